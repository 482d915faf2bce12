/*
 * Plays the game's clips through raylib. TryOpen renders each clip once into a bank, and Play
 * starts an alias of a bank sound in one of a fixed number of slots, returning an id that Stop and
 * SetVolume look up again. Parallel arrays, indexed by slot, hold the state of each voice. Update
 * has to run regularly to keep loops sounding, and Dispose frees the aliases, then the bank, then
 * the device.
 */
using PackTrail.Platform;
using Raylib_cs;

namespace PackTrail.Desktop.Audio;

/// <summary>
/// The speakers: the sound bank synthesised at start-up and a fixed set of voices. Looping voices restart when they
/// run out. Opened with <see cref="TryOpen"/>, which gives null (and the caller stays silent) when there is no device.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    const int Voices = 24;
    readonly Dictionary<string, Sound> bank = new();
    readonly Sound[] voice = new Sound[Voices];
    readonly string[] voiceClip = new string[Voices];
    readonly bool[] looping = new bool[Voices];
    /// <summary>
    /// True while the slot holds a loaded alias, which includes a one-shot that has finished but
    /// hasn't been released. The voice entry may only be used while this is set.
    /// </summary>
    readonly bool[] alias = new bool[Voices];
    /// <summary>
    /// The id handed out for the slot's current sound, or 0 once released.
    /// </summary>
    readonly int[] ids = new int[Voices];
    int nextId, nextSlot;

    RaylibAudio() { }

    public static RaylibAudio? TryOpen(IEnumerable<AudioClip> clips, Action<string> log)
    {
        if (!DeviceLikely())
        {
            log("no audio device: the game runs silently");
            return null;
        }
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                log("no audio device: the game runs silently");
                return null;
            }
            var a = new RaylibAudio();
            foreach (var c in clips)
            {
                if (!SoundSynth.Knows(c.Name)) log($"no sound is made for '{c.Name}': it plays as a plain blip");
                a.bank[c.Name] = Make(c);
            }
            return a;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            log($"audio unavailable ({e.GetType().Name}): the game runs silently");
            return null;
        }
    }

    /// <summary>
    /// False when the machine plainly has no sound card and no sound server, so the sound library is not even
    /// asked (it would only fill the terminal with its own complaints).
    /// </summary>
    public static bool DeviceLikely(string cardsFile = "/proc/asound/cards")
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        // A sound server's socket is enough, since a session can have one without a local card.
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        try
        {
            if (!OperatingSystem.IsLinux()) return true;
            if (!File.Exists(cardsFile)) return false;   // no sound driver at all
            return !File.ReadAllText(cardsFile).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    static Sound Make(AudioClip clip)
    {
        var samples = SoundSynth.Render(clip.Name, clip.Length);
        // UnloadWave frees this buffer with raylib's own allocator, so it must come from MemAlloc
        // and not from managed memory. The sound keeps its own copy, which is why the wave can go
        // right after loading.
        var pcm = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        // Clamping comes first because a sample beyond full scale would not fit a short; 0.5
        // becomes 16383.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundSynth.Rate, SampleSize = 16, Channels = 1, Data = pcm };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    /// <summary>
    /// Returns 0 when the clip is null or not in the bank, and Stop and SetVolume ignore that id.
    /// An alias shares the bank sound's samples but has its own volume and playback, so one clip
    /// can overlap itself.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip == null || !bank.TryGetValue(clip.Name, out var source)) return 0;
        int slot = FreeSlot();
        // A finished one-shot still owns its alias, which must be unloaded before the slot is
        // overwritten.
        Release(slot);
        voice[slot] = Raylib.LoadSoundAlias(source);
        alias[slot] = true;
        voiceClip[slot] = clip.Name;
        looping[slot] = loop;
        ids[slot] = ++nextId;
        Raylib.SetSoundVolume(voice[slot], Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice[slot]);
        return ids[slot];
    }

    /// <summary>
    /// Searches round-robin from just after the last slot given out: with nextSlot at 23 it tries
    /// 23, then 0, then 1. A loop that has run out doesn't count as free, because Update is about
    /// to restart it.
    /// </summary>
    int FreeSlot()
    {
        for (int k = 0; k < Voices; k++)
        {
            int s = (nextSlot + k) % Voices;
            if (!alias[s] || (!looping[s] && !Raylib.IsSoundPlaying(voice[s]))) { nextSlot = (s + 1) % Voices; return s; }
        }
        // all busy: take the oldest one-shot's place
        int slot = nextSlot;
        nextSlot = (nextSlot + 1) % Voices;
        return slot;
    }

    void Release(int slot)
    {
        if (!alias[slot]) return;
        Raylib.StopSound(voice[slot]);
        Raylib.UnloadSoundAlias(voice[slot]);
        alias[slot] = false;
        looping[slot] = false;
        // Clearing the id makes handles to the old sound stop matching, so they can't touch the
        // slot's next one.
        ids[slot] = 0;
    }

    /// <summary>
    /// Gives the slot, or -1 for id 0 and for a sound whose slot has been released or reused, so
    /// late calls do nothing.
    /// </summary>
    int Find(int id)
    {
        if (id == 0) return -1;
        for (int i = 0; i < Voices; i++) if (ids[i] == id && alias[i]) return i;
        return -1;
    }

    public void Stop(int id) { int s = Find(id); if (s >= 0) Release(s); }

    public void SetVolume(int id, float volume)
    {
        int s = Find(id);
        if (s >= 0) Raylib.SetSoundVolume(voice[s], Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Once a frame: loops start again when they reach their end.</summary>
    public void Update()
    {
        // An alias plays through once, so a loop stays silent from its end until this next runs.
        for (int i = 0; i < Voices; i++)
            if (alias[i] && looping[i] && !Raylib.IsSoundPlaying(voice[i])) Raylib.PlaySound(voice[i]);
    }

    public void Dispose()
    {
        // Aliases go before the bank because they point into its sample data, and the device
        // closes last because unloading still needs it.
        for (int i = 0; i < Voices; i++) Release(i);
        foreach (var s in bank.Values) Raylib.UnloadSound(s);
        bank.Clear();
        Raylib.CloseAudioDevice();
    }
}
