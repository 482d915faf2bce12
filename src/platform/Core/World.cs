using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The engine: one world runs one scene at a time (plus objects kept across loads) through the frame loop.
/// </summary>
public sealed class World
{
    public const int MaxPhysicsStepsPerFrame = 8;

    readonly List<GameObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly List<(GameObject obj, double due)> timedDestroy = new();
    readonly List<GameObject> tagScratch = new();
    double physicsAccumulator;

    public GameTime Time { get; } = new();
    public Rng Random { get; } = new(1);
    public DebugLog Log { get; }
    public ISettingsStore Settings { get; set; }
    public InputState Input { get; }
    public LifecycleSystem Lifecycle { get; }
    public RoutineSystem Routines { get; }
    public InvokeSystem Invokes { get; }
    public SceneSystem Scenes { get; }
    public PhysicsSystem Physics { get; }
    public AnimationSystem Animations { get; }
    public NavigationSystem Navigation { get; }
    public AudioSystem Audio { get; }
    public TweenSystem Tweens { get; }
    public UiSystem Ui { get; }
    public GuiSystem Gui { get; }
    public JoystickSystem Joysticks { get; }
    public Application App { get; }
    public VisibilitySystem Visibility { get; }
    public IAdService Ads { get; set; }
    /// <summary>The sky material's colour property (the horizon colour).</summary>
    public Color SkyColor { get; set; } = new(0.55f, 0.75f, 0.95f, 1f);
    /// <summary>The active terrain, if the scene has one.</summary>
    public Terrain? Terrain { get; internal set; }
    /// <summary>Objects kept across scene loads (the ad overlay, say).</summary>
    public Scene Persistent { get; }
    /// <summary>Tests set this so a fault inside a behaviour fails the test instead of being logged.</summary>
    public bool RethrowBehaviourErrors { get; set; }

    public Scene? Scene => Scenes.Current;
    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    public bool InFrame { get; private set; }

    public World(DebugLog? log = null, ISettingsStore? settings = null, IInputSource? input = null)
    {
        Log = log ?? new DebugLog();
        Settings = settings ?? new MemorySettings();
        Input = new InputState(input ?? new ScriptedInput());
        Lifecycle = new LifecycleSystem(this);
        Routines = new RoutineSystem(this);
        Invokes = new InvokeSystem(this);
        Scenes = new SceneSystem(this);
        Physics = new PhysicsSystem(this);
        Animations = new AnimationSystem(this);
        Navigation = new NavigationSystem(this);
        Audio = new AudioSystem(this);
        Tweens = new TweenSystem(this);
        Ui = new UiSystem(this);
        Gui = new GuiSystem(this);
        Joysticks = new JoystickSystem(this);
        App = new Application(this);
        Visibility = new VisibilitySystem(this);
        Ads = new HeadlessAdService(this);
        Persistent = new Scene(this, "(persistent)") { IsRunning = true };
    }

    /// <summary>One frame of the loop, <paramref name="realDt"/> seconds of real time after the last.</summary>
    public void Step(float realDt)
    {
        InFrame = true;
        try { RunFrame(realDt); }
        finally { InFrame = false; }
    }

    void RunFrame(float realDt)
    {
        if (realDt < 0 || float.IsNaN(realDt)) realDt = 0;
        if (realDt > GameTime.MaxFrame) realDt = GameTime.MaxFrame;
        float dt = realDt * Time.TimeScale;
        Time.FrameCount++;
        Time.Advance(realDt, dt);
        var running = Scene;

        // 1. input, and the UI's pointer handling
        Input.BeginFrame(realDt);
        Ui.ProcessPointer();
        Joysticks.Update();

        // 2. physics in fixed steps of game time
        physicsAccumulator += dt;
        int steps = 0;
        while (physicsAccumulator >= GameTime.FixedStep - 1e-7 && steps < MaxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= GameTime.FixedStep;
            Time.InFixedStep = true;
            Time.DeltaTime = GameTime.FixedStep;
            Lifecycle.FixedUpdatePass();
            Physics.Step(GameTime.FixedStep);
            Time.AdvanceFixed();
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame && physicsAccumulator > GameTime.FixedStep) physicsAccumulator = GameTime.FixedStep;
        Time.InFixedStep = false;
        Time.DeltaTime = dt;

        // 3. start and update
        Lifecycle.StartPass();
        Lifecycle.UpdatePass();

        // 4. routines, delayed calls, tweens
        Routines.Resume();
        Invokes.Run();
        Tweens.Advance(dt);
        RunTimedDestroys();

        // 5. animation, agents, sound; late update
        Animations.Advance(dt);
        Navigation.Advance(dt);
        Audio.Advance(dt);
        Lifecycle.LateUpdatePass();
        Visibility.Update();

        // 6. immediate-mode GUI passes (drawing is the desktop's)
        Gui.RunPasses();

        // 7. destroys and scene change
        if (running != null && running == Scene) running.FramesRun++;
        EndOfFrame();
    }

