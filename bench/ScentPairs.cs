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
/// Prints each pair and the mean difference beside the spread between rounds of the same half: the frame's wall time,
/// and the processor time all the process's threads (the software rasteriser's among them) spent on it, which another
/// program's load disturbs less.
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
            double[] without = new double[rounds], with = new double[rounds], cpuWithout = new double[rounds], cpuWith = new double[rounds];
            for (int r = 0; r < rounds; r++)
            {
                (without[r], cpuWithout[r]) = Half(host, held: false, frames);
                (with[r], cpuWith[r]) = Half(host, held: true, frames);
                Console.WriteLine($"level {level} round {r + 1}: {without[r]:F2} ms without, {with[r]:F2} ms with ({with[r] - without[r]:+0.00;-0.00} ms); " +
                    $"processor {cpuWithout[r]:F2} and {cpuWith[r]:F2} ms ({cpuWith[r] - cpuWithout[r]:+0.00;-0.00} ms)");
            }
            host.ScriptInput.KeyUp(KeyCode.Q);
            Report($"level {level} frame", without, with);
            Report($"level {level} processor", cpuWithout, cpuWith);
        }
        finally
        {
            host.Dispose();
            world.Log.Dispose();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    internal static void Report(string what, double[] without, double[] with)
    {
        var diffs = new double[without.Length];
        for (int r = 0; r < diffs.Length; r++) diffs[r] = with[r] - without[r];
        Console.WriteLine($"{what}: {without.Average():F2} ms without (rounds {without.Min():F2} to {without.Max():F2}, sd {Sd(without):F2}), " +
            $"{with.Average():F2} ms with (rounds {with.Min():F2} to {with.Max():F2}, sd {Sd(with):F2}); " +
            $"difference {with.Average() - without.Average():+0.00;-0.00} ms, pairs {diffs.Min():+0.00;-0.00} to {diffs.Max():+0.00;-0.00}, sd {Sd(diffs):F2}");
    }

    // the view's fade (a fifth of a second) is over well within the settling frames; wall and processor ms a frame
    static (double wall, double cpu) Half(WindowHost host, bool held, int frames)
    {
        if (held) host.ScriptInput.KeyDown(KeyCode.Q); else host.ScriptInput.KeyUp(KeyCode.Q);
        for (int i = 0; i < 30; i++) host.StepFrame();
        return Measure(host.StepFrame, frames);
    }

    /// <summary>Wall and processor time (all the process's threads) a frame over <paramref name="frames"/> steps.</summary>
    internal static (double wall, double cpu) Measure(Action step, int frames)
    {
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) step();
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        self.Refresh();
        return (wall, (self.TotalProcessorTime - cpu).TotalMilliseconds / frames);
    }

    internal static double Sd(double[] v)
    {
        double m = v.Average(), s = 0;
        foreach (var x in v) s += (x - m) * (x - m);
        return Math.Sqrt(s / Math.Max(1, v.Length - 1));
    }
}
