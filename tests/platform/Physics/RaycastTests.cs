/*
 * Checks ray casts against a small lane of known colliders and against a large random scene. Most
 * tests build the lane, change or query it, and compare names and distances worked out by hand
 * from the layout. Cases with 80 clutter boxes repeat the same questions with enough colliders for
 * the grid to answer, so both search paths must agree. The last test has no hand-made answers: it
 * asks each collider in turn and expects the world's ray cast to give the same result.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class RaycastTests
{
    // Along +z from the origin: a trigger at 3, a sphere at 6, a box at 10, a capsule at 14.
    static Fixture Lane(int clutter = 0) => new(s =>
    {
        // The box keeps its default size of 1, so its near face is at 2.5; the ball's is at 5.5
        // and the crate's at 9.5.
        s.Create("zone", new Vector3(0, 0, 3)).Add<BoxCollider>(b => b.IsTrigger = true);
        s.Create("ball", new Vector3(0, 0, 6)).Add<SphereCollider>(c => c.Radius = 0.5f);
        s.Create("crate", new Vector3(0, 0, 10)).Add<BoxCollider>();
        s.Create("pillar", new Vector3(0, 0, 14)).Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3f; });
        // Off to the side, enough of them that the grid answers.
        for (int i = 0; i < clutter; i++)
            s.Create("clutter" + i, new Vector3(20 + (i % 10) * 3, 0, (i / 10) * 3)).Add<BoxCollider>();
    });

    /// <summary>
    /// With a length of 5 and triggers left out nothing is hit: the zone at 2.5 is skipped and the
    /// ball starts at 5.5, just out of reach.
    /// </summary>
    [Theory]
    [InlineData(0, float.PositiveInfinity, false, "ball", 5.5f)]
    [InlineData(0, float.PositiveInfinity, true, "zone", 2.5f)]
    [InlineData(0, 5f, false, null, 0f)]
    [InlineData(80, float.PositiveInfinity, false, "ball", 5.5f)]
    [InlineData(80, float.PositiveInfinity, true, "zone", 2.5f)]
    [InlineData(80, 5f, false, null, 0f)]
    public void Returns_the_nearest_hit_within_the_length(int clutter, float length, bool triggers, string? expected, float distance)
    {
        var f = Lane(clutter);
        bool hit = f.World.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var h, length, triggers);
        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.GameObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(distance, h.Point.Z, 3);
    }

    /// <summary>
    /// A length of 12 takes in the crate, whose near face is at 9.5, but stops short of the pillar
    /// at 13.5.
    /// </summary>
    [Theory]
    [InlineData(0, 20f, false, "ball crate pillar")]
    [InlineData(0, 20f, true, "ball crate pillar zone")]
    [InlineData(0, 12f, false, "ball crate")]
    [InlineData(80, 20f, false, "ball crate pillar")]
    [InlineData(80, 20f, true, "ball crate pillar zone")]
    public void Every_hit_along_the_ray_is_found_once(int clutter, float length, bool triggers, string expected)
    {
        var f = Lane(clutter);
        var hits = new List<RaycastHit>();
        f.World.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), hits, length, triggers);
        // Names are sorted on both sides because no order of hits is promised here; a collider
        // reported twice would still fail, as the list would be longer.
        var names = hits.Select(h => h.GameObject.Name).Order().ToArray();
        Assert.Equal(expected.Split(' ').Order().ToArray(), names);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void Sees_what_moved_and_not_what_was_switched_off(int clutter)
    {
        var f = Lane(clutter);
        // The world steps once before the changes and not again before the ray, so the answer has
        // to reflect edits made since that step.
        f.Steps(1);
        f.Scene.FindAny("ball")!.SetActive(false);
        f.Scene.FindAny("crate")!.Transform.Position = new Vector3(0, 0, 8);
        // Triggers are left out by default, otherwise the zone at 2.5 would answer before the
        // crate.
        Assert.True(f.World.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var h));
        Assert.Equal("crate", h.GameObject.Name);
        Assert.Equal(7.5f, h.Distance, 3);
    }

    // The crate starts off the lane, out of the ray's cells; a change the grid must notice a frame later brings it
    // across the lane with its near face at 7.5.
    [Theory]
    [InlineData("holder moved")]
    [InlineData("size")]
    [InlineData("centre")]
    [InlineData("turned")]
    public void Sees_a_collider_changed_by_its_parent_or_its_own_values(string change)
    {
        var f = Lane(80);
        var crate = f.Scene.FindAny("crate")!;
        var box = crate.GetComponent<BoxCollider>()!;
        var holder = f.Scene.Create("holder", Vector3.Zero);
        crate.Transform.SetParent(holder.Transform);
        // Set after the parenting, with the holder at the origin, so moving the holder by -6 later
        // puts the crate right on the lane.
        crate.Transform.Position = new Vector3(6, 0, 8);
        // Long along z, the box spans x 5.5 to 6.5 and stays off the lane. Widening it to 13 in x,
        // or turning it by 90 degrees, makes it span x -0.5 to 12.5 and cross the lane.
        if (change is "size" or "turned") box.Size = new Vector3(1, 1, 13);
        f.Frames(2);
        // Starting at z 7 puts the ball behind the ray, and a length of 5 ends at z 12, before the
        // pillar. Only the crate can be hit, so a miss here shows that it is really off the lane.
        Assert.False(f.World.Physics.Raycast(new Ray(new Vector3(0, 0, 7), Vector3.UnitZ), out _, 5f));
        switch (change)
        {
            case "holder moved": holder.Transform.Position = new Vector3(-6, 0, 0); break;
            case "size": box.Size = new Vector3(13, 1, 1); break;
            case "centre": box.Center = new Vector3(-6, 0, 0); break;
            case "turned": crate.Transform.Rotate(new Vector3(0, 90, 0)); break;
        }
        f.Frames(1);
        Assert.True(f.World.Physics.Raycast(new Ray(new Vector3(0, 0, 7), Vector3.UnitZ), out var h, 5f));
        Assert.Equal("crate", h.GameObject.Name);
        Assert.Equal(0.5f, h.Distance, 3);
    }

    [Fact]
    public void A_ray_from_the_camera_through_the_screen_centre_hits_what_it_looks_at()
    {
        Camera cam = null!;
        var f = Lane();
        // The lane must be gone once this scene runs, or its colliders could stand between the eye
        // and the target.
        f.World.Scenes.Run("Look", s =>
        {
            s.Create("target", new Vector3(0, 1, 20)).Add<BoxCollider>(b => b.Size = new Vector3(2, 2, 2));
            var eye = s.Create("eye", new Vector3(0, 1, 0));
            cam = eye.Add<Camera>();
        });
        var centre = new Vector2(f.World.Input.ScreenWidth / 2f, f.World.Input.ScreenHeight / 2f);
        Assert.True(f.World.Physics.Raycast(cam!.ScreenPointToRay(centre), out var h));
        Assert.Equal("target", h.GameObject.Name);
        // The target's near face is at 20 - 1 = 19, so the distance counts from the eye itself.
        Assert.Equal(19f, h.Distance, 3);
    }

    [Fact]
    public void Grid_answers_agree_with_testing_every_collider()
    {
        // One generator builds the scene and then aims the rays, so a failure comes back the same
        // on each run.
        var rng = new Random(7);
        var f = new Fixture(s => RandomScene.Build(s, rng, 400, withTerrain: true));
        f.Steps(1);
        var physics = f.World.Physics;
        for (int k = 0; k < 200; k++)
        {
            var origin = new Vector3(rng.NextSingle() * 120 - 60, rng.NextSingle() * 20 + 1, rng.NextSingle() * 120 - 60);
            // Leans downward, with y from -1 to 0.5, so that many rays meet the terrain and the
            // colliders near it.
            var dir = new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 1.5f - 1, rng.NextSingle() * 2 - 1);
            float length = k % 2 == 0 ? float.PositiveInfinity : 40f;
            var ray = new Ray(origin, dir);
            bool got = physics.Raycast(ray, out var h, length);

            // The reach shrinks to the best distance so far, so each later collider has to be at
            // least as near to replace it. Triggers are skipped to match the default of the
            // world's ray cast.
            RaycastHit best = default; bool any = false; float bestD = length;
            foreach (var c in physics.Colliders)
                if (!c.IsTrigger && c.Raycast(ray, bestD, out var hh) && hh.Distance <= bestD) { best = hh; bestD = hh.Distance; any = true; }
            Assert.Equal(any, got);
            // Compares distances and not colliders, since two colliders at the same distance may
            // be picked in either order.
            if (any) Assert.Equal(best.Distance, h.Distance, 3);
        }
    }
}