    /// <summary>Advance <paramref name="frames"/> frames at a fixed real frame time.</summary>
    public void Run(int frames, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameTime);
    }

    internal void StartScene(Scene scene)
    {
        scene.IsRunning = true;
        Terrain = null;
        var roots = new List<GameObject>();
        foreach (var o in scene.objects) if (o.Transform.Parent == null) roots.Add(o);
        foreach (var r in roots) if (!r.IsDestroyed) Lifecycle.RefreshHierarchy(r);
    }

    internal void Unload(Scene scene)
    {
        foreach (var o in scene.objects.ToArray())
            if (o.Transform.Parent == null && !o.IsDestroyed) DestroyNow(o);
        scene.IsRunning = false;
        scene.objects.Clear();
        // Objects kept across loads keep their pending and timed destroys.
        pendingDestroy.RemoveAll(static o => o.IsDestroyed);
        timedDestroy.RemoveAll(static d => d.obj.IsDestroyed);
        Lifecycle.Compact();
    }

    // ---- lookups: active objects only, current scene first, then the kept ones ----

    public GameObject? Find(string name) => Scene?.Find(name) ?? Persistent.Find(name);
    public GameObject? FindWithTag(string tag) => Scene?.FindWithTag(tag) ?? Persistent.FindWithTag(tag);

    public GameObject[] FindAllWithTag(string tag)
    {
        tagScratch.Clear();
        Scene?.CollectWithTag(tag, tagScratch);
        Persistent.CollectWithTag(tag, tagScratch);
        return tagScratch.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class => Scene?.FindOfType<T>() ?? Persistent.FindOfType<T>();

    /// <summary>Keep a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject root)
    {
        if (root.Scene == Persistent) return;
        foreach (var o in SubTree(root)) { o.Scene.Remove(o); Persistent.Adopt(o); }
    }

    static IEnumerable<GameObject> SubTree(GameObject root)
    {
        yield return root;
        foreach (var c in root.Transform.children.ToArray())
            foreach (var o in SubTree(c.GameObject)) yield return o;
    }

    // ---- creation and destruction ----

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation)
    {
        var scene = Scene ?? Persistent;
        var copy = Cloner.Clone(template, scene);
        copy.Transform.SetParent(null, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        if (scene.IsRunning) Lifecycle.RefreshHierarchy(copy);
        return copy;
    }

    /// <summary>The object leaves at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f) { timedDestroy.Add((obj, Time.TimeExact + delay)); return; }
        if (obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        pendingDestroy.Add(obj);
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        if (c is Transform) { Destroy(c.GameObject); return; }
        pendingComponentDestroy.Add(c);
    }

    void RunTimedDestroys()
    {
        for (int i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (timedDestroy[i].due <= Time.TimeExact + 1e-9)
            {
                Destroy(timedDestroy[i].obj);
                timedDestroy.RemoveAt(i);
            }
        }
    }

    void EndOfFrame()
    {
        for (int i = 0; i < pendingComponentDestroy.Count; i++) DestroyComponentNow(pendingComponentDestroy[i]);
        pendingComponentDestroy.Clear();
        for (int i = 0; i < pendingDestroy.Count; i++) if (!pendingDestroy[i].IsDestroyed) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        Lifecycle.Compact();
        Scenes.EndOfFrame();
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.GameObject.activeInHierarchy) c.OnUnlive();
        TearDown(c);
        c.GameObject.components.Remove(c);
    }

    /// <summary>The last of a component: a behaviour's OnDestroy, its delayed calls and routines dropped, then gone.</summary>
    void TearDown(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.awoken) Lifecycle.Guard(b, static x => x.CallOnDestroy());
            Invokes.Cancel(b, null);
            Routines.StopAll(b);
            Lifecycle.Removed(b);
        }
        c.IsDestroyed = true;
        c.OnRemoved();
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        // Leave the active hierarchy first: OnDisable for everything, contacts end silently.
        bool wasActive = obj.ActiveSelf;
        obj.SetActiveSilently(false);
        if (obj.Scene.IsRunning) Lifecycle.RefreshHierarchy(obj);
        obj.SetActiveSilently(wasActive);
        foreach (var o in SubTree(obj))
        {
            foreach (var c in o.components) TearDown(c);
            o.IsDestroyed = true;
            o.PendingDestroy = false;
            o.Scene.Remove(o);
        }
        obj.Transform.DetachForDestroy();
    }
}
