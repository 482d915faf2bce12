using BenchmarkDotNet.Attributes;
using PackTrail.Desktop.Window;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Bench;

/// <summary>
/// One frame in the real window (step, draw, present) without a frame cap, at 1280 x 720 unless PACKTRAIL_BENCH_SIZES
/// names other sizes ("1280x720,1920x1080"). Frames per second are 1 / the mean. Needs a display as large: run under
/// xvfb-run -a -s "-screen 0 1920x1080x24". PACKTRAIL_BENCH_SCENES ("Rescue,Town") runs only the scenes it names. "GamePlay" is the start of a
/// level (its objective panel over the world); "Hunt" is the stag hunt in play, after "Start"; "Omega", "Rival",
/// "Escort", "LionAttack" and "Pack" are levels 2, 4, 5, 6 and 10 in play the same way; "Town" is the town checkpoint
/// in play, the wolf sniffing at the barrier so the cars move on while the people walk; "Level1", "Level7" and
/// "Level9" are those hunts in play; "Rescue" is level 8 in play, dark, lit by the hikers' lanterns, the portal and
/// the light over the wolf. "Objective" is level 0 with its objective panel typed out over the den, "Follow" level 0
/// in play. "Level1Scent", "HuntScent", "RescueScent" and "TownScent" are levels 1, 3, 8 and 11 in play with the scent view held
/// (each beside its case without the view, "Level1", "Hunt", "Rescue" and "Town": measure them as pairs, several rounds).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 120)]
public class WindowFpsBench
{
    World world = null!;
    WindowHost host = null!;
    /// <summary>The window the scene is drawn in, once set up.</summary>
    public WindowHost Host => host;
    // The benchmark's own data folder, with settings in memory: it never touches the player's progress or log.
    readonly string dataDir = Directory.CreateTempSubdirectory("packtrail-bench-").FullName;

    [ParamsSource(nameof(Scenes))]
    public string Scene = null!;

    [ParamsSource(nameof(Sizes))]
    public string Size = null!;

    static readonly string[] AllScenes = ["Gallery", "GamePlay", "Objective", "Follow", "Hunt", "Omega", "Rival", "Escort", "LionAttack", "Pack", "Town", "Rescue", "Level1", "Level7", "Level9", "Forest", "Level1Scent", "HuntScent", "RescueScent", "TownScent"];

    /// <summary>Every scene, or those PACKTRAIL_BENCH_SCENES names (an unknown name stops the run before it starts).</summary>
    public static IEnumerable<string> Scenes() => Pick("PACKTRAIL_BENCH_SCENES", AllScenes, AllScenes);

    public static IEnumerable<string> Sizes() => Pick("PACKTRAIL_BENCH_SIZES", ["1280x720"], null);

    static string[] Pick(string variable, string[] fallback, string[]? known)
    {
        var text = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var n in names)
            if (known != null ? Array.IndexOf(known, n) < 0 : !TryParseSize(n, out _, out _))
                throw new ArgumentException($"{variable}: '{n}' is not one of {string.Join(", ", known ?? ["WIDTHxHEIGHT"])}");
        return names;
    }

    static bool TryParseSize(string text, out int w, out int h)
    {
        w = h = 0;
        int x = text.IndexOf('x');
        return x > 0 && int.TryParse(text.AsSpan(0, x), out w) && int.TryParse(text.AsSpan(x + 1), out h) && w >= 320 && h >= 240;
    }

    // The scenes that are a level in play, and their level index.
    static readonly Dictionary<string, int> InPlay = new()
    {
        ["Follow"] = 0, ["Level1"] = 1, ["Omega"] = 2, ["Hunt"] = 3, ["Rival"] = 4, ["Escort"] = 5, ["LionAttack"] = 6,
        ["Level7"] = 7, ["Rescue"] = 8, ["Level9"] = 9, ["Pack"] = 10, ["Town"] = 11,
        ["Level1Scent"] = 1, ["HuntScent"] = 3, ["RescueScent"] = 8, ["TownScent"] = 11,
    };

    [GlobalSetup]
    public void Setup()
    {
        bool play = InPlay.TryGetValue(Scene, out int inPlay);
        int? level = play ? inPlay : Scene == "Objective" ? 0 : null;
        bool level0 = level == 0;
        world = GameSetup.CreateWorld(new GameOptions { Level = level, DataDir = dataDir }, settings: new MemorySettings());
        if (Scene == "Forest") world.Scenes.Run("Forest", s => ForestLook.Build(s, ForestLook.Mood.Day));
        else world.Scenes.LoadNow(level != null ? "GamePlay" : Scene);
        TryParseSize(Size, out int width, out int height);
        host = new WindowHost(world, new WindowSettings { Width = width, Height = height, TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false });
        // the objective types out a letter every few frames; the panel is measured once it stands complete
        for (int i = 0; i < (level0 ? 1200 : 30); i++) host.StepFrame();
        if (!play) return;
        var refused = world.Ui.Click("Start");
        if (!string.IsNullOrEmpty(refused)) throw new InvalidOperationException(refused);
        if (Scene.EndsWith("Scent", StringComparison.Ordinal)) host.ScriptInput.KeyDown(KeyCode.Q);
        for (int i = 0; i < 120; i++) host.StepFrame();
        if (!Scene.StartsWith("Town", StringComparison.Ordinal)) return;
        // The wolf at the car check: the first car is let through while the frames are measured.
        var wolf = world.Find("Player") ?? throw new InvalidOperationException("no wolf in play");
        wolf.Transform.Position = (world.Find("CheckPad") ?? throw new InvalidOperationException("no car check")).Transform.Position;
    }

    [Benchmark]
    public void Frame() => host.StepFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        world.Log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }
}
