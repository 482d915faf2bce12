namespace PackTrail.Platform;

/// <summary>Anything attached to a scene object. Engine parts (colliders, animation, UI) and behaviours alike.</summary>
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this is on; set from the moment it is added.</summary>
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.Scene.World;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Own enabled flag. Switching it while the object is live raises the engine's enable/disable handling.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null && GameObject.IsLive) EnabledChanged();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy of a running scene.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject != null && GameObject.IsLive;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
    public string Name => GameObject.Name;

    // Engine hooks, called only while the scene runs.
    internal protected virtual void OnLive() { }          // object entered the active hierarchy (or component added to a live object)
    internal protected virtual void OnUnlive() { }        // object left the active hierarchy
    internal protected virtual void EnabledChanged() { }  // Enabled flipped while live
    internal protected virtual void OnRemoved() { }       // destroyed
    /// <summary>After a member-wise copy by Instantiate: give the copy its own internal state.</summary>
    internal protected virtual void OnCloned() { }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
