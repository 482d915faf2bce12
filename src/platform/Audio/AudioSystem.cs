namespace PackTrail.Platform;

/// <summary>The player's two volumes under the master one: music, and everything else.</summary>
public enum AudioChannel { Effects, Music }

/// <summary>Keeps sounding sources' clocks in game time and hands voices to the output.</summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> sounding = new(32);

    float master = 1f, music = 1f, effects = 1f;

    public IAudioOutput Output { get; set; } = new SilentAudio();

    /// <summary>Every sound's volume, 0..1; a change reaches what is sounding at once.</summary>
    public float MasterVolume { get => master; set { master = Mathf.Clamp01(value); Refresh(); } }
    /// <summary>The volume of music sources (<see cref="AudioChannel.Music"/>), under the master volume.</summary>
    public float MusicVolume { get => music; set { music = Mathf.Clamp01(value); Refresh(); } }
    /// <summary>The volume of every other sound (effects, voices, clicks), under the master volume.</summary>
    public float EffectsVolume { get => effects; set { effects = Mathf.Clamp01(value); Refresh(); } }

    /// <summary>What a source on this channel is multiplied by: the master volume times the channel's.</summary>
    public float VolumeOf(AudioChannel channel) => master * (channel == AudioChannel.Music ? music : effects);

    void Refresh()
    {
        for (int i = 0; i < sounding.Count; i++) sounding[i].Refresh();
    }

    /// <summary>Plays an effect once, from no source in particular (a button's click); silent at volume 0.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1f)
    {
        float v = volume * VolumeOf(AudioChannel.Effects);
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
