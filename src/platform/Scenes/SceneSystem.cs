namespace PackTrail.Platform;

/// <summary>The build list and scene changes. Scenes are built in code by their builders.</summary>
public sealed class SceneSystem
{
    sealed class Entry { public string Name = ""; public Action<Scene> Build = null!; public int Index; }

    readonly World world;
    readonly List<Entry> buildList = new();
    readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    SceneLoad? pending;

    internal SceneSystem(World world) => this.world = world;

    public Scene? Current { get; private set; }
    public int SceneCount => buildList.Count;
    public IEnumerable<string> Names => byName.Keys;

    /// <summary>Adds a scene at the next build position; <paramref name="aliases"/> name the same scene.</summary>
    public void Register(string name, Action<Scene> build, params string[] aliases)
    {
        var e = new Entry { Name = name, Build = build, Index = buildList.Count };
        buildList.Add(e);
        byName[name] = e;
        foreach (var a in aliases) byName[a] = e;
    }

    public bool Exists(string name) => name != null && byName.ContainsKey(name);

    public string? NameAt(int index) => index >= 0 && index < buildList.Count ? buildList[index].Name : null;

    /// <summary>Replace the current scene at the end of this frame. Unknown names are refused and logged.</summary>
    public bool Load(string name) => Request(name, asyncLoad: false) != null;
    public bool Load(int buildIndex) => Load(NameAt(buildIndex) ?? $"#{buildIndex}");

    /// <summary>Start loading; the new scene replaces the current one when ready (the next frame).</summary>
    public SceneLoad? LoadAsync(string name) => Request(name, asyncLoad: true);
    public SceneLoad? LoadAsync(int buildIndex) => LoadAsync(NameAt(buildIndex) ?? $"#{buildIndex}");

    public bool IsLoading => pending != null;

    SceneLoad? Request(string name, bool asyncLoad)
    {
        if (!Exists(name))
        {
            world.Log.Error($"scene '{name}' is not in the build list; staying in '{Current?.Name}'");
            return null;
        }
        pending = new SceneLoad { SceneName = byName[name].Name, ReadyFrame = world.Time.FrameCount + (asyncLoad ? 1 : 0) };
        return pending;
    }

    /// <summary>
    /// Builds and runs a scene now (start-up, tests). Asked from inside a frame, the change waits for the end of
    /// the frame like <see cref="Load(string)"/>, so no pass loses the behaviours it is walking.
    /// </summary>
    public Scene? LoadNow(string name)
    {
        if (!Exists(name))
        {
            world.Log.Error($"scene '{name}' is not in the build list; staying in '{Current?.Name}'");
            return Current;
        }
        if (world.InFrame) { Request(name, asyncLoad: false); return Current; }
        Switch(byName[name]);
        return Current;
    }

    /// <summary>Runs a scene built by the caller (fixtures).</summary>
    public Scene Run(string name, Action<Scene> build)
    {
        Switch(new Entry { Name = name, Build = build, Index = -1 });
        return Current!;
    }

    internal void EndOfFrame()
    {
        if (pending == null || world.Time.FrameCount < pending.ReadyFrame) return;
        var p = pending;
        pending = null;
        Switch(byName[p.SceneName]);
        p.IsDone = true;
    }

    void Switch(Entry e)
    {
        if (Current != null) world.Unload(Current);
        var scene = new Scene(world, e.Name) { BuildIndex = e.Index };
        Current = scene;
        world.Ui.TopRow = 0f;
        e.Build(scene);
        world.Log.Info($"scene '{e.Name}' loaded");
        world.StartScene(scene);
    }
}
