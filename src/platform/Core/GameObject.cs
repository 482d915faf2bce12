/*
 * Represents a node of the scene tree, with its components, its own active flag and searches over
 * its branch or ancestors. The links of the tree are in Transform, so the searches walk
 * Transform.children and Parent. AddComponent calls OnLive at once when the object is live, and
 * SetActive in a running scene passes the change to World.Lifecycle. IsLive reads the stored
 * activeInHierarchy, whereas ActiveInHierarchy works out its answer from the flags on each call.
 */
namespace PackTrail.Platform;

/// <summary>A scene object: name, tag, own active flag, a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new(4);
    bool activeSelf = true;
    internal bool activeInHierarchy;   // valid while the scene runs
    internal int sceneOrder;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform { GameObject = this };
        // Put straight into the list, so the transform comes first and gets no OnLive call here.
        components.Add(Transform);
    }

    public World World => Scene.World;
    public bool ActiveSelf => activeSelf;

    /// <summary>This object and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !activeSelf) return false;
            var p = Transform.Parent;
            // A child whose own flag is on still gives false under a switched-off parent; a root
            // depends on its own flag alone.
            return p == null || p.GameObject.ActiveInHierarchy;
        }
    }

    /// <summary>Active in the hierarchy of a running scene: the engine calls its behaviours.</summary>
    internal bool IsLive => activeInHierarchy && Scene.IsRunning && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        // Outside a running scene just the flag changes, with no lifecycle calls.
        if (Scene.IsRunning) World.Lifecycle.RefreshHierarchy(this);
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        // The kind has to be in place before OnLive, which hands the behaviour to World.Lifecycle.
        if (c is Behaviour b) { b.kind = BehaviourKind.Of(b.GetType()); }
        if (IsLive) c.OnLive();
        return c;
    }

    /// <summary>Adds a component and lets the caller wire its fields before the engine wakes it.</summary>
    public T Add<T>(Action<T>? wire = null) where T : Component, new()
    {
        // GameObject is set while wire runs so the callback can use Transform or World; the
        // component isn't in the list yet, so GetComponent won't find it.
        var c = new T { GameObject = this };
        wire?.Invoke(c);
        c.GameObject = null!;
        return (T)AddComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and climbs to the root, whatever the active flags say.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        // An inactive object drops its whole branch. Own matches go in before the children's, so
        // the list is in depth-first order.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in Transform.children) ch.GameObject.Collect(list, includeInactive);
    }

    /// <summary>A live, undestroyed object: holders use it to see that the object is gone.</summary>
    public static bool Alive(GameObject o) => o != null && !o.IsDestroyed;

    public override string ToString() => Name;
}
