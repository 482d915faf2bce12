/*
 * Gives script tests a small scene with something to walk, avoid, click and read, and runs script
 * text against it. The constructor builds the scene, with an optional hook for additions, and Run
 * parses a script and plays it on a headless host. World, Input and Clicks live as long as the
 * fixture, so a second Run carries on from where the first one left things.
 */
using System.Numerics;
using PackTrail.Platform;
using PackTrail.Run;

namespace PackTrail.Run.Tests.Script;

/// <summary>
/// A small world for scripts: the wolf (tagged "Player", a character controller, clips) driven by an on-screen
/// joystick, a den behind a wall, buttons (one covered by a panel, one inactive) and a text.
/// </summary>
public sealed class ScriptFixture
{
    public readonly World World;
    public readonly ScriptedInput Input = new();
    public readonly List<string> Clicks = new();
    public GameObject Wolf = null!, Den = null!, Wall = null!;
    public PathRecorder Path = null!;

    public ScriptFixture(Action<ScriptFixture, Scene>? extra = null)
    {
        // Settings stay in memory, so nothing reaches the disk, and errors thrown in behaviours
        // are rethrown so that they fail the test instead of only being logged.
        World = new World(new DebugLog { Level = LogLevel.Debug }, new MemorySettings(), Input) { RethrowBehaviourErrors = true };
        // Build goes first, so the extra step can already use Wolf, Den and the other fields.
        World.Scenes.Run("Fixture", scene => { Build(scene); extra?.Invoke(this, scene); });
    }

    void Build(Scene scene)
    {
        var ground = scene.Create("Ground", new Vector3(-50, 0, -50));
        // Placed at (-50, -50) with sides of 100, the ground is centred on the wolf's start at the
        // origin.
        ground.Add<Terrain>(t => { t.Resolution = 2; t.SizeX = t.SizeZ = 100; });
        ground.Add<TerrainCollider>();

        Wolf = scene.Create("Wolf", Vector3.Zero);
        Wolf.Tag = "Player";
        // Half of the 1.2 height is 0.6, so this centre puts the controller's foot at the object's
        // own position.
        var cc = Wolf.Add<CharacterController>(c => { c.Radius = 0.5f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
        Wolf.Add<ClipAnimation>(a => a.AddClip("Idled", 2f).AddClip("Run", 1f));
        Path = Wolf.Add<PathRecorder>();

        Wall = scene.Create("Wall", new Vector3(0, 1, 6));
        // The wall spans x -4 to 4 and z 5.5 to 6.5, across the straight line from the wolf at z 0
        // to the den at z 12, so a script has to steer round it.
        Wall.Add<BoxCollider>(b => b.Size = new Vector3(8, 2, 1));
        Den = scene.Create("Den", new Vector3(0, 0, 12));

        var canvas = scene.Create("Hud");
        // The full-screen panel is no pointer target, so it does not count as covering the
        // controls.
        canvas.Add<UiPanel>(p => { p.Stretch = true; p.RaycastTarget = false; });
        var stick = scene.Create("Joystick", canvas);
        // Anchored to the bottom left corner with y down, so (40, -40) moves it inwards from both
        // edges.
        stick.Add<OnScreenJoystick>(j => { j.Target = cc; j.Anchor = new Vector2(0, 1); j.Pivot = new Vector2(0, 1); j.Position = new Vector2(40, -40); });

        Button(canvas, "Play", new Vector2(0, -200));
        Button(canvas, "Hidden", new Vector2(0, 0));
        var cover = scene.Create("Cover", canvas);
        // At 300x120 with sort order 5 it covers the whole of Hidden. Play, 200 higher, and Jump,
        // 400 to the right, stay clear.
        cover.Add<UiPanel>(p => { p.Size = new Vector2(300, 120); p.SortOrder = 5; });
        Button(canvas, "Off", new Vector2(0, 200)).SetActive(false);
        Button(canvas, "Jump", new Vector2(400, 0)).GetComponent<UiButton>()!.Shortcut = KeyCode.Space;

        var score = scene.Create("Score", canvas);
        score.Add<UiText>(t => t.Text = "Coins: 850");
        scene.Create("Sign", new Vector3(3, 2, 0)).Add<Text3D>(t => t.Text = "Den ahead");
    }

    GameObject Button(GameObject parent, string name, Vector2 at)
    {
        var b = parent.Scene.Create(name, parent);
        b.Add<UiButton>(u => { u.Position = at; u.Size = new Vector2(200, 80); u.OnClick = Clicks.Add; });
        return b;
    }

    public ScriptResult Run(string script) => Run(script, out _);

    public ScriptResult Run(string script, out List<ScriptError> errors)
    {
        var parsed = ScriptParser.Parse(script, out errors);
        // A script that does not parse is not run at all. Only the first error goes into the
        // message; the full list is in errors.
        if (errors.Count > 0) return new ScriptResult { ExitCode = ScriptResult.BadUsage, Message = errors[0].ToString() };
        var host = new HeadlessHost(World);
        return ScriptRunner.Run(parsed, new ScriptContext(World, host, Input));
    }
}

/// <summary>Remembers where the wolf has been, frame by frame.</summary>
public sealed class PathRecorder : Behaviour
{
    public readonly List<Vector3> Points = new();
    protected override void LateUpdate() => Points.Add(Transform.Position);
}
