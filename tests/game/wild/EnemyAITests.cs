/*
 * Checks the EnemyAI patrol: walking a list of waypoints, pausing on the way but not at the last
 * one, and starting over when switched on again. Build puts one animal at the origin with the wolf
 * far away and runs no frame, so each test counts its time from the start. From a speed of 4 units
 * a second and pauses of 3 s, the tests work out where the animal should be. The field indexes
 * keeps the reached waypoint during a pause and moves on at its end.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class EnemyAITests
{
    static readonly Vector3[] Square = { new(0, 0, 8), new(8, 0, 8), new(8, 0, 0) };

    static (WolfFixture f, EnemyAI ai) Build(string name, Vector3[] waypoints, bool withAgent = true)
    {
        EnemyAI ai = null!;
        var f = new WolfFixture((scene, w) =>
        {
            w.Wolf.Transform.Position = new Vector3(-60, 0, -60);
            ai = Animals.Patrol(scene, name, Vector3.Zero, waypoints, withAgent);
        });
        return (f, ai);
    }

    static ClipAnimation Clips(EnemyAI ai) => ai.GetComponent<ClipAnimation>()!;

    [Theory]
    // name, clip while moving, clip while pausing
    [InlineData("Rabbit", "run", "idle1")]
    [InlineData("LION", "walk", "roar")]
    [InlineData("Model_Badguy", "walk", "idle1")]
    public void Pauses_three_seconds_at_a_waypoint_then_goes_on_to_the_next(string name, string moving, string pausing)
    {
        var (f, ai) = Build(name, Square);
        f.Frames(1);
        Assert.True(Clips(ai).IsPlaying(moving));

        // Times add up from the start: arrival at about 2 s, and the pause lasts to about 5 s. The
        // checks after 3, 4.5 and 5.5 s fall inside it, near its end and just past it.
        f.Seconds(3f);                       // 8 units at 4 a second: arrived, pausing
        Assert.True(ai.isStop);
        Assert.Equal(0, ai.indexes);
        Assert.True(Clips(ai).IsPlaying(pausing));
        var at = ai.Transform.Position;
        Assert.True(Vector3.Distance(at, Square[0]) < 1f);

        f.Seconds(1.5f);                     // still at the waypoint
        Assert.True(Vector3.Distance(ai.Transform.Position, Square[0]) < 1f);

        f.Seconds(1f);                       // 3 s after the arrival: on to the next
        Assert.False(ai.isStop);
        Assert.Equal(1, ai.indexes);
        Assert.True(Clips(ai).IsPlaying(moving));
        f.Seconds(1f);
        Assert.True(ai.Transform.Position.X > at.X + 2f);
    }

    [Fact]
    public void Pausing_on_a_waypoint_a_little_above_its_feet_it_stays_upright()
    {
        // Once there, the way to a point 0.4 above its feet is nearly straight up, so turning to
        // face it fully would tip the animal over.
        var (f, ai) = Build("Model_Badguy", new[] { new Vector3(0, 0.4f, 8), new Vector3(8, 0.4f, 8) });
        f.Seconds(3.5f);                     // there, and a while into the pause
        Assert.True(ai.isStop);
        Assert.True(ai.Transform.Up.Y > 0.95f, $"leaning, up = {ai.Transform.Up}");
        Assert.True(ai.Transform.Forward.Z > 0.9f, $"facing {ai.Transform.Forward}");
    }

    [Fact]
    public void From_the_last_waypoint_it_heads_straight_back_to_the_first()
    {
        var (f, ai) = Build("Rabbit", new[] { new Vector3(0, 0, 6), new Vector3(6, 0, 6) });
        f.Seconds(2.5f + 3f);                 // at the first, paused, set off for the second
        Assert.Equal(1, ai.indexes);
        bool paused = false;
        // The value of isStop is gathered over every frame, so even a short pause is noticed. The
        // limit of 150 frames, 2.5 s, bounds the wait.
        for (int i = 0; i < 150 && ai.indexes == 1; i++) { f.Frames(1); paused |= ai.isStop; }
        Assert.Equal(0, ai.indexes);
        Assert.False(paused);
        Assert.True(Clips(ai).IsPlaying("run"));
        Assert.True(Vector3.Distance(ai.Transform.Position, new Vector3(6, 0, 6)) < 1f);
        f.Seconds(0.5f);                      // on the way back at once
        Assert.True(Vector3.Distance(ai.Transform.Position, new Vector3(6, 0, 6)) > 1.5f);
    }

    [Fact]
    public void A_single_waypoint_is_reached_and_kept_without_pausing()
    {
        var (f, ai) = Build("LION", new[] { new Vector3(0, 0, 6) });
        bool paused = false;
        // The only waypoint is also the last, so it gets no pause, as in the two-point case.
        for (int i = 0; i < 6 * 60; i++) { f.Frames(1); paused |= ai.isStop; }
        Assert.False(paused);
        Assert.Equal(0, ai.indexes);
        Assert.True(Clips(ai).IsPlaying("walk"));
        Assert.False(Clips(ai).IsPlaying("roar"));
        Assert.True(Vector3.Distance(ai.Transform.Position, new Vector3(0, 0, 6)) < 1f);
    }

    [Fact]
    public void Without_a_navigation_agent_it_does_nothing()
    {
        var (f, ai) = Build("Rabbit", Square, withAgent: false);
        // Facing east, with the first waypoint to the north, makes any turn towards it show in the
        // rotation.
        ai.Transform.Rotation = Rotation.Euler(0, 90, 0);
        f.World.Log.ClearCaptured();
        f.Seconds(2f);
        Assert.Equal(Vector3.Zero, ai.Transform.Position);
        Assert.Equal(Rotation.Euler(0, 90, 0), ai.Transform.Rotation);
        Assert.DoesNotContain("0", f.World.Log.Lines);   // the patrol writes its waypoint index every frame it runs
    }

    [Fact]
    public void Switched_off_it_stands_and_switched_on_again_it_starts_over_from_the_first_waypoint()
    {
        var (f, ai) = Build("Model_Badguy", Square);
        // Two seconds of walking, three of pause and two more of walking should put it at the
        // second waypoint, so the switch-off comes about a second into its stay there.
        f.Seconds(8f);                        // past the first waypoint's pause
        Assert.Equal(1, ai.indexes);
        ai.Enabled = false;
        ai.agent.Enabled = false;
        var at = ai.Transform.Position;
        f.Seconds(1f);
        Assert.Equal(at, ai.Transform.Position);

        ai.Enabled = true;
        ai.agent.Enabled = true;
        // The index is back at 0 before another frame has run, so switching on resets it at once.
        Assert.Equal(0, ai.indexes);
        f.Seconds(1f);
        Assert.True(Vector3.Distance(ai.Transform.Position, Square[0]) < Vector3.Distance(at, Square[0]));
    }
}
