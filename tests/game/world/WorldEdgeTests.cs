/*
 * Checks the keeper that returns a lost wolf to the last safe place it stood on. Build lets the
 * wolf settle on flat ground and runs long enough for a place to be kept, so tests can displace it
 * straight away. They then write its position or walk it with the character controller, run
 * frames, and read the position, the putBack count and the notice.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Ambience;

[Collection("statics")]
public class WorldEdgeTests
{
    sealed class Field
    {
        public Fixture F = null!;
        public GameObject Wolf = null!, Notice = null!;
        public WorldEdge Edge => Wolf.GetComponent<WorldEdge>()!;
    }

    // A flat field 100 units across about the centre, the wolf standing on it with the keeper at a 40-unit square.
    static Field Build()
    {
        var f = new Field();
        f.F = new Fixture(s =>
        {
            var ground = s.Create("ground", new Vector3(-50, 0, -50));
            ground.Add<Terrain>(t => { t.Resolution = 11; t.SizeX = t.SizeZ = 100f; t.Generate((x, z) => 2f); });
            ground.Add<TerrainCollider>();
            f.Notice = s.Create("notice");
            f.Wolf = s.Create("wolf", new Vector3(5, 2, 5));
            // The centre is half the height, so the capsule's foot is at the object's position and
            // y 2 stands on the ground.
            f.Wolf.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.3f; c.Center = new Vector3(0, 0.65f, 0); });
            f.Wolf.Add<WorldEdge>(e => { e.halfSize = 40f; e.notice = f.Notice; });
        });
        f.F.Frames(2);
        f.Wolf.GetComponent<CharacterController>()!.Move(Vector3.Zero);
        f.F.Seconds(1f);
        return f;
    }

    /// <summary>
    /// The ground reaches 50 units out, so 45 and -41 are still above it and only the keeper's
    /// 40-unit square is crossed. NaN needs its own case because comparisons such as "greater than
    /// 40" are false for it.
    /// </summary>
    [Theory]
    [InlineData(5f, -30f, 5f)]     // fell through the ground
    [InlineData(45f, 2f, 5f)]      // past the edge on one side
    [InlineData(5f, 2f, -41f)]     // and on another
    [InlineData(float.NaN, 2f, 5f)]
    public void A_wolf_lost_below_the_ground_or_outside_is_put_back_where_it_last_stood_with_a_notice(float x, float y, float z)
    {
        var f = Build();
        Assert.False(f.Notice.ActiveSelf);
        f.Wolf.Transform.Position = new Vector3(x, y, z);
        f.F.Frames(1);

        var at = f.Wolf.Transform.Position;
        Assert.Equal(5f, at.X, 0.01f);
        Assert.Equal(5f, at.Z, 0.01f);
        Assert.InRange(at.Y, 2f, 2.2f);
        Assert.Equal(1, f.Edge.putBack);
        Assert.True(f.Notice.ActiveSelf);

        f.F.Seconds(3.2f);
        Assert.False(f.Notice.ActiveSelf);
        // The count is still 1 after three seconds, so the place the wolf returns to does not
        // itself count as lost.
        Assert.Equal(1, f.Edge.putBack);
    }

    [Fact]
    public void A_wolf_that_walks_about_inside_and_hops_is_left_alone()
    {
        var f = Build();
        // 120 steps of 0.2 take x from 5 to 29, inside the limit of 40, while y rises by up to a
        // unit and comes back.
        for (int i = 0; i < 120; i++)
        {
            f.Wolf.Transform.Position += new Vector3(0.2f, i % 20 < 10 ? 0.1f : -0.1f, 0f);
            f.F.Frames(1);
        }
        Assert.Equal(0, f.Edge.putBack);
        Assert.False(f.Notice.ActiveSelf);
    }

    [Fact]
    public void A_wolf_put_back_after_walking_lands_near_where_it_went_wrong_not_at_its_start()
    {
        var f = Build();
        var cc = f.Wolf.GetComponent<CharacterController>()!;
        // The walk covers 18 units, so a return to the start would fail the 3.2 limit below. The
        // small downward part keeps the wolf on the ground.
        for (int i = 0; i < 180; i++) { cc.Move(new Vector3(0.1f, -0.05f, 0f)); f.F.Frames(1); }
        var stood = f.Wolf.Transform.Position;
        f.Wolf.Transform.Position = stood - new Vector3(0, 50, 0);
        f.F.Frames(1);
        // A safe place is kept every half second: at 6 units a second it is at most 3 units back.
        Assert.InRange(Vector3.Distance(f.Wolf.Transform.Position, stood), 0f, 3.2f);
    }
}
