using BenchmarkDotNet.Attributes;
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// One frame in the real window at 1280 x 720 (step, draw, present) without a frame cap. Frames per second are
/// 1 / the mean. Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24". "GamePlay" is the start of a
/// level (its objective panel over the world); "Hunt" is the stag hunt in play, after "Start"; "Rescue" is level 8 in
/// play, dark, lit by the hikers' lanterns, the portal and the light over the wolf.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 120)]
public class WindowFpsBench
{
    World world;
    WindowHost host;

    [Params("Gallery", "GamePlay", "Hunt", "Rescue", "Forest")]
    public string Scene;

    [GlobalSetup]
    public void Setup()
    {
        bool inPlay = Scene is "Hunt" or "Rescue";
        world = GameSetup.CreateWorld(new GameOptions { Level = Scene switch { "Hunt" => 3, "Rescue" => 8, _ => null } });
        if (Scene == "Forest") world.Scenes.Run("Forest", s => ForestLook.Build(s, ForestLook.Mood.Day));
        else world.Scenes.LoadNow(inPlay ? "GamePlay" : Scene);
        host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        for (int i = 0; i < 30; i++) host.StepFrame();
        if (!inPlay) return;
        var refused = world.Ui.Click("Start");
        if (!string.IsNullOrEmpty(refused)) throw new InvalidOperationException(refused);
        for (int i = 0; i < 120; i++) host.StepFrame();
    }

    [Benchmark]
    public void Frame() => host.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
