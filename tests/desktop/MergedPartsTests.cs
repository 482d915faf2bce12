using System.Numerics;
using PackTrail.Desktop.Window;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// A model's parts merged by joint, or a still model merged into its square's batch, draw the picture its parts drawn
/// one by one did, in fewer draws.
/// </summary>
[Collection("window")]
public sealed class MergedPartsTests
{
    readonly VirtualDisplay display;
    public MergedPartsTests(VirtualDisplay display) => this.display = display;

    [WindowTheory]
    [InlineData(ModelKind.Wolf, 1f, 0f, false)]
    [InlineData(ModelKind.Wolf, -1f, 0f, false)]   // mirrored: its triangles turned over
    [InlineData(ModelKind.Wolf, -1f, 0f, true)]    // mirrored, in a batch
    [InlineData(ModelKind.Car, 1f, 0f, false)]     // boxes, and cylinders seen by their caps
    [InlineData(ModelKind.House, 1f, 30f, true)]
    [InlineData(ModelKind.Human, 1f, 0f, false)]
    public void Merged_parts_draw_what_the_parts_drew(ModelKind kind, float mirror, float pitch, bool batched)
    {
        display.Require();
        var (parts, partDraws) = Shoot(kind, mirror, pitch, batched, merge: false);
        var (merged, mergedDraws) = Shoot(kind, mirror, pitch, batched, merge: true);
        using var a = new Shot(parts);
        using var b = new Shot(merged);
        int model = 0, differ = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a[x, y]; var q = b[x, y]; var sky = a[2, y];
                if (Math.Abs(p.R - sky.R) + Math.Abs(p.G - sky.G) + Math.Abs(p.B - sky.B) > 24) model++;
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) differ++;
            }
        Assert.True(model > 5000, $"the {kind} covers only {model} pixels");
        Assert.True(differ < model / 500 + 20, $"{differ} of the {kind}'s {model} pixels changed when merged");
        Assert.True(mergedDraws < partDraws, $"merged in {mergedDraws} draws, {partDraws} part by part");
    }

    // The model 4 to 12 m ahead across the view, lit by the sun and a lamp, on no ground; its picture and the draws it took.
    // One not to be batched is placed again every frame: moved, in the engine's eyes, without going anywhere.
    static (string file, int draws) Shoot(ModelKind kind, float mirror, float pitch, bool batched, bool merge)
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        GameObject o = null!;
        float distance = kind == ModelKind.House ? 12f : kind == ModelKind.Car ? 7f : 4f;
        world.Scenes.Run("Merged", s =>
        {
            var cam = s.Create("MainCamera", new Vector3(0, 1.2f + distance * MathF.Sin(pitch * MathF.PI / 180f), -distance));
            cam.Tag = "MainCamera";
            cam.Add<Camera>(c => { c.FieldOfView = 50f; c.Far = 200f; });
            cam.Transform.LookAt(new Vector3(0, 0.8f, 0));
            s.Create("Sun", new Vector3(0, 10f, 0)).Add<Light>(l => l.Type = LightType.Directional);
            // a lamp beside it: its light is worked out per pixel, from the normals the merging turned
            s.Create("Lamp", new Vector3(1.5f, 1.8f, -2f)).Add<Light>(l => { l.Color = new Color(1f, 0.7f, 0.4f); l.Range = 8f; });
            o = s.Create("Model", Vector3.Zero);
            // standing still: an idle breath goes by a phase of its own in each run
            o.Add<Model>(m => { m.Kind = kind; m.Idle = IdleMotion.Still; });
            o.Transform.LookAt(new Vector3(-5f, 0, -3f));
            o.Transform.LocalScale = new Vector3(mirror, 1f, 1f);
        });
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false, MergeParts = merge });
        // long enough for a still model to join its batch
        for (int i = 0; i < 40; i++)
        {
            if (!batched) o.Transform.Position = Vector3.Zero;
            host.StepFrame();
        }
        var file = Path.Combine(AppContext.BaseDirectory, "shots", $"merged-{kind}-{mirror}-{batched}-{merge}.png");
        Assert.True(host.Screenshot(file));
        var counts = host.DrawCounts;
        if (merge) Assert.True(batched == counts.batches > 0, $"batched: {counts.batches > 0}");
        return (file, counts.draws + counts.batches);
    }
}
