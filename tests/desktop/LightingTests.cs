/*
 * Builds small scenes, feeds their lights and a sky colour to Lighting.Compute, and checks the
 * colours, the kept lights and the reach tests that come out. Look does this for every test, with
 * the viewpoint at the origin and no frame stepped. Scenes and boxes are given in world space,
 * while the stored light positions have z mirrored.
 */
using System.Numerics;
using PackTrail.Desktop.Render;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class LightingTests
{
    /// <summary>
    /// Inactive lights are passed on too, so that Compute can tell a sun switched off, which means
    /// dark, from a scene with no sun, which is lit as day.
    /// </summary>
    static Lighting Look(Action<Scene> build, Color sky)
    {
        var world = new World();
        world.Scenes.Run("t", build);
        var lights = world.Scene!.All<Light>(includeInactive: true).ToList();
        var l = Lighting.Create();
        l.Compute(sky, lights, Vector3.Zero);
        return l;
    }

    /// <summary>
    /// The colour is nullable because Color.White is no compile-time constant and cannot be the
    /// default value.
    /// </summary>
    static void Sun(Scene s, bool on, float intensity = 1f, Color? color = null)
    {
        var go = s.Create("Sun");
        go.Add<Light>(l => { l.Type = LightType.Directional; l.Intensity = intensity; l.Color = color ?? Color.White; });
        // The light is disabled but stays in the scene; leaving it out would test the sunless case
        // instead.
        if (!on) go.GetComponent<Light>()!.Enabled = false;
    }

    static readonly Color Day = new(0.6f, 0.78f, 0.95f);

    [Fact]
    public void A_scene_without_a_sun_is_lit_as_day()
        => Assert.True(Look(_ => { }, Day).Daylight > 0.9f);

    [Fact]
    public void Switching_the_sun_off_makes_the_scene_dark()
    {
        var on = Look(s => Sun(s, true), Day);
        var off = Look(s => Sun(s, false), Day);
        Assert.Equal(Vector3.Zero, off.SunColor);
        Assert.True(off.SkyAmbient.Length() < on.SkyAmbient.Length() * 0.5f);
        Assert.True(off.Horizon.R + off.Horizon.G + off.Horizon.B < 0.6f);
    }

    [Fact]
    public void Moonlight_is_blue_and_dim()
    {
        var night = Look(s => Sun(s, true, 0.35f, new Color(0.55f, 0.65f, 1f)), new Color(0.12f, 0.17f, 0.32f));
        Assert.True(night.Daylight < 0.5f);
        // Z is the blue part of the ambient light and X the red.
        Assert.True(night.SkyAmbient.Z > night.SkyAmbient.X);
    }

    [Fact]
    public void Only_the_nearest_local_lights_are_kept()
    {
        var l = Look(s =>
        {
            for (int i = 0; i < 12; i++)
                s.Create($"torch {i}", new Vector3(0, 0, i * 10)).Add<Light>(x => { x.Type = LightType.Point; x.Range = 5; });
        }, Day);
        // Twelve torches stand at z = 0, 10, up to 110. The eight nearest end at 70, so the limit
        // of 75 falls between the last one kept and the first dropped, at 80.
        Assert.Equal(Lighting.MaxLights, l.LightCount);
        // GPU space mirrors z; the nearest eight are the torches 0..7
        Assert.All(l.LightPos.Take(l.LightCount), p => Assert.True(-p.Z < 75f));
    }

    [Theory]
    [InlineData(0f, 10f, true)]      // the box stands in the light
    [InlineData(0f, 15.5f, true)]    // its near face 4.5 from the lamp
    [InlineData(0f, 16.5f, false)]   // its near face 5.5 away: out of reach
    [InlineData(0f, -10f, false)]    // where the lamp is in GPU space, mirrored through z
    [InlineData(30f, 10f, false)]
    public void A_local_light_reaches_only_the_boxes_within_its_range(float x, float z, bool reached)
    {
        // Reach is measured to the box's nearest face, not its centre: with z = 15.5 the box
        // starts at 14.5, 4.5 from the lamp and inside the range of 5, though its centre is 5.5
        // away.
        var l = Look(s => s.Create("lamp", new Vector3(0, 1, 10)).Add<Light>(t => { t.Type = LightType.Point; t.Range = 5; }), Day);
        // a box of 2 x 2 x 2 around (x, 1, z)
        var box = new Bounds(new Vector3(x - 1, 0, z - 1), new Vector3(x + 1, 2, z + 1));
        Assert.Equal(reached, l.Reaches(box));
    }

    [Theory]
    [InlineData(0f, 0b01)]     // beside the first lamp only
    [InlineData(40f, 0b10)]    // beside the second only
    [InlineData(20f, 0b00)]    // halfway: out of both lamps' reach, drawn plain
    public void A_box_is_given_only_the_lights_that_reach_it(float z, int mask)
    {
        // Bit 0 stands for the near lamp and bit 1 for the far one. At z = 20 the box spans 18 to
        // 22, so it is 18 from either lamp, well beyond the range of 6.
        var l = Look(s =>
        {
            s.Create("near lamp", new Vector3(0, 1, 0)).Add<Light>(t => { t.Type = LightType.Point; t.Range = 6; });
            s.Create("far lamp", new Vector3(0, 1, 40)).Add<Light>(t => { t.Type = LightType.Point; t.Range = 6; });
        }, Day);
        var box = new Bounds(new Vector3(-2, 0, z - 2), new Vector3(2, 2, z + 2));
        Assert.Equal(mask, l.ReachMask(box));
        // Reaches must agree with the mask: true exactly when some bit is set.
        Assert.Equal(mask != 0, l.Reaches(box));
    }
}
