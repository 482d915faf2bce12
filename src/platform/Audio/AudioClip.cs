namespace PackTrail.Platform;

/// <summary>A sound by name and length. The desktop's sound bank makes the actual samples.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float Length { get; }
    public AudioClip(string name, float length) { Name = name; Length = length; }
    public override string ToString() => Name;
}

/// <summary>Where sounds go: the speakers on the desktop, nowhere headless.</summary>
public interface IAudioOutput
{
    /// <summary>Start a voice; returns a handle for Stop and SetVolume.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
}

public sealed class SilentAudio : IAudioOutput
{
    int next;
    public int Play(AudioClip clip, float volume, bool loop) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
