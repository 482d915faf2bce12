using BenchmarkDotNet.Attributes;
using PackTrail.Desktop.Window;
using PackTrail.Engine;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// One frame in the real window at 1280 x 720 (step, draw, present) without a frame cap. Frames per second are
/// 1 / the mean. Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 120)]
public class WindowFpsBench
{
    World world;
    WindowHost host;

    [Params("Gallery", "GamePlay", "Forest")]
    public string Scene;

    [GlobalSetup]
    public void Setup()
    {
        world = GameSetup.CreateWorld(new GameOptions());
        if (Scene == "Forest") world.Scenes.Run("Forest", s => ForestLook.Build(s, ForestLook.Mood.Day));
        else world.Scenes.LoadNow(Scene);
        host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        for (int i = 0; i < 30; i++) host.StepFrame();
    }

    [Benchmark]
    public void Frame() => host.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
