using BenchmarkDotNet.Attributes;
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// One frame in the real window at 1280 x 720 (step, draw, present) without a frame cap. Frames per second are
/// 1 / the mean. Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24". "GamePlay" is the start of a
/// level (its objective panel over the world); "Hunt" is the stag hunt in play, after "Start"; "Escort" the lion
/// escort (level 5) and "LionAttack" the lion's stalk and duel (level 6), in play the same way.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 120)]
public class WindowFpsBench
{
    World world;
    WindowHost host;

    [Params("Gallery", "GamePlay", "Hunt", "Escort", "LionAttack", "Forest")]
    public string Scene;

    [GlobalSetup]
    public void Setup()
    {
        int? level = Scene switch { "Hunt" => 3, "Escort" => 5, "LionAttack" => 6, _ => null };
        bool hunt = level != null;
        world = GameSetup.CreateWorld(new GameOptions { Level = level });
        if (Scene == "Forest") world.Scenes.Run("Forest", s => ForestLook.Build(s, ForestLook.Mood.Day));
        else world.Scenes.LoadNow(hunt ? "GamePlay" : Scene);
        host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        for (int i = 0; i < 30; i++) host.StepFrame();
        if (!hunt) return;
        var refused = world.Ui.Click("Start");
        if (!string.IsNullOrEmpty(refused)) throw new InvalidOperationException(refused);
        for (int i = 0; i < 120; i++) host.StepFrame();
    }

    [Benchmark]
    public void Frame() => host.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
