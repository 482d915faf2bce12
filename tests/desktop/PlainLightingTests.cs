/*
 * Draws the same day forest twice and compares the two screenshots sample by sample. Shoot builds
 * a fresh world each time, steps a window host for 30 frames and returns the path of a PNG; the
 * second run adds one light of range 5000 and intensity 0.0001. The test loads both pictures as
 * Shot and limits two figures: the mean difference shows an overall shift, and the count of far
 * samples shows a small wrong patch that the mean would hide.
 */
using System.Numerics;
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace PackTrail.Desktop.Tests;

/// <summary>Where no local light reaches, the world is drawn by the plain shaders; it must look as the full ones draw it.</summary>
[Collection("window")]
public sealed class PlainLightingTests
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    public PlainLightingTests(VirtualDisplay display, ITestOutputHelper output) { this.display = display; this.output = output; }

    [WindowFact]
    public void The_world_where_no_light_reaches_looks_as_the_full_lighting_draws_it()
    {
        display.Require();
        var plain = Shoot("plain", faintLightEverywhere: false);
        var full = Shoot("full", faintLightEverywhere: true);
        using var a = new Shot(plain);
        using var b = new Shot(full);
        double sum = 0; int n = 0, far = 0;
        for (int y = 0; y < a.Height; y += 2)
            for (int x = 0; x < a.Width; x += 2)
            {
                var p = a[x, y]; var q = b[x, y];
                // Summed over three channels, so d runs from 0 to 765 and the mean is divided by 3
                // later; 24 is 8 per channel on average.
                int d = Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                sum += d; n++;
                if (d > 24) far++;
            }
        output.WriteLine($"mean difference {sum / n / 3:F2} per channel, {far} of {n} samples far off");
        // Two blank pictures would match perfectly, so the first must show more than 20 colours
        // for the comparison to mean anything.
        Assert.True(a.Colours(0, 0, a.Width, a.Height) > 20, "a blank picture");
        Assert.True(sum / n / 3 < 1.5, $"the plain shaders draw another picture: {sum / n / 3:F2} per channel apart");
        Assert.True(far < n / 200, $"{far} of {n} samples differ by more than a shade");
    }

    // The day forest; a light too faint to see but reaching everything makes every draw take the full shaders.
    static string Shoot(string name, bool faintLightEverywhere)
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("Forest", s =>
        {
            ForestLook.Build(s, ForestLook.Mood.Day);
            if (faintLightEverywhere)
                s.Create("Faint", Vector3.Zero).Add<Light>(l => { l.Type = LightType.Point; l.Range = 5000f; l.Intensity = 1e-4f; });
        });
        var file = Path.Combine(AppContext.BaseDirectory, "shots", $"plain-lighting-{name}.png");
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        for (int i = 0; i < 30; i++) host.StepFrame();
        Assert.True(host.Screenshot(file));
        return file;
    }
}
