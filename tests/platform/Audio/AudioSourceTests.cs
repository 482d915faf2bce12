/*
 * Checks when an AudioSource starts, stops and sets the volume of voices on the audio output.
 * Source() builds a fixture with one source on an object named wolf and a Recording output that
 * notes each call and makes no sound. Tests then drive the source, move game time on with Seconds,
 * and compare the source's own state with what the output was told. The clips are 1 second (Howl)
 * and 0.3 seconds (Bite) long, which sets the times used.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Audio;

public class AudioSourceTests
{
    sealed class Recording : IAudioOutput
    {
        /// <summary>
        /// Voices started and not yet stopped through Stop. A voice number enters in Play and
        /// leaves only in Stop.
        /// </summary>
        public readonly HashSet<int> Live = new();
        public readonly List<string> Started = new();
        /// <summary>
        /// Overwritten by Play and SetVolume for whichever voice came last, so it means something
        /// only while a test has one voice sounding.
        /// </summary>
        public float LastVolume;
        int next;
        public int Play(AudioClip clip, float volume, bool loop) { Started.Add(clip.Name); LastVolume = volume; Live.Add(++next); return next; }
        public void Stop(int voice) => Live.Remove(voice);
        public void SetVolume(int voice, float volume) => LastVolume = volume;
    }

    static readonly AudioClip Howl = new("howl", 1f), Bite = new("bite", 0.3f);

    static Fixture Source(out AudioSource src, out Recording output, bool playWhenEnabled = false, bool enabled = true)
    {
        AudioSource s0 = null!;
        var o = new Recording();
        var f = new Fixture(s => { });
        // The output must be in place before the source is added below, because a source with
        // PlayOnAwake can start as soon as it is added.
        f.World.Audio.Output = o;
        s0 = f.Scene.Create("wolf").Add<AudioSource>(a => { a.Clip = Howl; a.PlayOnAwake = playWhenEnabled; a.Enabled = enabled; });
        src = s0; output = o;
        return f;
    }

    [Fact]
    public void Is_playing_follows_the_clip_length_in_game_time()
    {
        var f = Source(out var a, out _);
        a.Play();
        f.Seconds(0.9f);
        Assert.True(a.IsPlaying);
        // At time scale 0 the 2 seconds add no game time, so the clip stays at 0.9 of its 1
        // second. The later 0.2 takes it to 1.1, past the end.
        f.World.Time.TimeScale = 0f;
        f.Seconds(2f);
        Assert.True(a.IsPlaying);
        f.World.Time.TimeScale = 1f;
        f.Seconds(0.2f);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap()
    {
        var f = Source(out var a, out var o);
        a.PlayOneShot(Bite);
        a.PlayOneShot(Bite);
        a.Play();
        Assert.Equal(3, o.Live.Count);
        Assert.Equal(new[] { "bite", "bite", "howl" }, o.Started);
    }

    [Fact]
    public void A_play_when_enabled_source_starts_on_enable_and_stops_on_disable()
    {
        var f = Source(out var a, out var o, playWhenEnabled: true, enabled: false);
        Assert.False(a.IsPlaying);
        a.Enabled = true;
        Assert.True(a.IsPlaying);
        a.Enabled = false;
        Assert.False(a.IsPlaying);
        Assert.Empty(o.Live);
        a.Enabled = true;
        // The same stop again, this time by switching off the object while the source itself stays
        // enabled.
        a.GameObject.SetActive(false);
        Assert.False(a.IsPlaying);
        Assert.Empty(o.Live);
    }

    [Fact]
    public void A_disabled_source_makes_no_sound()
    {
        var f = Source(out var a, out var o, enabled: false);
        a.Play();
        a.PlayOneShot(Bite);
        Assert.Empty(o.Started);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Volume_is_clamped(float set, float expected)
    {
        var f = Source(out var a, out var o);
        a.Play();
        // Set after Play, so the change has to reach a voice that is already sounding: 1.5 must
        // arrive at the output as 1, not only read back as 1.
        a.Volume = set;
        Assert.Equal(expected, a.Volume);
        Assert.Equal(expected, o.LastVolume);
    }

    [Fact]
    public void A_looping_source_plays_on()
    {
        var f = Source(out var a, out _);
        a.Loop = true;
        a.Play();
        f.Seconds(3.3f);
        Assert.True(a.IsPlaying);
        // After 3.3 seconds the 1 second clip is in its fourth pass, so Time has to wrap and not
        // read 3.3.
        Assert.InRange(a.Time, 0f, 1f);
    }
    sealed class AddsASource : Behaviour
    {
        protected override void Awake()
        {
            // Runs while SetActive is still waking the object, so the new source could be started
            // both by Add and by the activation under way.
            GameObject.Add<AudioSource>(a => { a.Clip = Howl; a.PlayOnAwake = true; });
        }
    }

    [Fact]
    public void A_source_added_while_its_object_wakes_starts_once()
    {
        var o = new Recording();
        var f = new Fixture(s => { });
        f.World.Audio.Output = o;
        var go = f.Scene.Create("den", active: false);
        go.Add<AddsASource>();
        go.SetActive(true);
        Assert.Single(o.Started);
        Assert.Single(o.Live);
    }

    [Theory]
    [InlineData(AudioChannel.Music, 0.5f, 0.4f, 1f, 0.2f)]
    [InlineData(AudioChannel.Effects, 0.5f, 0.4f, 1f, 0.5f)]
    [InlineData(AudioChannel.Effects, 1f, 1f, 0f, 0f)]
    public void The_players_volumes_reach_a_sounding_voice_at_once(AudioChannel channel, float master, float music, float effects, float heard)
    {
        var f = Source(out var a, out var o);
        a.Channel = channel;
        a.Play();
        Assert.Equal(1f, o.LastVolume, 3);
        f.World.Audio.MasterVolume = master;
        f.World.Audio.MusicVolume = music;
        f.World.Audio.EffectsVolume = effects;
        // The master is multiplied by the source's own channel only: Music gives 0.5 x 0.4 = 0.2,
        // while Effects gives 0.5 x 1 = 0.5 and ignores the music's 0.4.
        Assert.Equal(heard, o.LastVolume, 3);
    }

    [Fact]
    public void A_click_follows_the_effects_volume()
    {
        var f = Source(out _, out var o);
        f.World.Audio.EffectsVolume = 0.25f;
        // With music at zero, a click sent through the wrong channel would be heard at 0 and not
        // at 0.25.
        f.World.Audio.MusicVolume = 0f;
        f.World.Audio.PlayOnce(Bite);
        Assert.Equal(0.25f, o.LastVolume, 3);
    }
}
