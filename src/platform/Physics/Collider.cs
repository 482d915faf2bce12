using System.Numerics;

namespace PackTrail.Platform;

/// <summary>A collision shape on an object. A trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; Changed(); } }
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; Changed(); } }

    bool isTrigger;
    Vector3 center;
    internal int physicsId = -1;   // slot in the physics world while registered
    internal int serial;           // names the collider in contact pairs; never reused
    internal bool physicsDirty;    // waiting in the physics' list of colliders to look at again
    internal int contactCount;     // trigger and collision contacts it is in
    internal NavObstacleCache navCache;

    /// <summary>Its shape, place or rules may differ from what the physics last worked out: have it looked at again.</summary>
    internal protected void Changed()
    {
        if (physicsId >= 0) World.Physics.MarkChanged(this);
    }

    /// <summary>The rigid body on this object or a parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The shape's own sizes (radius, height, box size), so the physics can tell when they changed.</summary>
    internal abstract Vector3 ShapeDims { get; }

    /// <summary>World-space bounds of the shape.</summary>
    public abstract Bounds Bounds { get; }

    internal protected override void OnLive() { if (Enabled) World.Physics.Add(this); }
    internal protected override void OnUnlive() => World.Physics.Remove(this);
    internal protected override void EnabledChanged() { if (Enabled) World.Physics.Add(this); else World.Physics.Remove(this); }
    internal protected override void OnRemoved() => World.Physics.Remove(this);
    internal protected override void OnCloned() { physicsId = -1; serial = 0; physicsDirty = false; contactCount = 0; navCache = default; }

    /// <summary>Nearest hit of the ray with this shape within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The point of the shape closest to <paramref name="p"/> (p itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 p);
}
