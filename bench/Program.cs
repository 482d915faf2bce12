using BenchmarkDotNet.Running;

namespace PackTrail.Bench;

public static class Program
{
    public static void Main(string[] args) { if (args.Length > 0 && args[0] == "profile") { Profile.Run(args[1], args.Length > 2 ? int.Parse(args[2]) : 300); return; } BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args); }
}
