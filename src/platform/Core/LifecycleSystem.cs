namespace PackTrail.Platform;

/// <summary>Wakes, enables, starts and updates behaviours in a stable (scene) order.</summary>
public sealed class LifecycleSystem
{
    readonly World world;
    readonly List<Behaviour> behaviours = new(1024);
    // Beside the whole list, in the same order: those whose type has each per-frame call, and those not started yet,
    // so a pass walks only the behaviours it may call.
    readonly List<Behaviour> updaters = new(512), lateUpdaters = new(64), fixedUpdaters = new(128), guiUsers = new(64);
    readonly List<Behaviour> unstarted = new(256);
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
            unstarted.Add(b);
            if (b.kind.HasUpdate) updaters.Add(b);
            if (b.kind.HasLateUpdate) lateUpdaters.Add(b);
            if (b.kind.HasFixedUpdate) fixedUpdaters.Add(b);
            if (b.kind.HasOnGUI) guiUsers.Add(b);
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
        int n = unstarted.Count, kept = 0;
        for (int i = 0; i < n; i++)
        {
            var b = unstarted[i];
            if (!b.started && Live(b)) Guard(b, static x => x.CallStart());
            if (!b.started && !b.IsDestroyed) unstarted[kept++] = b;
        }
        // the started and the destroyed leave; newcomers, after n, stay for the next pass
        unstarted.RemoveRange(kept, n - kept);
    }

    internal void UpdatePass() => Pass(updaters, static x => x.CallUpdate());
    internal void LateUpdatePass() => Pass(lateUpdaters, static x => x.CallLateUpdate());
    internal void FixedUpdatePass() => Pass(fixedUpdaters, static x => x.CallFixedUpdate());
    internal void GuiPass() => Pass(guiUsers, static x => x.CallOnGUI(), startedOnly: false);

    // One per-frame call, in scene order, to each live behaviour of the list (those whose type has it). Behaviours
    // that come alive during the pass wait for the next one.
    void Pass(List<Behaviour> list, Action<Behaviour> call, bool startedOnly = true)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if ((b.started || !startedOnly) && Live(b)) Guard(b, call);
        }
    }

    internal void Compact()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        behaviours.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        guiUsers.RemoveAll(static b => b.IsDestroyed);
        unstarted.RemoveAll(static b => b.IsDestroyed);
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
