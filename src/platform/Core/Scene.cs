using System.Numerics;

namespace PackTrail.Platform;

/// <summary>A loaded scene: its objects in scene order. Built by a scene builder, then run by the world.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objects = new();
    int nextOrder;

    public string Name { get; }
    public int BuildIndex { get; internal set; } = -1;
    public World World { get; }
    public bool IsRunning { get; internal set; }
    /// <summary>Whole frames this scene has run as the current scene (Start and Update of what it holds included).</summary>
    public int FramesRun { get; internal set; }
    public IReadOnlyList<GameObject> Objects => objects;

    internal Scene(World world, string name) { World = world; Name = name; }

    /// <summary>Creates an object (inactive when <paramref name="active"/> is false) under <paramref name="parent"/>.</summary>
    public GameObject Create(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(this, name) { sceneOrder = nextOrder++ };
        objects.Add(go);
        if (!active) go.SetActiveSilently(false);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        if (IsRunning) World.Lifecycle.RefreshHierarchy(go);
        return go;
    }

    /// <summary>Creates an object without waking anything, even in a running scene; the caller refreshes the tree.</summary>
    internal GameObject CreateQuiet(string name, GameObject? parent, bool active)
    {
        var go = new GameObject(this, name) { sceneOrder = nextOrder++ };
        objects.Add(go);
        if (!active) go.SetActiveSilently(false);
        if (parent != null) go.Transform.AttachQuiet(parent.Transform);
        return go;
    }

    public GameObject Create(string name, Vector3 position, GameObject? parent = null, bool active = true)
    {
        var go = Create(name, parent, active);
        go.Transform.Position = position;
        return go;
    }

    internal void Adopt(GameObject go)
    {
        go.Scene = this;
        go.sceneOrder = nextOrder++;
        objects.Add(go);
    }

    internal void Remove(GameObject go) => objects.Remove(go);

    /// <summary>First active object of that name, in scene order; null when there is none.</summary>
    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name == name && !o.PendingDestroy && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>Any object of that name, active or not (for builders and tools, not for game rules).</summary>
    public GameObject? FindAny(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsDestroyed) return objects[i];
        return null;
    }

    /// <summary>The first enabled component of that type on an active object, in scene order; null when there is none.</summary>
    public T? FindOfType<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.PendingDestroy || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null && (c is not Component comp || comp.Enabled)) return c;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.PendingDestroy && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    internal void CollectWithTag(string tag, List<GameObject> into)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.PendingDestroy && o.ActiveInHierarchy) into.Add(o);
        }
    }

    public IEnumerable<T> All<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects.ToArray())
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.components.ToArray()) if (c is T t && !c.IsDestroyed) yield return t;
        }
    }
}
