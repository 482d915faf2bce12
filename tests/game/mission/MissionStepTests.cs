/*
 * Checks the two texts that tell the player how a mission is going: the progress line, which polls
 * delegates, and the notice card, which is fed through the static MissionNotice.Say and
 * GuiController.missionComplete. Each test changes a value, steps frames or seconds, then reads
 * the text, panel or sounds. The notice tests share the Notice helper, which wires the card and
 * swaps in an audio output that only records.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Mission;

/// <summary>The progress line under the countdown and the notice of each step.</summary>
[Collection("statics")]
public class MissionStepTests
{
    sealed class HeardAudio : IAudioOutput
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// The growing count serves as the voice number, so each call returns a different one,
        /// starting at 1.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop) { Heard.Add(clip.Name); return Heard.Count; }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
    }

    [Fact]
    public void Progress_shows_the_first_line_that_holds_and_writes_only_when_its_value_changes()
    {
        // The lambdas below capture these locals, so assigning to them between frames is how the
        // test feeds new values to the component.
        int caught = 0, metres = 40;
        bool running = false;
        UiText text = null!;
        var f = new Fixture(s =>
        {
            text = s.Create("MissionProgress").Add<UiText>();
            s.Create("Progress").Add<MissionProgress>(p =>
            {
                p.text = text;
                // Order matters: the first line whose condition holds is shown. "Stranger" comes
                // first but is skipped while running is false; "Rabbits" has no condition and is
                // the fallback. A total gives "0/3", no total gives "40 m".
                p.lines =
                [
                    new ProgressLine { label = "Stranger", value = () => metres, when = () => running },
                    new ProgressLine { label = "Rabbits", value = () => caught, total = 3 },
                ];
            });
        });
        f.Frames(1);
        Assert.Equal("Rabbits 0/3", text.Text);
        var written = text.Text;
        f.Frames(3);
        // Compares references, not characters: a rebuilt but equal string would fail.
        Assert.Same(written, text.Text);   // nothing new, nothing built
        caught = 2;
        f.Frames(1);
        Assert.Equal("Rabbits 2/3", text.Text);
        running = true;
        f.Frames(1);
        Assert.Equal("Stranger 40 m", text.Text);
        metres = 12;
        f.Frames(1);
        Assert.Equal("Stranger 12 m", text.Text);
    }

    static (Fixture f, GameObject panel, UiText text, HeardAudio audio) Notice()
    {
        GameObject panel = null!;
        UiText text = null!;
        var f = new Fixture(s =>
        {
            panel = s.Create("MissionNoticeCard");
            text = s.Create("MissionNotice", panel).Add<UiText>();
            var holder = s.Create("MissionNotices");
            holder.Add<AudioSource>();
            holder.Add<MissionNotice>(n =>
            {
                n.panel = panel; n.text = text; n.showFor = 1f;
                n.stepSound = new AudioClip("yip", 0.4f); n.winSound = new AudioClip("howl", 2.5f);
            });
        });
        var audio = new HeardAudio();
        f.World.Audio.Output = audio;
        // This frame lets the card hide itself, as it is created active and the tests expect it
        // hidden at the start.
        f.Frames(1);
        return (f, panel, text, audio);
    }

    [Fact]
    public void A_step_shows_its_notice_with_a_sound_once_and_goes_after_a_while()
    {
        var (f, panel, text, audio) = Notice();
        Assert.False(panel.ActiveSelf);
        MissionNotice.Say("Delivered!");
        f.Frames(1);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Delivered!", text.Text);
        MissionNotice.Say("Delivered!");   // the same contact told again
        f.Frames(1);
        Assert.Equal(["yip"], audio.Heard);
        // Just past the showFor of 1 s set in the helper.
        f.Seconds(1.1f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_win_is_told_after_the_last_step_so_nothing_is_silent_before_the_end_panel()
    {
        var (f, panel, text, audio) = Notice();
        // Both the step and the win are set before a frame runs, so they compete for the card. The
        // step goes first, and the win must wait until its second is over instead of replacing it
        // or being lost.
        MissionNotice.Say("Caught!");
        GuiController.missionComplete = true;
        f.Frames(1);
        Assert.Equal("Caught!", text.Text);
        f.Seconds(1.1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Mission complete!", text.Text);
        Assert.Equal(["yip", "howl"], audio.Heard);
    }
}
