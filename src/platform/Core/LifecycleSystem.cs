namespace PackTrail.Platform;

/// <summary>Wakes, enables, starts and updates behaviours in a stable (scene) order.</summary>
public sealed class LifecycleSystem
{
    readonly World world;
    readonly List<Behaviour> behaviours = new(1024);
    bool anyRemoved;
    int nextOrder;

    internal LifecycleSystem(World world) => this.world = world;

    public int Count => behaviours.Count;

    internal void BehaviourLive(Behaviour b)
    {
        if (!b.awoken)
        {
            b.order = nextOrder++;
            behaviours.Add(b);
            Guard(b, static x => x.CallAwake());
        }
        if (b.Enabled && !b.enabledCalled && b.GameObject.IsLive && !b.IsDestroyed) Guard(b, static x => x.CallOnEnable());
    }

    internal void BehaviourUnlive(Behaviour b)
    {
        if (b.enabledCalled) Guard(b, static x => x.CallOnDisable());
        world.Routines.StopAll(b);
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        if (b.Enabled && !b.enabledCalled) Guard(b, static x => x.CallOnEnable());
        else if (!b.Enabled && b.enabledCalled) Guard(b, static x => x.CallOnDisable());
    }

    internal void Removed(Behaviour b) => anyRemoved = true;

    /// <summary>Recomputes which objects of the subtree are live and tells their components.</summary>
    internal void RefreshHierarchy(GameObject root)
    {
        bool parentLive = root.Transform.Parent == null ? root.Scene.IsRunning : root.Transform.Parent.GameObject.activeInHierarchy;
        Refresh(root, parentLive);
    }

    void Refresh(GameObject go, bool parentLive)
    {
        bool live = parentLive && go.ActiveSelf && !go.IsDestroyed && go.Scene.IsRunning;
        if (live != go.activeInHierarchy)
        {
            go.activeInHierarchy = live;
            // A component added while its object wakes (in an Awake, say) is told by AddComponent itself.
            var comps = go.components;
            int n = comps.Count;
            for (int i = 0; i < n && i < comps.Count; i++)
            {
                if (comps[i].IsDestroyed) continue;
                if (live) { if (go.activeInHierarchy) comps[i].OnLive(); }
                else comps[i].OnUnlive();
            }
        }
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) Refresh(ch[i].GameObject, go.activeInHierarchy);
    }

    static bool Live(Behaviour b) => b.Enabled && !b.IsDestroyed && b.GameObject.activeInHierarchy;

    internal void StartPass()
    {
        // Behaviours that come alive inside a Start wait for the next frame, like any other newcomer.
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (!b.started && Live(b)) Guard(b, static x => x.CallStart());
        }
    }

    internal void UpdatePass() => Pass(static k => k.HasUpdate, static x => x.CallUpdate());
    internal void LateUpdatePass() => Pass(static k => k.HasLateUpdate, static x => x.CallLateUpdate());
    internal void FixedUpdatePass() => Pass(static k => k.HasFixedUpdate, static x => x.CallFixedUpdate());
    internal void GuiPass() => Pass(static k => k.HasOnGUI, static x => x.CallOnGUI(), startedOnly: false);

    // One per-frame call, in scene order, to each live behaviour whose type has it. Behaviours that come alive
    // during the pass wait for the next one.
    void Pass(Func<BehaviourKind, bool> has, Action<Behaviour> call, bool startedOnly = true)
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (has(b.kind) && (b.started || !startedOnly) && Live(b)) Guard(b, call);
        }
    }

    internal void Compact()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        behaviours.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>Runs one engine call on a behaviour; a fault is logged with the behaviour's name and play goes on.</summary>
    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) when (!world.RethrowBehaviourErrors)
        {
            world.Log.Error($"{b.GetType().Name} on '{b.GameObject?.Name}': {e}");
        }
    }

    internal void Guard<TArg>(Behaviour b, Action<Behaviour, TArg> call, TArg arg)
    {
        try { call(b, arg); }
        catch (Exception e) when (!world.RethrowBehaviourErrors)
        {
            world.Log.Error($"{b.GetType().Name} on '{b.GameObject?.Name}': {e}");
        }
    }
}
