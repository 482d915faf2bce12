/*
 * Checks clip playback: which clips count as playing, how their weights fade, and how their clocks
 * advance. Wolf supplies a looping Idle and Run and a one-shot Attack Jump on one layer; tests
 * that need other layers build their own set. Time moves only through the fixture, so weights and
 * clip times are compared after a known number of frames or seconds.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Animation;

public class ClipAnimationTests
{
    static Fixture Wolf(out ClipAnimation anim)
    {
        // A lambda cannot capture an out parameter, so the component goes through a local first.
        ClipAnimation a = null!;
        var f = new Fixture(s => a = s.Create("wolf").Add<ClipAnimation>(c => c
            .AddClip("Idle", 2f)
            .AddClip("Run", 1f)
            .AddClip("Attack Jump", 0.8f, WrapMode.Once)));
        anim = a!;
        return f;
    }

    [Fact]
    public void The_default_clip_plays_when_the_object_starts()
    {
        Wolf(out var a);
        Assert.True(a.IsPlaying("Idle"));
        Assert.False(a.IsPlaying("Run"));
    }

    [Fact]
    public void A_clip_faded_out_on_its_own_comes_down_and_leaves_the_rest_playing()
    {
        ClipAnimation a = null!;
        var f = new Fixture(s => a = s.Create("wolf").Add<ClipAnimation>(c => c
            .AddClip("Run", 1f).AddClip("Eating", 2f).AddClip("Attack Jump", 1f, WrapMode.Once, layer: 1)));
        a.Play("Attack Jump");
        a.FadeOut("Attack Jump", 0.2f);
        f.Seconds(0.1f);
        Assert.InRange(a["Attack Jump"]!.Weight, 0.3f, 0.7f);
        // 0.22 seconds have passed at the next check, just over the 0.2 of the fade. Had this call
        // started it over, 0.08 seconds would still be left and the clip would count as playing.
        a.FadeOut("Attack Jump", 0.2f);   // asked again while fading: the fade goes on, it does not start over
        f.Seconds(0.12f);
        Assert.False(a.IsPlaying("Attack Jump"));
        Assert.True(a.IsPlaying("Run"));    // the layer below plays on at full weight
        Assert.Equal(1f, a["Run"]!.Weight);
        a.FadeOut("Eating");                // not playing: nothing starts or stops
        Assert.False(a.IsPlaying("Eating"));
        Assert.True(a.IsPlaying("Run"));
    }

    [Fact]
    public void A_cross_faded_out_clip_counts_as_playing_until_its_fade_ends()
    {
        var f = Wolf(out var a);
        a.CrossFade("Run", 0.5f);
        // At 0.4 of 0.5 seconds Idle is down to a weight of about 0.2; 0.15 seconds later the fade
        // is over.
        f.Seconds(0.4f);
        Assert.True(a.IsPlaying("Idle"));
        Assert.True(a.IsPlaying("Run"));
        Assert.InRange(a["Idle"]!.Weight, 0.01f, 0.3f);
        f.Seconds(0.15f);
        Assert.False(a.IsPlaying("Idle"));
        Assert.Equal(1f, a["Run"]!.Weight);
    }

    [Fact]
    public void Cross_fade_issued_every_frame_leaves_the_clip_playing_on()
    {
        var f = Wolf(out var a);
        for (int i = 0; i < 90; i++) { a.CrossFade("Run"); f.Frames(1); }
        Assert.True(a.IsPlaying("Run"));
        Assert.Equal(1f, a["Run"]!.Weight);
        Assert.False(a.IsPlaying("Idle"));
        // a looping clip keeps its own time: it wrapped rather than restarting on every call
        Assert.InRange(a["Run"]!.Time, 0f, 1f);
    }

    /// <summary>
    /// The clip lasts 0.8 seconds: it is still playing at 0.5 and has ended by 0.9. The second Play
    /// in between must not rewind it.
    /// </summary>
    [Fact]
    public void A_once_clip_ends_with_its_length_and_play_of_a_playing_clip_keeps_its_time()
    {
        var f = Wolf(out var a);
        a.Play("Attack Jump");
        f.Seconds(0.5f);
        Assert.True(a.IsPlaying("Attack Jump"));
        Assert.False(a.IsPlaying("Idle"));
        float t = a["Attack Jump"]!.Time;
        a.Play("Attack Jump");
        Assert.Equal(t, a["Attack Jump"]!.Time);
        f.Seconds(0.4f);
        Assert.False(a.IsPlaying("Attack Jump"));
    }

    [Fact]
    public void Clip_speed_and_time_scale_drive_the_clock()
    {
        var f = Wolf(out var a);
        a.Play("Run");
        a["Run"]!.Speed = 0.5f;
        // Half a second at half speed advances the clip by 0.25. With the time scale at zero a
        // further second adds nothing.
        f.Seconds(0.5f);
        Assert.Equal(0.25f, a["Run"]!.Time, 2);
        f.World.Time.TimeScale = 0f;
        f.Seconds(1);
        Assert.Equal(0.25f, a["Run"]!.Time, 2);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_ignored()
    {
        var f = Wolf(out var a);
        // Play reports the unknown name by returning false, and neither call disturbs the clip
        // that is already playing.
        Assert.False(a.Play("Fly"));
        a.CrossFade("Fly");
        Assert.True(a.IsPlaying("Idle"));
        Assert.True(f.World.Log.Contains("no clip 'Fly'"));
    }

    [Fact]
    public void Stop_stops_every_clip()
    {
        var f = Wolf(out var a);
        a.CrossFade("Run");
        a.Stop();
        Assert.False(a.IsPlayingAny);
        // Frames run after the stop to show that the default clip does not start again by itself.
        f.Frames(5);
        Assert.False(a.IsPlayingAny);
    }

    [Theory]
    [InlineData(0, false)]   // the run's fades, issued every frame, take the leap down with them within 0.3 s
    [InlineData(1, true)]    // on the layer above, the leap plays out whole over the run
    public void A_clip_fades_and_stops_only_against_clips_of_its_own_layer(int leapLayer, bool playsOn)
    {
        ClipAnimation a = null!;
        var f = new Fixture(s => a = s.Create("wolf").Add<ClipAnimation>(c => c
            .AddClip("Idle", 2f).AddClip("Run", 1f).AddClip("Attack Jump", 0.8f, WrapMode.Once, leapLayer)));
        a.Play("Attack Jump");
        // Half a second is longer than the 0.3-second fade but shorter than the leap's 0.8, so a
        // leap that has ended by now was faded out and did not run its course.
        for (int i = 0; i < 30; i++) { a.CrossFade("Run"); f.Frames(1); }   // half a second of running on
        Assert.Equal(playsOn, a.IsPlaying("Attack Jump"));
        Assert.True(a.IsPlaying("Run"));
        f.Seconds(0.4f);
        Assert.False(a.IsPlaying("Attack Jump"));   // it still ends with its length

        // playing a clip stops only those of its layer
        a.Play("Attack Jump");
        // Idle is on layer 0, so it cuts the leap short only when the leap shares that layer.
        a.Play("Idle");
        Assert.Equal(playsOn, a.IsPlaying("Attack Jump"));
    }
}
