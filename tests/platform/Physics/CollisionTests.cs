/*
 * Runs the physics in fixed steps and checks both where bodies come to rest and which contact
 * calls the two sides receive. DropOnFloor builds the shared scene, a crate above a floor with a
 * ContactRecorder on each; the terrain and character tests build their own. The recorders log
 * "hit" when contact begins, "touch" while it lasts and "part" when it ends, and the assertions
 * look for those strings after stepping.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class CollisionTests
{
    static (Fixture f, GameObject crate, ContactRecorder atCrate, ContactRecorder atFloor) DropOnFloor(bool kinematic = false, float tilt = 0f)
    {
        GameObject crate = null!; ContactRecorder atCrate = null!, atFloor = null!;
        var f = new Fixture(s =>
        {
            var floor = s.Create("floor", new Vector3(0, -0.5f, 0));
            floor.Add<BoxCollider>(b => b.Size = new Vector3(20, 1, 20));
            atFloor = floor.Add<ContactRecorder>();
            crate = s.Create("crate", new Vector3(0, 3, 0));
            // The turn is about the vertical axis, so the crate still lands flat and its centre
            // should rest at 0.5 whatever the angle.
            crate.Transform.EulerAngles = new Vector3(0, tilt, 0);
            crate.Add<BoxCollider>();
            crate.Add<Rigidbody>(r => r.IsKinematic = kinematic);
            atCrate = crate.Add<ContactRecorder>();
        });
        return (f, crate, atCrate, atFloor);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_dropped_box_comes_to_rest_on_the_floor(float yaw)
    {
        var (f, crate, atCrate, atFloor) = DropOnFloor(tilt: yaw);
        f.Steps(150);
        var body = crate.GetComponent<Rigidbody>();
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.52f);
        Assert.True(body!.Velocity.Length() < 0.25f, $"still moving at {body.Velocity}");
        // One hit and no part means the contact was never lost and begun again while the crate
        // settled.
        Assert.Equal(1, atCrate.Count("hit floor"));
        Assert.Equal(1, atFloor.Count("hit crate"));
        Assert.DoesNotContain("part floor", atCrate.Calls);
        // Resting contact keeps reporting every step.
        int touches = atCrate.Count("touch floor");
        f.Steps(10);
        Assert.Equal(touches + 10, atCrate.Count("touch floor"));
    }

    [Fact]
    public void Lifting_the_box_off_the_floor_ends_the_collision()
    {
        var (f, crate, atCrate, _) = DropOnFloor();
        f.Steps(100);
        // Moved directly, not by forces, so a single step must notice the lost contact and report
        // it as the latest call.
        crate.Transform.Position = new Vector3(0, 5, 0);
        f.Steps(1);
        Assert.Equal("part floor", atCrate.Calls[^1]);
    }

    [Fact]
    public void The_collision_tells_the_other_side_and_the_normal_points_at_the_receiver()
    {
        var (f, _, atCrate, atFloor) = DropOnFloor();
        f.Steps(100);
        Assert.Equal("floor", atCrate.LastOther);
        Assert.True(atCrate.LastNormal.Y > 0.9f, $"crate's normal {atCrate.LastNormal}");
        Assert.Equal("crate", atFloor.LastOther);
        Assert.True(atFloor.LastNormal.Y < -0.9f, $"floor's normal {atFloor.LastNormal}");
    }

    [Fact]
    public void A_kinematic_box_on_a_static_floor_neither_falls_nor_reports()
    {
        var (f, crate, atCrate, atFloor) = DropOnFloor(kinematic: true);
        // Sinks the crate's bottom 0.1 into the floor. Without a real overlap, the empty call
        // lists below would prove nothing.
        crate.Transform.Position = new Vector3(0, 0.4f, 0);
        f.Steps(20);
        Assert.Equal(0.4f, crate.Transform.Position.Y, 4);
        Assert.Empty(atCrate.Calls);
        Assert.Empty(atFloor.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_dropped_on_the_terrain_rests_on_it(bool withCollider)
    {
        GameObject crate = null!;
        var f = new Fixture(s =>
        {
            var ground = s.Create("ground", new Vector3(-32, 0, -32));
            ground.Add<Terrain>(t => { t.Resolution = 33; t.SizeX = t.SizeZ = 64; });
            ground.GetComponent<Terrain>()!.Generate((x, z) => 2f + 0.05f * x);
            // Both cases expect the same rest height, so the terrain must hold the crate up even
            // without a collider.
            if (withCollider) ground.Add<TerrainCollider>();
            crate = s.Create("crate", new Vector3(0, 6, 0));
            crate.Add<BoxCollider>();
            crate.Add<Rigidbody>();
        });
        f.Steps(150);
        float ground = 2f + 0.05f * 0f;
        // The ground is 2 high at x = 0, which puts a resting centre near 2.5. The range leaves
        // room for the gentle slope of 0.05 per unit.
        Assert.InRange(crate!.Transform.Position.Y - ground, 0.45f, 0.6f);
    }

    [Fact]
    public void A_character_walking_into_a_box_reports_the_hit()
    {
        GameObject wolf = null!; ContactRecorder atWolf = null!;
        var f = new Fixture(s =>
        {
            var wall = s.Create("wall", new Vector3(3, 1, 0));
            wall.Add<BoxCollider>(b => b.Size = new Vector3(1, 2, 4));
            wolf = s.Create("wolf", new Vector3(0, 1, 0));
            wolf.Add<CharacterController>(c => { c.Radius = 0.5f; c.Height = 2f; });
            atWolf = wolf.Add<ContactRecorder>();
        });
        var cc = wolf!.GetComponent<CharacterController>();
        // The wall's near face is at x = 2.5 and the radius is 0.5, so contact comes at x = 2,
        // after about 10 moves. The remaining moves keep pressing, which should add touches but no
        // second hit.
        for (int i = 0; i < 30; i++) { cc!.Move(new Vector3(0.2f, 0, 0)); f.Steps(1); }
        Assert.Equal(1, atWolf!.Count("hit wall"));
        Assert.True(atWolf.Count("touch wall") > 5);
    }
}
