using System.Diagnostics;
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// What the scent view costs a level in play, measured in pairs in one window: frames without the view, then with it
/// held, again and again, so both halves of each pair run under the same load. Needs a display, as
/// <see cref="WindowFpsBench"/>. Run: <c>dotnet run -c Release --project bench -- scent-pairs LEVEL [ROUNDS] [FRAMES]</c>.
/// Prints each pair and the mean difference beside the spread between rounds of the same half.
/// </summary>
public static class ScentPairs
{
    public static void Run(int level, int rounds, int frames)
    {
        var dataDir = Directory.CreateTempSubdirectory("packtrail-bench-").FullName;
        var world = GameSetup.CreateWorld(new GameOptions { Level = level, DataDir = dataDir }, settings: new MemorySettings());
        world.Scenes.LoadNow("GamePlay");
        var host = new WindowHost(world, new WindowSettings { TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        try
        {
            for (int i = 0; i < 30; i++) host.StepFrame();
            var refused = world.Ui.Click("Start");
            if (!string.IsNullOrEmpty(refused)) throw new InvalidOperationException(refused);
            for (int i = 0; i < 120; i++) host.StepFrame();
            var without = new double[rounds];
            var with = new double[rounds];
            for (int r = 0; r < rounds; r++)
            {
                without[r] = Half(host, held: false, frames);
                with[r] = Half(host, held: true, frames);
                Console.WriteLine($"level {level} round {r + 1}: {without[r]:F2} ms without, {with[r]:F2} ms with ({with[r] - without[r]:+0.00;-0.00} ms)");
            }
            host.ScriptInput.KeyUp(KeyCode.Q);
            double a = without.Average(), b = with.Average();
            var diffs = new double[rounds];
            for (int r = 0; r < rounds; r++) diffs[r] = with[r] - without[r];
            Console.WriteLine($"level {level}: {a:F2} ms without (rounds {without.Min():F2} to {without.Max():F2}, sd {Sd(without):F2}), " +
                $"{b:F2} ms with (rounds {with.Min():F2} to {with.Max():F2}, sd {Sd(with):F2}); difference {b - a:+0.00;-0.00} ms, " +
                $"pairs {diffs.Min():+0.00;-0.00} to {diffs.Max():+0.00;-0.00}, sd {Sd(diffs):F2}");
        }
        finally
        {
            host.Dispose();
            world.Log.Dispose();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // the view's fade (a fifth of a second) is over well within the settling frames
    static double Half(WindowHost host, bool held, int frames)
    {
        if (held) host.ScriptInput.KeyDown(KeyCode.Q); else host.ScriptInput.KeyUp(KeyCode.Q);
        for (int i = 0; i < 30; i++) host.StepFrame();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) host.StepFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    static double Sd(double[] v)
    {
        double m = v.Average(), s = 0;
        foreach (var x in v) s += (x - m) * (x - m);
        return Math.Sqrt(s / Math.Max(1, v.Length - 1));
    }
}
