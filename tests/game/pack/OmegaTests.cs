/*
 * Checks three behaviours of the omega and its young: omegaWalking circles a route of four points,
 * runOmega flees to a refuge, and followOmega makes a young wolf leave its own walk to go after
 * the omega. Walker builds a wolf with its route for the tests. The flight is signalled by the
 * static runOmega.isRun, which the young wolves react to as well, so one flag drives both
 * behaviours.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class OmegaTests
{
    /// <summary>
    /// The route needs at least four points, as indexes 0 to 3 are read. Waypoint names carry the
    /// wolf's name as a prefix, so two walkers in a scene would not share them.
    /// </summary>
    static omegaWalking Walker(Scene scene, string name, Vector3 at, params Vector3[] route)
    {
        var wolf = scene.Create(name, at);
        wolf.Add<ClipAnimation>(a => a.AddClip("Idled").AddClip("Run").AddClip("Walk").AddClip("Rest"));
        var t = new GameObject[4];
        for (int i = 0; i < 4; i++) t[i] = scene.Create($"{name}Point{i + 1}", route[i]);
        return wolf.Add<omegaWalking>(w => { w.target1 = t[0]; w.target2 = t[1]; w.target3 = t[2]; w.target4 = t[3]; });
    }

    static readonly Vector3[] Square = { new(0, 0, 10), new(10, 0, 10), new(10, 0, 0), new(0, 0, 0) };

    [Fact]
    public void Walks_the_route_round_and_round_at_three_units_a_second_by_default()
    {
        omegaWalking walk = null!;
        var f = new Fixture(s => walk = Walker(s, "WolfOmega", new Vector3(0, 0, 0.5f), Square));
        f.Seconds(1f);
        Assert.Equal(3f, walk!.speed);
        Assert.InRange(walk.Transform.Position.Z, 3.4f, 3.6f);   // a second of walking due north
        // Records number only when it changes, giving the order of legs. A side of 10 units at
        // speed 3 takes about 3 seconds, so sampling every quarter second misses none, and the 20
        // seconds cover a lap and a half.
        var legs = new List<int>();
        for (int s = 0; s < 80; s++)
        {
            f.Seconds(0.25f);
            if (legs.Count == 0 || legs[^1] != walk.number) legs.Add(walk.number);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 1, 2 }, legs.Take(6));
    }

    [Theory]
    // the first waypoints lie within a unit of the start: legs passed in the first frame, and whether the wolf moved
    [InlineData(1, 2, true)]      // waypoint 1 underfoot: on to leg 2 and walking in the same frame
    [InlineData(3, 4, true)]      // waypoints 1 to 3 underfoot: leg 4 walked in the same frame
    [InlineData(4, 1, false)]     // the whole route underfoot: the lap closes and the wolf waits a frame
    public void Waypoints_underfoot_are_passed_in_the_same_frame_but_the_lap_closes_with_a_wait(int underfoot, int legAfter, bool moved)
    {
        var route = new Vector3[4];
        // Points underfoot are spaced 0.2 apart at z 0.5; even the fourth, at x 0.6, is only about
        // 0.78 from the start. The others lie 20 units or more ahead, so the wolf cannot reach
        // them in the frame.
        for (int i = 0; i < 4; i++) route[i] = i < underfoot ? new Vector3(0.2f * i, 0, 0.5f) : new Vector3(0, 0, 20 + i);
        omegaWalking walk = null!;
        var f = new Fixture(s => walk = Walker(s, "WolfOmega", Vector3.Zero, route));
        f.Frames(1);
        Assert.Equal(legAfter, walk!.number);
        // When all four points are underfoot, number wraps to 1 and the position stays exactly
        // zero; in the other cases a step towards the next point shows up.
        Assert.Equal(moved, walk.Transform.Position != Vector3.Zero);
    }

    [Fact]
    public void Switched_off_it_stops_where_it_stands()
    {
        omegaWalking walk = null!;
        var f = new Fixture(s => walk = Walker(s, "WolfOmega", Vector3.Zero, Square));
        f.Seconds(0.5f);
        walk!.Enabled = false;
        var at = walk.Transform.Position;
        f.Seconds(1f);
        Assert.Equal(at, walk.Transform.Position);
    }

    [Fact]
    public void The_omega_runs_to_its_refuge_and_idles_there()
    {
        GameObject omega = null!, refuge = null!;
        var f = new Fixture(s =>
        {
            omega = Walker(s, "WolfOmega", Vector3.Zero, Square).GameObject;
            // The route walk is switched off so that any movement comes from runOmega alone.
            omega.GetComponent<omegaWalking>()!.Enabled = false;
            refuge = s.Create("dpoint", new Vector3(0, 0, 30));
            omega.Add<runOmega>(r => r.dpoint = refuge);
        });
        runOmega.isRun = true;             // raised before the behaviour starts: its start clears it
        f.Frames(2);
        Assert.False(runOmega.isRun);
        Assert.Equal(Vector3.Zero, omega!.Transform.Position);

        runOmega.isRun = true;
        f.Seconds(1f);
        var anim = omega.GetComponent<ClipAnimation>();
        Assert.True(anim!.IsPlaying("Run"));
        Assert.InRange(omega.Transform.Position.Z, 4.9f, 5.1f);
        // The refuge is 30 units away and the omega halts just inside 2, so about 28 units at
        // speed 5 take 5.6 seconds, well within the 7 given. Arriving also clears isRun.
        f.Seconds(6f);
        Assert.False(runOmega.isRun);
        Assert.True(anim.IsPlaying("Idled"));
        Assert.InRange(Vector3.Distance(omega.Transform.Position, refuge!.Transform.Position), 1.8f, 2f);
    }

    [Fact]
    public void Young_wolves_follow_the_omega_for_good_once_it_has_fled()
    {
        GameObject omega = null!;
        omegaWalking own = null!;
        followOmega young = null!;
        var f = new Fixture(s =>
        {
            omega = s.Create("WolfOmega", new Vector3(0, 0, 40));
            // The young wolf's route begins due west while the omega stands to the north, so its
            // position tells which behaviour is moving it.
            own = Walker(s, "Young", Vector3.Zero, new Vector3(-10, 0, 0), new Vector3(-10, 0, -10), new Vector3(0, 0, -10), Vector3.Zero);
            young = own.GameObject.Add<followOmega>(y => y.Omega = omega);
        });
        f.Seconds(1f);
        Assert.False(young!.isChildRun);
        Assert.True(own!.Enabled);
        Assert.True(own.Transform.Position.X < -2f);      // about its own walk

        runOmega.isRun = true;
        // One frame with the flag up is enough to latch isChildRun. No runOmega exists in this
        // scene, so the test lowers the flag itself.
        f.Frames(1);
        runOmega.isRun = false;           // the omega is safe; the young wolf does not let go
        var from = Vector3.Distance(own.Transform.Position, omega!.Transform.Position);
        f.Seconds(3f);
        Assert.True(young.isChildRun);
        Assert.False(own.Enabled);
        // Closing more than 7 units in 3 seconds shows steady pursuit although isRun is already
        // down.
        Assert.True(Vector3.Distance(own.Transform.Position, omega.Transform.Position) < from - 7f);
    }
}
