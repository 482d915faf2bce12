/*
 * Steps a real window host through two scenes and watches the runtime's record of full blocking
 * collections. The reading must rise by one at each scene's first frame and stay put for the
 * twenty frames after it.
 */
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>The garbage a scene's building leaves is given back once its first frame is drawn, once a scene.</summary>
[Collection("window")]
public sealed class LoadSettleTests
{
    readonly VirtualDisplay display;
    public LoadSettleTests(VirtualDisplay display) => this.display = display;

    /// <summary>
    /// Collections of other kinds do not change this reading; it moves when a newer full blocking
    /// one is recorded.
    /// </summary>
    static long Settles() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    [WindowFact]
    public void Each_scene_is_settled_after_its_first_frame_and_not_again_in_play()
    {
        display.Require();
        var world = GameSetup.CreateWorld(new GameOptions());
        world.Scenes.Run("First", s => s.Create("thing"));
        using var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        // Read after the host is built, so collections during start-up are not counted.
        long before = Settles();
        host.StepFrame();
        Assert.Equal(before + 1, Settles());
        for (int i = 0; i < 20; i++) host.StepFrame();
        Assert.Equal(before + 1, Settles());

        world.Scenes.Run("Second", s => s.Create("other"));
        host.StepFrame();
        Assert.Equal(before + 2, Settles());
        for (int i = 0; i < 20; i++) host.StepFrame();
        Assert.Equal(before + 2, Settles());
    }
}
