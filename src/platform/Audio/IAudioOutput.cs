namespace PackTrail.Platform;

/// <summary>Where sounds go: the speakers on the desktop, nowhere headless.</summary>
public interface IAudioOutput
{
    /// <summary>Start a voice; returns a handle for Stop and SetVolume.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
}
