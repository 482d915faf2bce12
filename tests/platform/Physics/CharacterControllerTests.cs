/*
 * Checks how a character controller moves, by building small scenes and asserting where the
 * character ends up and whether it is grounded. Walk holds the scene: it lays the ground, lets the
 * test add obstacles, then creates the character last. Go drives it, pairing one Move with one
 * frame, after which tests read Pos, Foot and the controller's flags. Expected stops come from
 * plain geometry: an obstacle's near face minus the character's radius of 0.4, plus a small
 * tolerance.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class CharacterControllerTests
{
    // A flat floor (a box top at y = 0) unless a terrain is asked for, and a wolf-sized character.
    sealed class Walk
    {
        public Fixture F;
        public CharacterController Cc = null!;
        public GameObject Wolf = null!;

        /// <summary>
        /// With the default start the capsule's foot is 0.2 above the floor, so the first moves of
        /// a test also settle it. Step offset and slope limit are left at their defaults, which the
        /// step and slope tests depend on.
        /// </summary>
        public Walk(Action<Scene>? extra = null, Func<float, float, float>? terrain = null, Vector3? start = null, bool terrainCollider = true)
        {
            F = new Fixture(s =>
            {
                if (terrain == null)
                {
                    var floor = s.Create("floor", new Vector3(0, -0.5f, 0));
                    floor.Add<BoxCollider>(b => b.Size = new Vector3(100, 1, 100));
                }
                else
                {
                    var ground = s.Create("ground", new Vector3(-32, 0, -32));
                    ground.Add<Terrain>(t => { t.Resolution = 65; t.SizeX = t.SizeZ = 64; });
                    // The height function works in world coordinates, which is why tests can
                    // compare Foot with the function's value at Pos.X and Pos.Z.
                    ground.GetComponent<Terrain>()!.Generate(terrain);
                    if (terrainCollider) ground.Add<TerrainCollider>();
                }
                extra?.Invoke(s);
                Wolf = s.Create("wolf", start ?? new Vector3(0, 1.2f, 0));
                Cc = Wolf.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 2f; c.Center = Vector3.Zero; });
            });
        }

        /// <summary>Moves with gravity each frame, as the game's controls do.</summary>
        public void Go(Vector3 perFrame, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The downward 0.15 is needed even on flat ground: Move gets only the motion
                // passed here, so without it nothing would press the character onto the floor.
                Cc.Move(perFrame + new Vector3(0, -0.15f, 0));
                F.Frames(1);
            }
        }

        public Vector3 Pos => Wolf.Transform.Position;
        /// <summary>
        /// Half the height of 2 below the centre; change it together with Height or Center.
        /// </summary>
        public float Foot => Pos.Y - 1f;
    }

    [Fact]
    public void Falls_onto_the_floor_and_stands_on_it()
    {
        // The foot starts 3 above the floor, so about 20 moves of 0.15 land it and the rest test
        // standing.
        var w = new Walk(start: new Vector3(0, 4, 0));
        w.Go(Vector3.Zero, 60);
        Assert.True(w.Cc.IsGrounded);
        Assert.InRange(w.Foot, -0.005f, 0.005f);   // feet on the ground, not floating a skin above it
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stands_on_the_terrain_while_walking_over_hills(bool terrainCollider)
    {
        Func<float, float, float> hills = (x, z) => 1.5f + 1.5f * MathF.Sin(x * 0.2f) * MathF.Cos(z * 0.15f);
        var w = new Walk(terrain: hills, start: new Vector3(-20, 8, 0), terrainCollider: terrainCollider);
        // Unhindered, 300 frames carry it from x = -20 to 10, so the check for x > 5 allows some
        // loss on the hills.
        w.Go(new Vector3(0.1f, 0, 0.02f), 300);
        var ground = hills(w.Pos.X, w.Pos.Z);
        Assert.True(w.Cc.IsGrounded);
        // The upper bound is looser because a round bottom touches a slope beside its axis,
        // leaving the foot slightly above the ground under the centre.
        Assert.InRange(w.Foot - ground, -0.05f, 0.15f);
        Assert.True(w.Pos.X > 5f, $"got only to {w.Pos.X}");
    }

    [Fact]
    public void Is_not_grounded_in_the_air()
    {
        var w = new Walk(start: new Vector3(0, 10, 0));
        w.Cc.Move(new Vector3(0, -0.1f, 0));
        Assert.False(w.Cc.IsGrounded);
        Assert.Equal(CollisionFlags.None, w.Cc.LastFlags);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var w = new Walk(s =>
        {
            // The near face is at z = 2, so the character should stop at z = 1.6 while its x
            // motion goes on towards 10. The wall is 40 long, so it can't be walked around.
            var wall = s.Create("wall", new Vector3(0, 1.5f, 2.5f));
            wall.Add<BoxCollider>(b => b.Size = new Vector3(40, 3, 1));
        });
        w.Go(new Vector3(0.1f, 0, 0.1f), 100);
        Assert.InRange(w.Pos.Z, 1.4f, 2.0f - 0.4f + 0.01f);
        Assert.True(w.Pos.X > 8f, $"slid only to x = {w.Pos.X}");
        Assert.True((w.Cc.LastFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    // the other: a character, or an animal's body (a capsule moved by its behaviour)
    [InlineData(true, 0.1f)]
    [InlineData(true, 2.5f)]
    [InlineData(false, 0.1f)]
    [InlineData(false, 2.5f)]
    public void Does_not_pass_through_another_character_or_body(bool character, float speed)
    {
        var w = new Walk(s =>
        {
            var other = s.Create("alpha", new Vector3(3, 1.2f, 0));
            if (character) other.Add<CharacterController>(c => { c.Radius = 0.5f; c.Height = 2f; });
            else other.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
        });
        // Enough frames to cover more than 10 units, well past the other at x = 3. At 2.5 per
        // frame, testing only end positions could jump it, from 2.5 to 5; contact should hold x at
        // 3 - 0.5 - 0.4 = 2.1.
        w.Go(new Vector3(speed, 0, 0), (int)(10 / speed) + 5);
        Assert.True(w.Pos.X <= 3f - 0.5f - 0.4f + 0.01f, $"ended at x = {w.Pos.X}");
    }

    [Fact]
    public void A_body_walking_into_a_standing_character_pushes_it_aside()
    {
        GameObject alpha = null!;
        var w = new Walk(s =>
        {
            // The 0.2 offset in z makes the meeting off-centre, which gives the push a sideways
            // direction.
            alpha = s.Create("alpha", new Vector3(-3, 1.2f, 0.2f));
            alpha.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
        });
        for (int i = 0; i < 60; i++)
        {
            alpha!.Transform.Position += new Vector3(0.1f, 0, 0);   // walks by its own steering, through where the wolf stands
            w.Go(Vector3.Zero, 1);
            var flat = new Vector2(w.Pos.X - alpha.Transform.Position.X, w.Pos.Z - alpha.Transform.Position.Z);
            // The radii add up to 0.9. The 0.15 of slack covers the body's own 0.1 step, which is
            // made before the character gets to move.
            Assert.True(flat.Length() >= 0.9f - 0.15f, $"frame {i}: {flat.Length()} apart");
        }
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(2.5f)]
    public void Does_not_pass_through_a_box_at_any_speed(float speed)
    {
        var w = new Walk(s =>
        {
            // The post's near face is at x = 2.75, so the character should stop at 2.35.
            var post = s.Create("post", new Vector3(3, 1.5f, 0));
            post.Add<BoxCollider>(b => b.Size = new Vector3(0.5f, 3, 0.5f));
        });
        w.Go(new Vector3(speed, 0, 0), (int)(10 / speed) + 5);
        Assert.True(w.Pos.X <= 3f - 0.25f - 0.4f + 0.01f, $"ended at x = {w.Pos.X}");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.4f, false)]   // lower than the character's rounded bottom, but above its step offset
    [InlineData(0.6f, false)]
    public void Climbs_steps_up_to_its_step_offset(float stepHeight, bool climbs)
    {
        var w = new Walk(s =>
        {
            // The step rises from x = 3, with its top at stepHeight. A climber must get a full
            // unit past that edge; a blocked character stops at 3 - 0.4 = 2.6.
            var step = s.Create("step", new Vector3(5, stepHeight / 2, 0));
            step.Add<BoxCollider>(b => b.Size = new Vector3(4, stepHeight, 4));
        });
        w.Go(new Vector3(0.1f, 0, 0), 60);
        if (climbs)
        {
            Assert.True(w.Pos.X > 4f, $"stopped at x = {w.Pos.X}");
            Assert.InRange(w.Foot, stepHeight - 0.01f, stepHeight + 0.08f);
            Assert.True(w.Cc.IsGrounded);
        }
        else
        {
            Assert.True(w.Pos.X < 3f - 0.4f + 0.01f, $"went on to x = {w.Pos.X}");
            Assert.InRange(w.Foot, -0.01f, 0.08f);
        }
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Walks_up_gentle_slopes_and_not_up_steep_ones(float degrees, bool climbs)
    {
        float rise = MathF.Tan(degrees * MathF.PI / 180f);
        // Flat up to x = 2, then a ramp. At 25 degrees rise is about 0.47, so reaching x = 6 means
        // climbing about 1.87.
        var w = new Walk(terrain: (x, z) => MathF.Max(0f, x - 2f) * rise, start: new Vector3(-5, 1.2f, 0));
        w.Go(new Vector3(0.1f, 0, 0), 150);
        if (climbs) Assert.True(w.Pos.X > 6f && w.Foot > 4f * rise - 0.1f, $"at {w.Pos}");
        else Assert.True(w.Pos.X < 2.6f && w.Foot < 0.6f, $"climbed to {w.Pos}");
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(55f, false)]
    public void Walks_up_a_tilted_box_only_within_the_slope_limit(float degrees, bool climbs)
    {
        // A long plank tilted about z, its lower end sunk into the floor at x = 2.
        float a = degrees * MathF.PI / 180f;
        var w = new Walk(s =>
        {
            // Places the centre so that the top face meets the floor exactly at x = 2: 5 units up
            // the slope from there, then down by 0.5 / cos(a), the half thickness measured
            // vertically. For 20 degrees that is about (6.7, 1.18).
            var plank = s.Create("plank", new Vector3(2f + 5f * MathF.Cos(a), 5f * MathF.Sin(a) - 0.5f / MathF.Cos(a), 0));
            plank.Transform.EulerAngles = new Vector3(0, 0, degrees);
            plank.Add<BoxCollider>(b => b.Size = new Vector3(10, 1, 4));
        });
        w.Go(new Vector3(0.1f, 0, 0), 80);
        if (climbs) Assert.True(w.Foot > 1.0f, $"stayed at {w.Pos}");
        else Assert.True(w.Foot < 0.45f, $"climbed to {w.Pos}");
    }

    [Fact]
    public void Triggers_never_block()
    {
        var w = new Walk(s =>
        {
            var zone = s.Create("zone", new Vector3(3, 1, 0));
            zone.Add<BoxCollider>(b => { b.Size = new Vector3(1, 2, 4); b.IsTrigger = true; });
        });
        w.Go(new Vector3(0.1f, 0, 0), 60);
        // Free walking covers 6 units, so passing 5.5 leaves no room for a real stop at the zone.
        Assert.True(w.Pos.X > 5.5f, $"stopped at {w.Pos.X}");
    }

    [Fact]
    public void Pushes_no_one_and_is_pushed_out_of_nothing_when_disabled()
    {
        var w = new Walk();
        w.Cc.Enabled = false;
        var before = w.Pos;
        Assert.Equal(CollisionFlags.None, w.Cc.Move(new Vector3(1, 0, 0)));
        // Compared exactly: nothing stands in the way, so only the disabled state can explain the
        // character staying put.
        Assert.Equal(before, w.Pos);
    }
}
