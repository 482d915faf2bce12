/*
 * Compares a forest drawn with the scent view on against the same forest drawn clear and then
 * blended in the test. Shoot renders each picture in its own world, and Blend works out what every
 * sampled pixel of the clear one should become under the dusk colour. The mean difference and the
 * number of far samples are both limited, at full and at half strength.
 */
using PackTrail.Desktop.Render;
using PackTrail.Desktop.Window;
using PackTrail.Run;
using PackTrail.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// The scent view mutes the world as each thing is drawn. Over the whole picture (sky, ground, trees, grass, water,
/// shadows) that must come out as the dusk colour blended over the finished frame would: a draw that missed the veil
/// stands out bright.
/// </summary>
[Collection("window")]
public sealed class ScentVeilTests
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    public ScentVeilTests(VirtualDisplay display, ITestOutputHelper output) { this.display = display; this.output = output; }

    [WindowTheory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_muted_world_is_the_clear_one_blended_towards_dusk(float muted)
    {
        display.Require();
        using var clear = new Shot(Shoot("clear", 0f));
        using var dim = new Shot(Shoot($"muted-{muted}", muted));
        var dusk = ScentVeil.DuskAt(muted);
        // The alpha byte becomes a weight from 0 to 1, the share of dusk in the blend.
        float k = dusk.A / 255f;
        double sum = 0; int n = 0, far = 0;
        for (int y = 0; y < clear.Height; y += 2)
            for (int x = 0; x < clear.Width; x += 2)
            {
                var p = clear[x, y]; var q = dim[x, y];
                int d = Math.Abs(q.R - Blend(p.R, dusk.R, k)) + Math.Abs(q.G - Blend(p.G, dusk.G, k)) + Math.Abs(q.B - Blend(p.B, dusk.B, k));
                sum += d; n++;
                if (d > 12) far++;
            }
        output.WriteLine($"mean difference {sum / n / 3:F2} per channel, {far} of {n} samples far off");
        // The darkening asked for grows with the strength: more than 20 at full, more than 10 at
        // half. Without this, a veil that did nothing at all could go unnoticed if DuskAt returned
        // no alpha.
        Assert.True(clear.Brightness() > dim.Brightness() + 20 * muted, "the muted world is not darker");
        Assert.True(sum / n / 3 < 1.5, $"the muted world is not the clear one under the dusk: {sum / n / 3:F2} per channel apart");
        // Whole-number division: 230400 samples would allow fewer than 1152 far ones.
        Assert.True(far < n / 200, $"{far} of {n} samples missed the veil");
    }

    /// <summary>
    /// With c = 200, dusk = 40 and k = 0.5 the result is 120.
    /// </summary>
    static int Blend(byte c, byte dusk, float k) => (int)MathF.Round(c * (1f - k) + dusk * k);

    static string Shoot(string name, float muted)
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("Forest", s => ForestLook.Build(s, ForestLook.Mood.Day));
        var file = Path.Combine(AppContext.BaseDirectory, "shots", $"scent-veil-{name}.png");
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        for (int i = 0; i < 30; i++)
        {
            // Set before each step, so every frame up to the screenshot starts from this strength.
            world.Visibility.Muted = muted;
            host.StepFrame();
        }
        Assert.True(host.Screenshot(file));
        return file;
    }
}
