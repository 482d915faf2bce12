/*
 * Runs the countdown on a HudFixture and checks its text, colour, ticking sound, failure at zero
 * and memory use. Time left lives in the static BombDisposeTimer.activationTime and moves only
 * once SniffingDetection.timerStart is raised, so tests dismiss the objective first and then set
 * both, mostly through RunCountdown. Frames are a sixtieth of a second, which the timings below
 * rely on.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Mission;

[Collection("statics")]
public class CountdownTests
{
    sealed class CountingAudio : IAudioOutput
    {
        public int Ticks;
        /// <summary>
        /// Only the clip named "tick" raises the count; other clips get a voice number back without
        /// being counted.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop) { if (clip.Name == "tick") Ticks++; return Ticks; }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Last_second_reads_1s_then_0s_and_fails_three_quarters_of_a_second_later(bool succeedInGrace)
    {
        var f = new HudFixture();
        f.Start();
        f.RunCountdown(1.5f);
        f.Frames(1);
        Assert.Equal("1s", f.Countdown.Text);

        int frames = 0;
        // From 1.5 s zero is about 90 frames away, so 200 is a cap that turns a stuck countdown
        // into a failed assertion instead of an endless loop.
        while (f.Countdown.Text != "0s" && frames++ < 200)
        {
            f.Frames(1);
            if (f.Countdown.Text != "0s") Assert.Equal("1s", f.Countdown.Text);
        }
        Assert.Equal("0s", f.Countdown.Text);
        Assert.Equal(0f, BombDisposeTimer.activationTime);
        Assert.Equal("Time Over!", GuiController.strGameOverReason);
        Assert.False(GuiController.gameOver);

        // Success raised after zero but before the failure does not cancel it. The checks fall 0.7
        // s and 0.8 s after zero, on either side of 0.75 s.
        if (succeedInGrace) GuiController.missionComplete = true;
        f.Seconds(0.7f);
        Assert.False(GuiController.gameOver);
        f.Seconds(0.1f);
        Assert.True(GuiController.gameOver);
        f.Frames(1);
        Assert.True(f.GameOverPanel.ActiveSelf);
        Assert.Equal("Time Over!", f.Reason.Text);
    }

    [Fact]
    public void Countdown_waits_for_a_detection_and_stops_at_the_end_of_the_mission()
    {
        var f = new HudFixture();
        f.Start();
        BombDisposeTimer.activationTime = 20f;
        f.Seconds(1f);
        Assert.Equal(20f, BombDisposeTimer.activationTime);
        // standing still it shows the time bonus at stake, ten coins a second, muted
        Assert.Equal("200$", f.Countdown.Text);
        var resting = f.Countdown.Color;

        SniffingDetection.timerStart = true;
        f.Seconds(1f);
        Assert.Equal("19s", f.Countdown.Text);
        Assert.NotEqual(resting, f.Countdown.Color);

        GuiController.missionComplete = true;
        // Read after the flag is raised and before another frame, so equality means that not even
        // one frame was still counted.
        float left = BombDisposeTimer.activationTime;
        f.Seconds(1f);
        Assert.Equal(left, BombDisposeTimer.activationTime);
    }

    [Fact]
    public void Tick_sounds_once_a_second_in_the_last_seconds()
    {
        var f = new HudFixture();
        var audio = new CountingAudio();
        f.World.Audio.Output = audio;
        f.Start();
        f.RunCountdown(8f);
        // 8 - 1.9 leaves 6.1 s and no tick; 0.2 s more leaves 5.9 s and the first one.
        f.Seconds(1.9f);
        Assert.Equal(0, audio.Ticks);
        f.Seconds(0.2f);
        Assert.Equal(1, audio.Ticks);

        // a pause mid-tick holds the tick's second
        f.Gui.BtnController("Pause");
        f.Seconds(3f);
        Assert.Equal(1, audio.Ticks);
        f.Gui.BtnController("Resume");

        // 5.9 s were left, so this runs past zero: four more ticks make five, and none is added
        // after the time is up.
        f.Seconds(7f);
        Assert.Equal(5, audio.Ticks);
    }

    [Fact]
    public void Play_frames_with_the_countdown_running_allocate_nothing()
    {
        var f = new HudFixture();
        f.Start();
        f.RunCountdown(30.5f);
        f.Seconds(1f);   // past the first text changes and the first calls of every path

        long before = GC.GetAllocatedBytesForCurrentThread();
        // About 29.5 s are left here and 20 frames take a third of a second, so the time stays
        // between 29 and 30.
        f.Frames(20);    // within one whole second: the display does not change
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
