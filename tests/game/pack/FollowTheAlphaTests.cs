/*
 * Checks how followtheAlpha behaves once the omega comes near the meeting point: the enemy tag
 * moves to the goat, a message is requested, the follower heads for the point and the wolf has to
 * keep up with it. Build fills a Meet with a new scene, after which a test moves objects or sets
 * static flags, advances time through m.F and reads the outcome. What a test changes between steps
 * is acted on when frames next run, so the order of change, step and assertion matters.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

/// <summary>
/// The behaviours communicate through static fields such as isActiveMsgPanel and gameOver. xUnit
/// does not run tests of one collection in parallel, so the classes sharing this name cannot
/// overwrite each other's flags.
/// </summary>
[Collection("statics")]
public class FollowTheAlphaTests
{
    sealed class Meet
    {
        public WolfFixture F = null!;
        public GameObject Follower = null!, Point = null!, Omega = null!, Goat = null!;
        public followtheAlpha Follow = null!;
        public omegaWalking OwnWalk = null!;
        public UiText Msg = null!;
        public ClipAnimation Anim => Follower.GetComponent<ClipAnimation>()!;
    }

    /// <summary>The meeting point 20 units north of the follower, which faces it; the omega starts far off.</summary>
    static Meet Build(Vector3? omegaAt = null)
    {
        // Created before the fixture because the setup lambda stores the scene objects in it; the
        // tests read them after Build returns.
        var m = new Meet();
        m.F = new WolfFixture((scene, w) =>
        {
            w.Wolf.Transform.Position = new Vector3(0, 0, -2);
            w.Stick.Target = null;   // the wolf stays exactly where a test puts it
            m.Point = scene.Create("MeetPoint", new Vector3(0, 0, 20));
            m.Omega = scene.Create("Omega", omegaAt ?? new Vector3(0, 0, 60));
            m.Omega.Tag = "omega";
            m.Goat = scene.Create("GOAT", new Vector3(30, 0, 30));
            var text = scene.Create("Warning");
            m.Msg = text.Add<UiText>();
            m.Follower = scene.Create("Follower", Vector3.Zero);
            m.Follower.Add<ClipAnimation>(a => a.AddClip("Idled").AddClip("Walk").AddClip("Run").AddClip("Attack"));
            m.OwnWalk = m.Follower.Add<omegaWalking>();
            m.Follow = m.Follower.Add<followtheAlpha>(f => { f.point = m.Point; f.omega = m.Omega; f.msg = m.Msg; });
        }, withAnimation: false);
        return m;
    }

    /// <summary>
    /// The point is at z 20, so the omega stands at z 30 or 45. Ten units still counts as away,
    /// while the other tests use z 25, five units off, to trigger the arrival.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(25f)]
    public void Waits_while_the_omega_is_not_yet_near_the_point(float omegaFromPoint)
    {
        var m = Build(new Vector3(0, 0, 20 + omegaFromPoint));
        m.F.Seconds(1f);
        Assert.Equal(Vector3.Zero, m.Follower.Transform.Position);
        Assert.False(m.Follow.isAlphaReached);
        Assert.False(followtheAlpha.isActiveMsgPanel);
        Assert.Equal("Untagged", m.Goat.Tag);
        Assert.True(m.OwnWalk.Enabled);
    }

    [Fact]
    public void The_omegas_arrival_hands_over_the_goat_and_sends_the_follower_walking_and_running()
    {
        var m = Build(new Vector3(0, 0, 25));
        // The wolf is set running first, so that finding it in Idled at the end proves the arrival
        // stopped it.
        m.F.Anim.Play("Run");
        m.F.Seconds(1f);

        Assert.Equal("Untagged", m.Omega.Tag);
        Assert.Equal("Enemy", m.Goat.Tag);
        Assert.True(m.Follow.isAlphaReached);
        Assert.True(followtheAlpha.isActiveMsgPanel);
        Assert.False(m.OwnWalk.Enabled);
        // walk (1) and run (3) both act while the first approach lasts; the run is shown
        Assert.InRange(m.Follower.Transform.Position.Z, 3.9f, 4.1f);
        Assert.True(m.Anim.IsPlaying("Run"));
        Assert.True(m.F.Anim.IsPlaying("Idled"));
    }

    [Fact]
    public void The_message_request_comes_back_after_the_hud_clears_it()
    {
        var m = Build(new Vector3(0, 0, 25));
        m.F.Frames(2);
        // Stands in for the HUD clearing the request; a single frame must raise it again, so
        // clearing it once does not silence it.
        followtheAlpha.isActiveMsgPanel = false;
        m.F.Frames(1);
        Assert.True(followtheAlpha.isActiveMsgPanel);
    }

    [Fact]
    public void The_wolf_is_not_stopped_once_the_message_panel_has_opened()
    {
        var m = Build(new Vector3(0, 0, 25));
        // Raised before the arrival is processed. The two frames let the arrival happen, and only
        // then is Run played, so an Idled clip in the last frame could come only from a further
        // stop.
        GuiController.isPanelactive = true;
        m.F.Frames(2);
        m.F.Anim.Play("Run");
        m.F.Frames(1);
        Assert.False(m.F.Anim.IsPlaying("Idled"));
    }

    [Fact]
    public void Stands_at_the_point_and_sets_off_again_when_pushed_away()
    {
        var m = Build(new Vector3(0, 0, 25));
        // At 4 units a second the 20 units to the point take at most 5 seconds, so 8 leave time to
        // arrive and settle.
        m.F.Seconds(8f);
        Assert.True(m.Follow.isLook);
        Assert.True(m.Follow.isLookat);
        Assert.True(m.Anim.IsPlaying("Idled"));
        var at = m.Follower.Transform.Position;
        m.F.Frames(10);
        Assert.Equal(at, m.Follower.Transform.Position);

        // Puts the follower 10 units short of the point; isLook has to drop again, which shows
        // that arriving is not a final state.
        m.Follower.Transform.Position = new Vector3(0, 0, 10);
        m.F.Frames(2);
        Assert.False(m.Follow.isLook);
        Assert.True(m.Anim.IsPlaying("Run"));
        Assert.True(m.Follower.Transform.Position.Z > 10f);
    }

    /// <summary>
    /// Both limits are exclusive: exactly 20 gives no warning and exactly 30 does not lose, while
    /// half a unit more does. At 30.5 the warning and the loss hold together.
    /// </summary>
    [Theory]
    // wolf's distance from the follower, warning shown, mission lost
    [InlineData(20f, false, false)]
    [InlineData(20.5f, true, false)]
    [InlineData(30f, true, false)]
    [InlineData(30.5f, true, true)]
    public void The_wolf_must_stay_within_reach_of_the_follower(float distance, bool warned, bool lost)
    {
        var m = Build(new Vector3(0, 0, 25));
        m.Follower.Transform.Position = new Vector3(0, 0, 20);   // already at the point, so it stands still
        // During these frames the wolf is still at z -2, 22 units away and past the warning limit.
        // The first case therefore also needs the warning to be off one frame after the wolf comes
        // within 20.
        m.F.Frames(3);
        Assert.True(m.Follow.isLook);
        m.F.Wolf.Transform.Position = m.Follower.Transform.Position + new Vector3(distance, 0, 0);
        m.F.Frames(1);

        Assert.Equal(warned, m.Msg.GameObject.ActiveSelf);
        Assert.Equal(lost, GuiController.gameOver);
        Assert.Equal(lost ? followtheAlpha.LeftBehind : "", GuiController.strGameOverReason);
        if (warned) Assert.Equal("Slow down take children with you", m.Msg.Text);
    }

    [Fact]
    public void A_wolf_hidden_at_the_start_is_found_once_it_shows()
    {
        var m = Build(new Vector3(0, 0, 25));
        // Hidden before the first frame, the wolf is not found and player stays null, yet the
        // arrival of the omega is still handled.
        m.F.Wolf.SetActive(false);
        m.F.Frames(3);
        Assert.Null(m.Follow.player);
        Assert.True(m.Follow.isAlphaReached);

        m.F.Wolf.SetActive(true);
        // Forty units is past the limit of 30, so finding the wolf and losing the mission must
        // both happen in the one frame that follows.
        m.F.Wolf.Transform.Position = m.Follower.Transform.Position + new Vector3(40, 0, 0);
        m.F.Frames(1);
        Assert.Same(m.F.Wolf, m.Follow.player);
        Assert.True(GuiController.gameOver);
    }

    [Fact]
    public void A_wolf_hidden_when_the_follower_starts_is_still_seen_to_bite()
    {
        var m = Build(new Vector3(0, 0, 25));
        // Assigned by hand because a hidden wolf is not found by the follower's own search.
        m.Follow.player = m.F.Wolf;
        GuiController.isPanelactive = true;   // the alpha's message has opened, so the wolf is free to move
        m.F.Wolf.SetActive(false);
        m.Follower.Transform.Position = new Vector3(0, 0, 20);   // the follower starts at the point
        m.F.Frames(3);
        m.F.Wolf.SetActive(true);
        m.Follower.Transform.Position = new Vector3(0, 0, 5);    // and runs back for it
        // Five frames at 60 a second let the run play for about 0.083 s, above the 0.05 checked.
        // After the bite one frame gives about 0.017 s if the run restarted, but about 0.1 s if it
        // simply went on.
        m.F.Frames(5);
        Assert.True(m.Anim["Run"]!.Time > 0.05f, $"ran {m.Anim["Run"]!.Time}");
        m.F.Anim.Play("Attack Jump");
        m.F.Frames(1);
        // the bite is answered with the follower's attack, after which its run starts over
        Assert.True(m.Anim["Run"]!.Time < 0.02f);
    }
}
