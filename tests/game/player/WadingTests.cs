/*
 * Checks that the wolf slows down in water while its feet are below the surface and gets its full
 * speed back on the far side. InWater lays a trigger box across the wolf's path, and the test
 * holds the stick forward so that the wolf runs through it along +x. SpeedOver measures the ground
 * covered, and the wet and later speeds are judged as ratios to the dry one, so the test does not
 * depend on the wolf's actual speed.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class WadingTests
{
    // A stretch of water 10 wide across the flat ground's x = 10..20, its surface 0.5 above the ground.
    static WolfFixture InWater()
    {
        var f = new WolfFixture((scene, w) =>
        {
            var water = scene.Create("Stream", new Vector3(15, 0.5f, 0));
            water.Tag = Wading.WaterTag;
            // The box's centre lies at y = 0.5 - 1.5 = -1 and it is 3 high, so it spans -2.5 to
            // 0.5 and its top is the water's surface.
            water.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(10, 3, 40); b.Center = new Vector3(0, -1.5f, 0); });
            w.Wolf.Add<Wading>();
            w.Wolf.Transform.Rotation = Rotation.Euler(0, 90, 0);   // facing +x, across the water
        });
        f.Frames(2);
        return f;
    }

    /// <summary>
    /// Counts movement along x only, so it gives the true speed only while the wolf runs straight
    /// along that axis.
    /// </summary>
    static float SpeedOver(WolfFixture f, float seconds)
    {
        float x = f.Wolf.Transform.Position.X;
        f.Seconds(seconds);
        return (f.Wolf.Transform.Position.X - x) / seconds;
    }

    [Fact]
    public void The_wolf_wades_slower_through_water_with_its_feet_under_the_surface_and_runs_on_after()
    {
        var f = InWater();
        f.Stick.Override = new Vector2(0, 1);
        float dry = SpeedOver(f, 0.5f);
        f.Seconds(1.5f);   // into the water
        var wading = f.Wolf.GetComponent<Wading>();
        // Makes sure the wolf is well inside the stream; otherwise the wet speed below would be
        // partly measured on dry ground.
        Assert.InRange(f.Wolf.Transform.Position.X, 10.5f, 19.5f);
        Assert.True(wading!.wading);
        Assert.True(f.Wolf.Transform.Position.Y < 0.5f);   // feet under the surface
        float wet = SpeedOver(f, 0.3f);
        Assert.InRange(wet / dry, 0.4f, 0.6f);
        f.Seconds(4f);     // out on the far side
        Assert.True(f.Wolf.Transform.Position.X > 20.5f);
        Assert.False(wading.wading);
        Assert.InRange(SpeedOver(f, 0.3f) / dry, 0.95f, 1.05f);
    }
}
