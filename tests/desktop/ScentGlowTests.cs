using System.Numerics;
using PackTrail.Desktop.Window;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>In the scent view a scented animal shines in its colour through what stands between it and the eye.</summary>
[Collection("window")]
public sealed class ScentGlowTests
{
    readonly VirtualDisplay display;
    public ScentGlowTests(VirtualDisplay display) => this.display = display;

    static readonly Color Blue = new(0.2f, 0.45f, 1f);

    [WindowTheory]
    [InlineData(1f)]    // solid: drawn in the normal pass
    [InlineData(0.6f)]  // fading: drawn with the see-through ones
    public void A_scented_wolf_behind_a_car_shines_through_it(float fade)
    {
        display.Require();
        var hidden = Shoot(scent: 0f, fade);
        var shining = Shoot(scent: 1f, fade);
        Assert.True(Off(shining) < Off(hidden) - 60, $"no glow through the car: {Off(shining)} against {Off(hidden)} from the scent colour");
    }

    // how far the picture at the wolf's middle is from its scent colour, summed over the channels (0 to 765)
    static int Off(Raylib_cs.Color c) =>
        Math.Abs(c.R - (int)(Blue.R * 255)) + Math.Abs(c.G - (int)(Blue.G * 255)) + Math.Abs(c.B - (int)(Blue.B * 255));

    // A wolf 10 m ahead, a car across the view 4 m in front of it hiding its middle; the world fully muted.
    static Raylib_cs.Color Shoot(float scent, float fade)
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        Model wolf = null!;
        world.Scenes.Run("Scents", s =>
        {
            var cam = s.Create("MainCamera", new Vector3(0, 1f, -10f));
            cam.Tag = "MainCamera";
            cam.Add<Camera>(c => { c.FieldOfView = 50f; c.Far = 200f; });
            cam.Transform.LookAt(new Vector3(0, 0.5f, 0));
            wolf = s.Create("Wolf", Vector3.Zero).Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Fade = fade; });
            var car = s.Create("Car", new Vector3(0, 0, -4f));
            car.Add<Model>(m => m.Kind = ModelKind.Car);
            car.Transform.LookAt(new Vector3(10f, 0, -4f));
        });
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        for (int i = 0; i < 5; i++)
        {
            world.Visibility.Muted = 1f;
            wolf.Scent = scent;
            wolf.ScentColor = Blue;
            host.StepFrame();
        }
        var file = Path.Combine(AppContext.BaseDirectory, "shots", $"scent-glow-{scent}-{fade}.png");
        Assert.True(host.Screenshot(file));
        using var shot = new Shot(file);
        var at = world.Visibility.MainCamera!.WorldToScreenPoint(wolf.WorldBounds.Center);
        return shot[(int)at.X, (int)at.Y];
    }
}
