/*
 * Checks that the score grows with the distance the runner moves, and that a bonus zone makes each
 * unit count ten times for a while. Track sets up a runner with the score script and a trigger
 * zone 50 units along x, and Move shifts the runner by hand and runs one frame. The bonus is a
 * static flag that outlives a single world, so the class shares the "statics" collection, whose
 * test classes xunit does not run in parallel.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class ScoreTests
{
    static (Fixture f, GameObject runner, score sc, GameObject zone) Track()
    {
        GameObject runner = null!, zone = null!;
        score sc = null!;
        var f = new Fixture(s =>
        {
            runner = s.Create("Runner", new Vector3(0, 0, -20));
            runner.Tag = "Player";
            // Kinematic and without gravity, so the runner moves only when a test moves it and the
            // distances stay exact.
            runner.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            runner.Add<BoxCollider>();
            sc = runner.Add<score>();
            zone = s.Create("BonusZone", new Vector3(50, 0, 0));
            zone.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 2); });
            zone.Add<collisionenter>();
        });
        f.Frames(1);
        return (f, runner, sc, zone);
    }

    static void Move(Fixture f, GameObject o, Vector3 by) { o.Transform.Position += by; f.Frames(1); }

    [Fact]
    public void Without_the_bonus_every_unit_counts_one_and_the_label_shows_it()
    {
        var (f, runner, sc, _) = Track();
        // A 3-4-5 triangle: the step is 5 units long, so the straight-line distance is what
        // counts.
        Move(f, runner, new Vector3(3, 0, 4));
        Assert.Equal(5f, sc.scorecount, 4);
        var label = f.World.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Label);
        Assert.Equal("5", label.Text);
        Assert.Equal(new Rect(10, 10, 100, 100), label.Rect);
    }

    [Fact]
    public void Two_units_in_a_frame_with_the_bonus_on_add_twenty_and_the_bonus_ends_four_seconds_after_the_first_frame_that_saw_it()
    {
        var (f, runner, sc, zone) = Track();
        runner.Transform.Position = zone.Transform.Position;   // into the zone
        f.Frames(2);
        Assert.True(score.doublescore);
        Assert.True(f.Log.Contains("adsfadsf"));
        // Read after the jump into the zone, which itself adds distance. The 2 units that follow
        // must add 2 x 10 = 20.
        float before = sc.distanceTravelled;
        Move(f, runner, new Vector3(0, 0, 2));
        Assert.Equal(before + 20f, sc.distanceTravelled, 3);

        // Stops just short of four seconds after the bonus was first seen, and the next 0.3
        // seconds pass that point.
        f.Seconds(3.8f);
        Assert.True(score.doublescore);
        f.Seconds(0.3f);
        Assert.False(score.doublescore);
        before = sc.distanceTravelled;
        Move(f, runner, new Vector3(0, 0, 2));
        Assert.Equal(before + 2f, sc.distanceTravelled, 3);
    }

    [Fact]
    public void Entering_again_while_the_last_bonus_has_timers_pending_lasts_only_until_the_next_one_ends()
    {
        var (f, runner, sc, zone) = Track();
        runner.Transform.Position = zone.Transform.Position;
        f.Frames(2);
        runner.Transform.Position = new Vector3(0, 0, -20);
        f.Seconds(4.1f);                      // the bonus is over; timers of its later frames are still pending
        Assert.False(score.doublescore);
        float before = sc.distanceTravelled;
        runner.Transform.Position = zone.Transform.Position;
        f.Frames(1);                          // this frame's step counts ten times, then a pending timer ends it
        // The jump is the square root of 50² + 20², about 53.85 units, so this single frame adds
        // about 538.5.
        Assert.Equal(before + 10f * Vector3.Distance(new Vector3(0, 0, -20), zone.Transform.Position), sc.distanceTravelled, 2);
        Assert.False(score.doublescore);
        before = sc.distanceTravelled;
        Move(f, runner, new Vector3(0, 0, 1));
        Assert.Equal(before + 1f, sc.distanceTravelled, 3);
    }

    [Fact]
    public void Starting_a_score_turns_the_bonus_off()
    {
        // Set before Track, so that only the start of a new score can have cleared it.
        score.doublescore = true;
        Track();
        Assert.False(score.doublescore);
    }
}
