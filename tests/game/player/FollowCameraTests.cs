using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class FollowCameraTests
{
    static (WolfFixture f, GameObject cam) Rig(Action<Scene>? obstacles = null)
    {
        GameObject cam = null!;
        var f = new WolfFixture((scene, w) =>
        {
            cam = scene.Create("DogCamera", w.Wolf);
            cam.Add<Camera>();
            cam.Add<FollowCamera>();
            obstacles?.Invoke(scene);
        });
        return (f, cam);
    }

    [Fact]
    public void Trails_behind_and_above_the_wolf_looking_at_it()
    {
        var (f, cam) = Rig();
        f.Frames(5);
        var p = cam.Transform.Position;
        Assert.InRange(p.Z, -6.1f, -5.9f);
        Assert.InRange(p.Y, 2.5f, 2.7f);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitZ) > 0.9f);
    }

    [Fact]
    public void Comes_closer_to_a_smaller_wolf()
    {
        var (f, cam) = Rig();
        f.Wolf.Transform.LocalScale = new Vector3(0.5f);
        f.Frames(5);
        Assert.InRange(cam.Transform.Position.Z, -3.1f, -2.9f);
        Assert.InRange(cam.Transform.Position.Y, 1.2f, 1.4f);
    }

    [Fact]
    public void Catches_up_smoothly_when_the_wolf_turns_round()
    {
        var (f, cam) = Rig();
        f.Frames(5);
        var before = cam.Transform.Position;
        f.Wolf.Transform.Rotation = Rotation.Euler(0, 180, 0);
        f.Frames(1);
        Assert.InRange(Vector3.Distance(before, cam.Transform.Position), 0.1f, 2f);
        f.Seconds(2f);
        Assert.InRange(cam.Transform.Position.Z, 5.8f, 6.2f);
    }

    [Fact]
    public void Stays_in_front_of_a_rock_behind_the_wolf()
    {
        BoxCollider rock = null!;
        var (f, cam) = Rig(scene =>
        {
            var go = scene.Create("Rock", new Vector3(0, 0, -4));
            rock = go.Add<BoxCollider>(b => { b.Size = new Vector3(6, 8, 2); b.Center = new Vector3(0, 4, 0); });
        });
        f.Frames(5);
        var p = cam.Transform.Position;
        Assert.NotEqual(p, rock!.ClosestPoint(p));         // not inside
        Assert.True(p.Z > -3f);                           // on the wolf's side of it
    }

    [Theory]
    // what stands behind the wolf, drawn only (no collider): a tree's crown, another wolf's body
    [InlineData(3f, 9f, -5f)]
    [InlineData(1.2f, 2.4f, -4.5f)]
    public void Never_sits_inside_a_model_behind_the_wolf(float width, float height, float z)
    {
        var (f, cam) = Rig(scene =>
        {
            var thing = scene.Create("Thing", new Vector3(0, 0, z));
            thing.Add<Model>(m => m.Size = new Vector3(width, height, width));
        });
        f.Frames(5);
        var p = cam.Transform.Position;
        bool Inside(Vector3 q) => MathF.Abs(q.X) < width / 2 && MathF.Abs(q.Z - z) < width / 2 && q.Y < height;
        Assert.False(Inside(p), $"camera at {p}");
        // and nothing of it between the camera and the wolf's head, so the wolf stays in view
        var head = f.Wolf.Transform.Position + new Vector3(0, 1.5f, 0);
        for (int i = 0; i <= 20; i++) Assert.False(Inside(Vector3.Lerp(p, head, i / 20f)), $"the view from {p} is blocked");
    }

    [Fact]
    public void Never_sinks_into_rising_ground()
    {
        var (f, cam) = Rig();
        // Ground climbing steeply behind the wolf, which stands at its foot.
        var terrain = f.World.Terrain;
        terrain!.Generate((x, z) => z < 0 ? -z * 1.2f : 0f);
        f.Frames(5);
        var p = cam.Transform.Position;
        Assert.True(p.Y >= terrain.SampleHeight(p) + 0.5f);
    }
}
