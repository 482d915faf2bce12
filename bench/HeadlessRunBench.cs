using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;

namespace PackTrail.Bench;

/// <summary>
/// Ten seconds of a headless scripted run at 60 frames a second: the wolf on its joystick among a few hundred
/// busy behaviours with colliders and clips. The "x real time" column is game seconds per wall-clock second.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class HeadlessRunBench
{
    public const int Frames = 600;
    const float Fps = 60f;

    [Params(300)]
    public int Behaviours;

    World world = null!;
    Script script = null!;

    sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new RealTimeFactor());
    }

    [GlobalSetup]
    public void Parse()
    {
        script = ScriptParser.Parse(
            $"stick 0.2 1\nframes {Frames / 2}\nstick 0 0\nfollow Hare within 1 until flag gameOver timeout 30\n", out var errors);
        if (errors.Count > 0) throw new InvalidOperationException(errors[0].ToString());
    }

    [IterationSetup]
    public void Build()
    {
        GameStatics.Reset();
        world = new World(new DebugLog { Capture = false }, new MemorySettings(), new ScriptedInput());
        world.Scenes.Run("Bench", BuildScene);
    }

    void BuildScene(Scene scene)
    {
        var ground = scene.Create("Ground", new Vector3(-200, 0, -200));
        ground.Add<Terrain>(t => { t.Resolution = 65; t.SizeX = t.SizeZ = 400; t.Generate((x, z) => 2f * Perlin.Noise(x * 0.02f, z * 0.02f)); });
        ground.Add<TerrainCollider>();

        var wolf = scene.Create("Wolf", Vector3.Zero);
        wolf.Tag = "Player";
        var cc = wolf.Add<CharacterController>(c => c.Center = new Vector3(0, 1, 0));
        wolf.Add<ClipAnimation>(a => a.AddClip("Idled", 2f).AddClip("Run", 0.8f));
        var hud = scene.Create("Hud");
        hud.Add<UiPanel>(p => { p.Stretch = true; p.RaycastTarget = false; });
        scene.Create("Joystick", hud).Add<OnScreenJoystick>(j => j.Target = cc);

        var hare = scene.Create("Hare", new Vector3(10, 0, 30));
        hare.Add<Grazer>(g => { g.Radius = 12f; g.Speed = 0.4f; });
        scene.Create("Clock").Add<EndAfter>(e => e.Seconds = Frames / Fps);

        for (int i = 0; i < Behaviours; i++)
        {
            float a = i * 2.399963f; // golden angle: an even spread
            float r = 8f + MathF.Sqrt(i) * 6f;
            var o = scene.Create($"Deer{i}", new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r));
            o.Add<Grazer>(g => { g.Radius = 1.5f; g.Speed = 0.3f + (i % 7) * 0.1f; });
            o.Add<SphereCollider>(s => s.Center = new Vector3(0, 0.8f, 0));
            o.Add<ClipAnimation>(c => c.AddClip("Graze", 1.5f));
        }
    }

    [Benchmark(Description = "10 s at 60 fps")]
    public int TenSecondsOfPlay()
    {
        var result = ScriptRunner.Run(script, new ScriptContext(world, new HeadlessHost(world, Fps), world.Input.Source as ScriptedInput));
        if (result.ExitCode != 0) throw new InvalidOperationException(result.Message);
        return (int)world.Time.FrameCount;
    }

    /// <summary>Walks a circle on the ground.</summary>
    public sealed class Grazer : Behaviour
    {
        public float Radius = 2f, Speed = 0.5f;
        Vector3 home;
        float phase;

        protected override void Start() { home = Transform.Position; phase = Random.Value * 6.283f; }

        protected override void Update()
        {
            phase += Speed * Time.DeltaTime;
            var p = home + new Vector3(MathF.Cos(phase) * Radius, 0, MathF.Sin(phase) * Radius);
            p.Y = World.Terrain != null ? World.Terrain.SampleHeight(p) : 0f;
            Transform.Position = p;
        }
    }

    /// <summary>Ends the mission after a while, which ends the script's follow.</summary>
    public sealed class EndAfter : Behaviour
    {
        public float Seconds;
        protected override void Update() { if (Time.Time >= Seconds) GuiController.gameOver = true; }
    }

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
