/*
 * Runs one scene through a real window and checks batching twice over, by the host's draw counts
 * and by the pixels of a screenshot. A barrel and a house stand still while a car keeps moving.
 * Step advances the frames, saves a picture and returns both kinds of evidence. The four steps
 * build on each other: the build count accumulates and each scene change stays in force, so their
 * order matters.
 */
using System.Numerics;
using PackTrail.Desktop.Window;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>Models that stand still are drawn batched by square; what is drawn must still follow the scene.</summary>
[Collection("window")]
public sealed class StaticBatchTests
{
    /// <summary>
    /// Handed in by xUnit; Require must run before the window is opened.
    /// </summary>
    readonly VirtualDisplay display;
    public StaticBatchTests(VirtualDisplay display) => this.display = display;

    // as long as a model stands still before it joins a batch
    const int StillFrames = 30;

    [WindowFact]
    public void A_batch_is_built_again_when_a_model_in_it_moves_or_goes_and_none_of_them_nor_a_moving_model_joins_again()
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        GameObject left = null!, right = null!, car = null!;
        world.Scenes.Run("Batches", s =>
        {
            var cam = s.Create("MainCamera", new Vector3(8f, 3f, -14f));
            cam.Tag = "MainCamera";
            cam.Add<Camera>(c => { c.FieldOfView = 60f; c.Far = 500f; });
            cam.Transform.LookAt(new Vector3(8f, 2f, 2f));
            // both in one square of the ground
            left = s.Create("LeftBarrel", new Vector3(3f, 0, 2f));
            left.Add<Model>(m => m.Kind = ModelKind.Barrel);
            right = s.Create("RightHouse", new Vector3(13f, 0, 6f));
            right.Add<Model>(m => m.Kind = ModelKind.House);
            car = s.Create("Car", new Vector3(4f, 0, 14f));
            car.Add<Model>(m => m.Kind = ModelKind.Car);
        });
        var dir = Path.Combine(AppContext.BaseDirectory, "shots");
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        // Kept outside Step so the car carries on where it stopped: 101 frames in all take it from
        // 4 to about 5.01, and it never rests for a frame.
        float x = 4f;
        (int models, int batches, int builds, double left, double right) Step(int frames, string name)
        {
            for (int i = 0; i < frames; i++)
            {
                // the car drives slowly across, every frame
                x += 0.01f;
                car.Transform.Position = new Vector3(x, 0, 14f);
                host.StepFrame();
            }
            var file = Path.Combine(dir, $"batches-{name}.png");
            Assert.True(host.Screenshot(file));
            using var shot = new Shot(file);
            var cam = world.Visibility.MainCamera!;
            // Pixel columns through the places where the barrel and house first stood. They stay
            // fixed when a model moves, so a column that turns to background shows the model is
            // gone.
            int l = (int)cam.WorldToScreenPoint(new Vector3(3f, 0.6f, 2f)).X, r = (int)cam.WorldToScreenPoint(new Vector3(13f, 1f, 6f)).X;
            var c = host.DrawCounts;
            return (c.models, c.batches, c.batchBuilds, shot.BackgroundShare(l), shot.BackgroundShare(r));
        }

        // 35 frames: past the 30 needed to join, with five to spare.
        var start = Step(StillFrames + 5, "still");
        Assert.True(start.models == 1 && start.batches >= 1 && start.builds == 1, $"the barrel and the house in one batch, the car posed: {start}");
        // A share under 0.97 means over 3% of the sampled rows differ from the picture's edge; the
        // house must cover over 15%.
        Assert.True(start.left < 0.97 && start.right < 0.85, $"both drawn from the batch: {start}");

        // Still in front of the camera, but at depth 74 instead of 16 it shows nearer the centre,
        // clear of its old column.
        left.Transform.Position = new Vector3(3f, 0, 60f);
        var moved = Step(3, "moved");
        // The two single models are the barrel and the car; the second build leaves the house
        // alone in the batch.
        Assert.True(moved.models == 2 && moved.builds == 2, $"the barrel left the batch when it moved, the batch built again: {moved}");
        Assert.True(moved.left > 0.97 && moved.right < 0.85, $"the barrel no longer drawn where it stood: {moved}");

        right.SetActive(false);
        var gone = Step(3, "gone");
        Assert.True(gone.right > 0.97 && gone.batches == 0, $"the house gone from the picture and its batch: {gone}");

        right.SetActive(true);
        // 60 frames is twice the waiting time, so a model still unbatched is kept out by rule and
        // not for want of time.
        var later = Step(StillFrames * 2, "later");
        Assert.True(later.models == 3 && later.batches == 0 && later.builds == 2, $"nothing batched again, neither the moved barrel, the house shown again nor the moving car: {later}");
        Assert.True(later.right < 0.85, $"the house drawn on its own: {later}");
    }
}
