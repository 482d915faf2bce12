/*
 * Routes the command line: three words lead to the hand-timed tools, and anything else, including
 * those words without their required second argument, goes unchanged to BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;

namespace PackTrail.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "scent-pairs")
        {
            // Omitted values fall back to 8 rounds of 90 frames; text that isn't a number makes
            // int.Parse throw.
            ScentPairs.Run(int.Parse(args[1]), args.Length > 2 ? int.Parse(args[2]) : 8, args.Length > 3 ? int.Parse(args[3]) : 90);
            return;
        }
        if (args.Length >= 2 && args[0] == "frames-pairs")
        {
            FrameTimes.Pairs(args[1], args.Length > 2 ? args[2] : "1280x720", args.Length > 3 ? int.Parse(args[3]) : 4, args.Length > 4 ? int.Parse(args[4]) : 120);
            return;
        }
        if (args.Length >= 2 && args[0] == "frames")
        {
            FrameTimes.Run(args[1], args.Length > 2 ? args[2] : "1280x720", args.Length > 3 ? int.Parse(args[3]) : 300);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
