using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// Ten seconds of a real level in play, headless at 60 frames a second, the way a scripted run plays it: the level
/// loaded as the game loads it, its objective started, the wolf on its stick running and turning. The "x real time"
/// column is game seconds per wall-clock second; the whole-process figure (a 120-second play minus a 5-frame play
/// through <c>--headless --script</c>) adds the program's start-up only.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 6, invocationCount: 1)]
public class HeadlessRunBench
{
    public const int Frames = 600;
    const float Fps = 60f;

    [Params(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11)]
    public int Level;

    World world = null!;
    ScriptedInput input = null!;
    Script start = null!, play = null!;

    sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new RealTimeFactor());
    }

    [GlobalSetup]
    public void Parse()
    {
        start = Parsed("until active ObjectivePanel timeout 5\nclick Start\nuntil active Player timeout 5\nstick 0.3 1\n");
        play = Parsed($"frames {Frames}\n");
    }

    static Script Parsed(string text)
    {
        var script = ScriptParser.Parse(text, out var errors);
        if (errors.Count > 0) throw new InvalidOperationException(errors[0].ToString());
        return script;
    }

    // A fresh level each iteration, started, so every measured frame is a frame of play.
    [IterationSetup]
    public void Load()
    {
        GameStatics.Reset();
        world = GameSetup.CreateWorld(new GameOptions { Level = Level }, settings: new MemorySettings(), log: new DebugLog { Capture = false });
        world.Scenes.LoadNow(SceneNames.GamePlay);
        input = world.Input.Source as ScriptedInput ?? throw new InvalidOperationException("the world has no scripted input");
        Run(start);
    }

    void Run(Script script)
    {
        var result = ScriptRunner.Run(script, new ScriptContext(world, new HeadlessHost(world, Fps), input));
        if (result.ExitCode != 0) throw new InvalidOperationException(result.Message);
    }

    [Benchmark(Description = "10 s of a level at 60 fps")]
    public long TenSecondsOfPlay()
    {
        Run(play);
        return world.Time.FrameCount;
    }

    [IterationCleanup]
    public void Unload() => world.Log.Dispose();

    /// <summary>Game seconds simulated per second of wall-clock time.</summary>
    sealed class RealTimeFactor : IColumn
    {
        public string Id => nameof(RealTimeFactor);
        public string ColumnName => "x real time";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Game seconds advanced per wall-clock second (10 s of play / mean time)";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var stats = summary[benchmarkCase]?.ResultStatistics;
            if (stats == null || stats.Mean <= 0) return "-";
            double gameNs = Frames / Fps * 1e9;
            return (gameNs / stats.Mean).ToString("0", CultureInfo.InvariantCulture) + "x";
        }
    }
}
