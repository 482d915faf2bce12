/*
 * Checks that the joystick's Jump lifts a standing CharacterController by JumpSpeed, and that a
 * speed of zero leaves it on the ground. Ground builds the scene and lets it settle, and the tests
 * then jump and step frames.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests;

public class JoystickJumpTests
{
    static (Fixture f, OnScreenJoystick stick, Transform wolf) Ground(float jumpSpeed)
    {
        OnScreenJoystick stick = null!;
        Transform wolf = null!;
        var f = new Fixture(s =>
        {
            // Resolution 3 needs 3 x 3 = 9 heights; all zero, they make flat ground at y = 0 with
            // the wolf at its middle.
            s.Create("Ground").Add<Terrain>(t => { t.Resolution = 3; t.SizeX = t.SizeZ = 100f; t.Heights = new float[9]; });
            var body = s.Create("Wolf", new Vector3(50, 0, 50));
            var cc = body.Add<CharacterController>(c => c.Center = new Vector3(0, 1, 0));
            wolf = body.Transform;
            stick = s.Create("Stick").Add<OnScreenJoystick>(j => { j.Target = cc; j.JumpSpeed = jumpSpeed; });
        });
        // The controller needs frames to find the ground below it before a jump from standing can
        // be tested.
        f.Frames(10);
        return (f, stick, wolf);
    }

    [Fact]
    public void Jump_lifts_a_grounded_target_and_gravity_brings_it_back()
    {
        var (f, stick, wolf) = Ground(7f);
        stick.Jump();
        f.Frames(10);
        Assert.True(wolf.Position.Y > 0.5f, $"y = {wolf.Position.Y}");
        f.Seconds(2f);
        Assert.Equal(0f, wolf.Position.Y, 2);
    }

    [Fact]
    public void No_jump_speed_means_no_hop()
    {
        var (f, stick, wolf) = Ground(0f);
        stick.Jump();
        f.Frames(10);
        Assert.Equal(0f, wolf.Position.Y, 2);
    }
}
