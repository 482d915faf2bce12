/*
 * Checks two scripts that move their own object: one driven by the input axes, one walking a fixed
 * stretch by itself. Both compare the position after a set time with speed times time.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class DirectDriveTests
{
    [Fact]
    public void Player_moves_along_its_own_forward_and_turns_from_the_input_axes()
    {
        GameObject go = null!;
        var f = new WolfFixture((scene, _) =>
        {
            go = scene.Create("Demo", Vector3.Zero);
            go.Transform.Rotation = Rotation.Euler(0, 90, 0);   // facing +x
            go.Add<Player>();
        });
        f.Input.KeyDown(KeyCode.W);
        f.Seconds(0.5f);
        var p = go!.Transform.Position;
        Assert.InRange(p.X, 9.5f, 10.5f);                   // 20 units a second
        Assert.InRange(MathF.Abs(p.Z), 0f, 0.01f);

        // The key is released first, so that the stick's sideways push is the only input and the
        // position must stay exactly the same while the heading goes from 90 to 60.
        f.Input.KeyUp(KeyCode.W);
        f.Input.PadStick = new Vector2(-1f, 0f);
        f.Seconds(1f);
        Assert.Equal(p, go.Transform.Position);
        Assert.InRange(go.Transform.EulerAngles.Y, 59f, 61f);   // 30 degrees a second, left
        f.Input.PadStick = Vector2.Zero;
    }

    [Fact]
    public void Wolf_walk_walks_fifteen_units_along_x_in_thirty_seconds()
    {
        GameObject go = null!;
        var f = new WolfFixture((scene, _) =>
        {
            go = scene.Create("PackWolf", new Vector3(3, 1, 4));
            go.Add<ClipAnimation>(a => a.AddClip("Idled").AddClip("Walk"));
            go.Add<wolfWalk>();
        });
        f.Seconds(15f);
        var anim = go!.GetComponent<ClipAnimation>();
        Assert.True(anim!.IsPlaying("Walk"));
        // Half the time gives half the way: 3 + 7.5 = 10.5.
        Assert.InRange(go.Transform.Position.X, 10.3f, 10.7f);
        // At 31 s the walk's 30 s are over; it must rest exactly at 3 + 15 = 18, with the clip
        // still playing.
        f.Seconds(16f);
        Assert.Equal(new Vector3(18, 1, 4), go.Transform.Position);
        Assert.True(anim.IsPlaying("Walk"));
    }
}
