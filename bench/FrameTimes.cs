using System.Diagnostics;

namespace PackTrail.Bench;

/// <summary>
/// A quick look at one scene's frame time in the real window, set up as <see cref="WindowFpsBench"/> sets it up (the
/// same scenes and sizes), without the benchmark runner's many rounds: meant to be run for a before and an after build
/// one after the other, again and again, so both see the same load. Needs a display, as that benchmark does. Run:
/// <c>dotnet run -c Release --project bench -- frames SCENE [WIDTHxHEIGHT] [FRAMES]</c>. Prints the mean frame, the
/// spread between its ten blocks of frames and the processor time all the process's threads spent on a frame, and what
/// the last frame drew; PACKTRAIL_BENCH_SHOT names a picture file to save that last frame to.
/// </summary>
public static class FrameTimes
{
    /// <summary>
    /// Frames with the models' parts drawn one by one, then merged (and still models batched), again and again in one
    /// window, so both halves of each pair see the same load: <c>frames-pairs SCENE [WIDTHxHEIGHT] [ROUNDS] [FRAMES]</c>.
    /// </summary>
    public static void Pairs(string scene, string size, int rounds, int frames)
    {
        var bench = new WindowFpsBench { Scene = scene, Size = size };
        bench.Setup();
        try
        {
            double[] parts = new double[rounds], merged = new double[rounds], cpuParts = new double[rounds], cpuMerged = new double[rounds];
            for (int r = 0; r < rounds; r++)
            {
                (parts[r], cpuParts[r]) = Half(bench, merge: false, frames);
                (merged[r], cpuMerged[r]) = Half(bench, merge: true, frames);
            }
            var (models, draws, triangles, scenery, batches, _) = bench.Host.DrawCounts;
            Console.WriteLine($"{scene} {size}: merged, {models} models posed in {draws} draws of {triangles} triangles; {scenery} scenery draws, {batches} of still models");
            bench.Host.MergeParts = false;
            bench.Frame();
            (models, draws, triangles, _, _, _) = bench.Host.DrawCounts;
            Console.WriteLine($"{scene} {size}: part by part, {models} models posed in {draws} draws of {triangles} triangles");
            ScentPairs.Report($"{scene} {size} frame (part by part, merged)", parts, merged);
            ScentPairs.Report($"{scene} {size} processor (part by part, merged)", cpuParts, cpuMerged);
        }
        finally
        {
            bench.Cleanup();
        }
    }

    // the batches are built again within the settling frames; wall and processor ms a frame
    static (double wall, double cpu) Half(WindowFpsBench bench, bool merge, int frames)
    {
        bench.Host.MergeParts = merge;
        for (int i = 0; i < 45; i++) bench.Frame();
        return ScentPairs.Measure(bench.Frame, frames);
    }

    public static void Run(string scene, string size, int frames)
    {
        var bench = new WindowFpsBench { Scene = scene, Size = size };
        bench.Setup();
        try
        {
            for (int i = 0; i < 60; i++) bench.Frame();
            const int Blocks = 10;
            var block = new double[Blocks];
            int each = Math.Max(1, frames / Blocks);
            using var self = Process.GetCurrentProcess();
            var cpu = self.TotalProcessorTime;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int b = 0; b < Blocks; b++)
            {
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < each; i++) bench.Frame();
                block[b] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / each;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            self.Refresh();
            var (models, draws, triangles, scenery, batches, _) = bench.Host.DrawCounts;
            Console.WriteLine($"{scene} {size}: {models} models posed in {draws} draws of {triangles} triangles; {scenery} scenery draws, {batches} of still models");
            double cpuMs = (self.TotalProcessorTime - cpu).TotalMilliseconds / (each * Blocks);
            double mean = block.Average(), sd = Math.Sqrt(block.Sum(x => (x - mean) * (x - mean)) / (Blocks - 1));
            // the same frame of the same scene in two builds, to compare what they draw
            var shot = Environment.GetEnvironmentVariable("PACKTRAIL_BENCH_SHOT");
            if (!string.IsNullOrEmpty(shot) && !bench.Host.Screenshot(shot)) Console.WriteLine($"no screenshot saved at {shot}");
            Console.WriteLine($"{scene} {size}: {mean:F2} ms a frame (blocks {block.Min():F2} to {block.Max():F2}, sd {sd:F2}), " +
                $"processor {cpuMs:F2} ms, {(double)allocated / (each * Blocks):F1} bytes allocated a frame on the main thread");
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
