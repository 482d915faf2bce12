/*
 * Loads the gameplay world and measures what stands in it; no test here runs a script or steps a
 * frame. Each test calls Load for a world of its own, and Solids picks the scenery colliders out
 * of it for the two tests that deal with scattered objects. The other tests find objects by name
 * and compare positions, parents, tags and clips. The class sits in the "statics" collection, so
 * xUnit does not run it alongside the other classes of that collection.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The gameplay scene's ground, level roots and placements, as built.</summary>
[Collection("statics")]
public class GamePlayWorldTests
{
    /// <summary>
    /// Level 0 is loaded whichever level a test asks about: the roots of all the levels are looked
    /// up in this one scene.
    /// </summary>
    static World Load() => GamePlayRun.Load(0);

    /// <summary>The solid scenery the seeded generator scattered (landmarks such as the town's houses stand where they are put).</summary>
    static IEnumerable<Collider> Solids(World world)
    {
        // The pattern with "or" binds tighter than &&, so a trigger is left out under either root.
        // Inactive objects are searched too, so scenery that is switched off still counts.
        foreach (var c in world.Scene!.All<Collider>(includeInactive: true))
            if (!c.IsTrigger && c.GameObject.Transform.Root.GameObject.Name is "Trees" or "Rocks")
                yield return c;
    }

    [Fact]
    public void Scattered_scenery_is_the_same_every_run_and_solid()
    {
        var a = Load();
        var b = Load();
        var pa = new List<Vector3>(); var pb = new List<Vector3>();
        foreach (var c in Solids(a)) pa.Add(c.Transform.Position);
        foreach (var c in Solids(b)) pb.Add(c.Transform.Position);
        // Without this floor two empty lists would pass as equal. The comparison below goes
        // element by element, so the same positions in another order fail as well.
        Assert.True(pa.Count > 300);
        Assert.Equal(pa, pb);
    }

    [Theory]
    [MemberData(nameof(EveryLevel.Indexes), MemberType = typeof(EveryLevel))]
    public void Each_level_has_a_clear_area_with_its_placements(int level)
    {
        var world = Load();
        var root = world.Scene!.FindAny($"Level{level}");
        Assert.NotNull(root);

        var start = world.Scene.FindAny($"PlayerPos{level}")!.Transform;
        var cam = world.Scene.FindAny($"InitCamPos{level}")!.Transform;
        Assert.Same(root.Transform, start.Parent);
        Assert.Equal(world.Terrain!.SampleHeight(start.Position), start.Position.Y, 2);
        Assert.True(cam.Position.Y > world.Terrain.SampleHeight(cam.Position) + 2f);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.8
        // allows the start to lie about 37 degrees off the camera's axis.
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(start.Position - cam.Position)) > 0.8f);   // the wolf's spot is in view

        var area = LevelAreas.Areas[level];
        foreach (var c in Solids(world))
        {
            var p = c.Transform.Position;
            // The distance is taken on the ground plane, with height left out, and runs to the
            // object's position, not to the edge of its collider.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(area.X, area.Z)) > area.Radius, $"{c.GameObject.Name} at {p} stands in level {level}'s clearing");
        }
    }

    [Fact]
    public void The_wolf_is_rigged_with_its_cameras_and_follow_point()
    {
        var world = Load();
        var wolf = world.Scene!.FindAny("Player");   // hidden by the start-up until play begins
        Assert.Equal("Player", wolf!.Tag);
        Assert.NotNull(wolf.GetComponent<CharacterController>());
        var clips = wolf.GetComponent<ClipAnimation>();
        foreach (var name in new[] { "Idled", "Run", "Walk", "Attack Jump", "Death01", "Hit Up", "Eating", "Eating01", "Barking", "Smell", "idle1", "Attack2" })
            Assert.True(clips!.Has(name), name);
        var followPoint = world.Scene.FindAny("followPoint");
        Assert.Equal("followPoint", followPoint!.Tag);
        Assert.Same(wolf.Transform, followPoint.Transform.Parent);
        var dogCamera = world.Scene.FindAny("DogCamera");
        Assert.Same(wolf.Transform, dogCamera!.Transform.Parent);
        var intro = world.Scene.FindAny("IntroCamera")!.GetComponent<Camera>();
        Assert.True(intro!.Depth > dogCamera.GetComponent<Camera>()!.Depth);
    }

    [Fact]
    public void The_town_road_runs_on_without_a_step_or_gap_and_never_under_the_ground()
    {
        var world = Load();
        var pieces = new List<Transform>();
        foreach (var m in world.Scene!.All<Model>(includeInactive: true))
            if (m.GameObject.Name == "Road") pieces.Add(m.Transform);
        // Sorting by Z makes neighbours in the list neighbours along the road, which the seam
        // checks below depend on.
        pieces.Sort((a, b) => a.Position.Z.CompareTo(b.Position.Z));
        Assert.True(pieces.Count > 10);
        var terrain = world.Terrain!;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            float half = p.GetComponent<Model>()!.Size.Z / 2f;
            // the surface stands over the ground all along the piece
            for (float t = -0.9f; t <= 0.9f; t += 0.15f)
            {
                // The samples stop short of both ends: a piece 10 long has a half of 5 and is
                // probed from -4.5 to about 4.5 in its own space, then carried into the world with
                // its slope.
                var on = p.TransformPoint(new Vector3(0, 0, t * half));
                Assert.True(on.Y >= terrain.SampleHeight(on) - 0.02f, $"road piece {i} dips under the ground at z {on.Z:0.0}");
            }
            if (i == 0) continue;
            // The far end of the piece before is worked out with this piece's half length, so the
            // pieces are taken to be equally long.
            var end = pieces[i - 1].TransformPoint(new Vector3(0, 0, half));
            var start = p.TransformPoint(new Vector3(0, 0, -half));
            // An overlap passes and only a gap fails: an end at z 20.1 against a start at z 20.0
            // is fine.
            Assert.True(end.Z >= start.Z, $"a gap between road pieces at z {end.Z:0.0}");
            Assert.True(MathF.Abs(end.Y - start.Y) < 0.08f, $"a step of {end.Y - start.Y:0.00} m between road pieces at z {start.Z:0.0}");
        }
    }
}
