namespace PackTrail.Platform;

/// <summary>Keeps sounding sources' clocks in game time and hands voices to the output.</summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> sounding = new(32);

    public IAudioOutput Output { get; set; } = new SilentAudio();
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Plays a clip once, from no source in particular (a button's click); silent at master volume 0.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1f)
    {
        float v = volume * MasterVolume;
        if (v > 0f) Output.Play(clip, v, false);
    }

    internal AudioSystem(World world) { }

    internal void Track(AudioSource s) { if (!sounding.Contains(s)) sounding.Add(s); }

    internal void Advance(float dt)
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            var s = sounding[i];
            s.Advance(dt);
            if (s.Silent || s.IsDestroyed) sounding.RemoveAt(i);
        }
    }
}
