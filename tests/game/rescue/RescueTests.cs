/*
 * Checks that a survivor is rescued once the wolf has stayed beside them long enough, for both
 * HelpHim and AnimControllor. RescueScene builds the scene and hides the difference between the
 * two behind Counter and Rescued, so most tests run once for each kind. Progress grows by 0.09 in
 * a physics step, or 4.5 a second, and must pass 50, which takes a little over 11 seconds. The
 * tests move the wolf in and out by setting its position and then run time.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Rescue;

[Collection("statics")]
public class RescueTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Staying_beside_a_survivor_for_long_enough_rescues_them(bool animated)
    {
        var r = new RescueScene(animated);
        var call = r.Survivor.GetComponent<AudioSource>();
        Assert.True(call!.IsPlaying);

        r.WolfBeside();
        r.F.Seconds(11f);   // 550 steps: 49.5
        Assert.False(r.Rescued);
        Assert.InRange(r.Counter, 49.4f, 49.6f);
        Assert.True(r.Light.ActiveSelf);

        // Ten more steps of 0.09 bring 49.5 to 50.4, past the limit.
        r.F.Seconds(0.2f);
        Assert.True(r.Rescued);
        Assert.False(call.Enabled);
        Assert.False(call.IsPlaying);
        Assert.False(r.Survivor.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(r.Light.ActiveSelf);
        if (animated)
        {
            Assert.False(r.Anim.GetBool("help"));
            Assert.True(r.Anim.GetBool("walk"));
            Assert.True(r.Next.ActiveSelf);
        }
        else Assert.False(r.Anim.GetBool("walk"));

        // One unit towards lower x at 2 a second, the turn to yaw 180 over the tween's default second.
        r.F.Seconds(0.2f);
        // The limit is passed about 0.08 s before the last run ended, so the walk has lasted about
        // 0.28 s by now and X is near 9.44.
        Assert.InRange(r.Survivor.Transform.Position.X, 9.2f, 9.8f);
        // About 1.28 s have now gone by since the rescue, enough for both the half-second walk and
        // the one-second turn to end.
        r.F.Seconds(1f);
        Assert.Equal(RescueScene.SurvivorAt.X - 1f, r.Survivor.Transform.Position.X, 3);
        Assert.Equal(RescueScene.SurvivorAt.Z, r.Survivor.Transform.Position.Z, 3);
        Assert.Equal(180f, r.Survivor.Transform.EulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_progress_of_exactly_fifty_does_not_rescue_and_the_next_step_does(bool animated)
    {
        var r = new RescueScene(animated);
        r.WolfBeside();
        // Lets the stay begin before the progress is set by hand.
        r.F.Frames(3);

        float add = Sniff.Progress(GameTime.FixedStep);
        // Float rounding can make 50 - add miss 50 when add is put back. The loops move start to
        // neighbouring floats until the sum is exactly 50, without which the strict comparison
        // would not be tested.
        float start = 50f - add;
        while (start + add < 50f) start = MathF.BitIncrement(start);
        while (start + add > 50f) start = MathF.BitDecrement(start);
        Assert.Equal(50f, start + add);

        r.Counter = start;
        // Runs frame by frame until Counter changes, because a frame need not contain a physics
        // step.
        r.NextStep();
        Assert.Equal(50f, r.Counter);
        Assert.False(r.Rescued);
        r.NextStep();
        Assert.True(r.Rescued);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_at_nearly_fifty_starts_the_stay_again_from_nothing(bool animated)
    {
        var r = new RescueScene(animated);
        r.WolfBeside();
        r.F.Frames(3);
        r.Counter = 49.9f;
        r.WolfAway();
        r.F.Frames(3);
        // Leaving clears the progress completely; it does not run down slowly.
        Assert.Equal(0f, r.Counter);
        Assert.False(r.Rescued);

        r.WolfBeside();
        // A full 11 s gives only 49.5. Had the 49.9 been kept, the rescue would have come within
        // two steps.
        r.F.Seconds(11f);
        Assert.False(r.Rescued);
        r.F.Seconds(0.2f);
        Assert.True(r.Rescued);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_the_behaviour_off_or_on_drops_the_progress(bool animated)
    {
        var r = new RescueScene(animated);
        // The wolf is away and no frame runs in this test, so only the switching itself can change
        // the counter.
        r.Counter = 30f;
        r.Rescue.Enabled = false;
        Assert.Equal(0f, r.Counter);
        r.Counter = 30f;
        r.Rescue.Enabled = true;
        Assert.Equal(0f, r.Counter);
    }

    [Fact]
    public void Other_bodies_neither_count_nor_break_the_wolfs_stay()
    {
        GameObject deer = null!;
        var r = new RescueScene(animated: false, more: s =>
        {
            deer = s.Create("Deer", RescueScene.Away + new Vector3(0, 0, -10));
            deer.Add<CharacterController>();
        });

        deer!.Transform.Position = RescueScene.SurvivorAt;
        // Twelve seconds would give 54 if the deer counted, well past the limit.
        r.F.Seconds(12f);
        Assert.Equal(0f, r.Counter);
        Assert.False(r.Rescued);

        r.WolfBeside();
        r.F.Seconds(5f);
        float progress = r.Counter;
        // The deer leaves while the wolf stays, so the exit of another body must not reset the
        // wolf's progress.
        deer.Transform.Position = RescueScene.Away;
        r.F.Frames(3);
        Assert.True(r.Counter > progress);
        // Together with the first 5 s this makes over 11.5 s, or about 52. That is enough only if
        // nothing was lost when the deer left.
        r.F.Seconds(6.5f);
        Assert.True(r.Rescued);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rescue_happens_once_however_long_the_wolf_stays(bool animated)
    {
        var r = new RescueScene(animated);
        r.WolfBeside();
        r.F.Seconds(11.5f);
        Assert.True(r.Rescued);
        // Progress stops growing at the rescue, so this value has to stay the same for the rest of
        // the test.
        float progress = r.Counter;

        // The scene could put the survivor back on the arrow's list; the closed volume keeps them rescued.
        r.Survivor.Tag = "servivor";
        // Fifteen seconds would be enough for a second rescue. That would show as a changed
        // counter, the tag "served" again, or a second unit walked.
        r.F.Seconds(15f);
        Assert.Equal(progress, r.Counter);
        Assert.Equal("servivor", r.Survivor.Tag);
        Assert.Equal(RescueScene.SurvivorAt.X - 1f, r.Survivor.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_survivor_without_light_or_next_survivor_is_rescued_the_same_way(bool animated)
    {
        // Light and Next stay null here, so the rescue has to get past both without skipping its
        // later steps.
        var r = new RescueScene(animated, withLight: false, withNext: false);
        r.WolfBeside();
        r.F.Seconds(13f);
        Assert.True(r.Rescued);
        Assert.False(r.Survivor.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(RescueScene.SurvivorAt.X - 1f, r.Survivor.Transform.Position.X, 3);
        if (animated) Assert.True(r.Anim.GetBool("walk"));
    }

    [Fact]
    public void The_last_survivor_of_a_chain_opens_the_way_out()
    {
        GameObject second = null!, exit = null!;
        // The scene makes no next survivor of its own; the callback builds the second hiker and
        // the exit, both inactive, and the first hiker is linked to the second afterwards.
        var r = new RescueScene(animated: true, withNext: false, more: s =>
        {
            exit = s.Create("Exit", new Vector3(-40, 0, 5), active: false);
            exit.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(6, 4, 6); });
            exit.Add<gameOver>();
            second = RescueScene.Create(s, "SecondHiker", new Vector3(40, 0, 5), active: false);
            second.Add<AnimControllor>(a => a.nextServivor = exit);
        });
        ((AnimControllor)r.Rescue).nextServivor = second;

        // The way out is closed until the chain is done.
        r.Wolf.Transform.Position = exit!.Transform.Position;
        // The wolf stands right inside the exit's box, so only the exit being inactive keeps the
        // mission from completing.
        r.F.Seconds(0.5f);
        Assert.False(GuiController.missionComplete);

        r.WolfBeside();
        r.F.Seconds(11.5f);
        Assert.True(r.Rescued);
        Assert.True(second!.ActiveSelf);
        Assert.False(exit.ActiveSelf);

        r.Wolf.Transform.Position = second.Transform.Position;
        r.F.Seconds(11.5f);
        Assert.Equal("served", second.Tag);
        Assert.True(exit.ActiveSelf);
        // The exit is open now, but the wolf is still 80 units away beside the second hiker, so
        // opening it alone completes nothing.
        Assert.False(GuiController.missionComplete);

        r.Wolf.Transform.Position = exit.Transform.Position;
        r.F.Seconds(0.2f);
        Assert.True(GuiController.missionComplete);
    }
}
