using BenchmarkDotNet.Attributes;
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// One frame in the real window at 1280 x 720 (step, draw, present) without a frame cap. Frames per second are
/// 1 / the mean. Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24". "GamePlay" is the start of a
/// level (its objective panel over the world); "Hunt" is the stag hunt in play, after "Start". "Objective" is level 0
/// with its objective panel typed out over the den, "Follow" level 0 in play.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 120)]
public class WindowFpsBench
{
    World world;
    WindowHost host;

    [Params("Gallery", "GamePlay", "Hunt", "Forest", "Objective", "Follow")]
    public string Scene;

    [GlobalSetup]
    public void Setup()
    {
        bool level0 = Scene is "Objective" or "Follow";
        bool play = Scene is "Hunt" or "Follow";
        int? level = Scene == "Hunt" ? 3 : level0 ? 0 : null;
        world = GameSetup.CreateWorld(new GameOptions { Level = level }, settings: new MemorySettings());
        if (Scene == "Forest") world.Scenes.Run("Forest", s => ForestLook.Build(s, ForestLook.Mood.Day));
        else world.Scenes.LoadNow(level != null ? "GamePlay" : Scene);
        host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        // the objective types out a letter every few frames; the panel is measured once it stands complete
        for (int i = 0; i < (level0 ? 1200 : 30); i++) host.StepFrame();
        if (!play) return;
        var refused = world.Ui.Click("Start");
        if (!string.IsNullOrEmpty(refused)) throw new InvalidOperationException(refused);
        for (int i = 0; i < 120; i++) host.StepFrame();
    }

    [Benchmark]
    public void Frame() => host.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
