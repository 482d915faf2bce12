namespace PackTrail.Platform;

/// <summary>
/// Plays clips from an object. A play-when-enabled source starts when it becomes enabled and stops when disabled;
/// one-shots overlap. "Is playing" follows the clip's length in game time.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    float volume = 1f;
    public bool Loop;
    public bool PlayOnAwake;
    public bool Mute;
    /// <summary>Which of the player's volumes, besides the master volume, this source follows.</summary>
    public AudioChannel Channel;

    internal float playTime = -1f;   // game seconds into the main clip; < 0 when stopped
    internal int voice;
    // Room for a few at once made with the source, so the first one-shot in play allocates nothing.
    internal List<(AudioClip clip, float left, int voice)> oneShots = new(4);

    public float Volume
    {
        get => volume;
        set
        {
            volume = Mathf.Clamp01(value);
            if (voice != 0 && GameObject != null && GameObject.Scene.IsRunning) World.Audio.Output.SetVolume(voice, EffectiveVolume);
        }
    }

    internal float EffectiveVolume => Mute ? 0f : volume * (World?.Audio.VolumeOf(Channel) ?? 1f);

    // The player's volumes changed: what is sounding now follows at once.
    internal void Refresh()
    {
        if (voice != 0 && GameObject != null && GameObject.Scene.IsRunning) World.Audio.Output.SetVolume(voice, EffectiveVolume);
    }

    public bool IsPlaying => playTime >= 0f;
    public float Time => playTime < 0 ? 0 : playTime;

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        StopMain();
        playTime = 0f;
        voice = World.Audio.Output.Play(Clip, EffectiveVolume, Loop);
        World.Audio.Track(this);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        int v = World.Audio.Output.Play(clip, EffectiveVolume * volumeScale, false);
        oneShots.Add((clip, clip.Length, v));
        World.Audio.Track(this);
    }

    public void Stop()
    {
        StopMain();
        if (GameObject != null && GameObject.Scene.IsRunning)
            foreach (var s in oneShots) World.Audio.Output.Stop(s.voice);
        oneShots.Clear();
    }

    void StopMain()
    {
        if (voice != 0 && GameObject != null && GameObject.Scene.IsRunning) World.Audio.Output.Stop(voice);
        voice = 0;
        playTime = -1f;
    }

    internal void Advance(float dt)
    {
        if (playTime >= 0f)
        {
            playTime += dt;
            if (!Loop && Clip != null && playTime >= Clip.Length) { voice = 0; playTime = -1f; }
            else if (Loop && Clip != null && Clip.Length > 0 && playTime >= Clip.Length) playTime %= Clip.Length;
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            s.left -= dt;
            if (s.left <= 0f) oneShots.RemoveAt(i); else oneShots[i] = s;
        }
    }

    internal bool Silent => playTime < 0f && oneShots.Count == 0;

    internal protected override void OnLive() { if (Enabled && PlayOnAwake) Play(); }
    internal protected override void OnUnlive() => Stop();
    internal protected override void EnabledChanged() { if (Enabled) { if (PlayOnAwake) Play(); } else Stop(); }
    internal protected override void OnRemoved() => Stop();
    internal protected override void OnCloned() { playTime = -1f; voice = 0; oneShots = new(); }
}
