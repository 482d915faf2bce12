using System.Numerics;

namespace PackTrail.Platform;

public enum Space { Self, World }

/// <summary>
/// Placement of an object: local values against the parent. World values are worked out from the parents when
/// first read and kept until this transform or one of its parents changes.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // The world placement as last worked out; stale once this or a parent changed. A stale transform's
    // children are all stale too, so marking stops at the first one already marked.
    Vector3 worldPosition, worldScale;
    Quaternion worldRotation;
    bool stale = true;

    /// <summary>Counts the changes of the world placement (this or a parent moved, turned, scaled or was reparented).</summary>
    internal uint Version { get; private set; }
    /// <summary>A collider of this object has been registered with the physics, which is told when it moves.</summary>
    internal bool hasColliders;
    /// <summary>A model of this object has been registered with the visibility, which is told when it moves.</summary>
    internal bool hasModels;

    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Moved(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Moved(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Moved(); } }

    public Vector3 LocalEulerAngles
    {
        get => Platform.Rotation.ToEuler(localRotation);
        set { localRotation = Platform.Rotation.Euler(value); Moved(); }
    }

    public Vector3 Position
    {
        get { if (stale) Refresh(); return worldPosition; }
        set { localPosition = Parent == null ? value : Parent.InverseTransformPoint(value); Moved(); }
    }

    public Quaternion Rotation
    {
        get { if (stale) Refresh(); return worldRotation; }
        set { localRotation = Parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value); Moved(); }
    }

    public Vector3 EulerAngles
    {
        get => Platform.Rotation.ToEuler(Rotation);
        set => Rotation = Platform.Rotation.Euler(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale { get { if (stale) Refresh(); return worldScale; } }

    void Refresh()
    {
        var p = Parent;
        if (p == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            if (p.stale) p.Refresh();
            worldScale = p.worldScale * localScale;
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            worldPosition = p.worldPosition + Vector3.Transform(localPosition * p.worldScale, p.worldRotation);
        }
        stale = false;
    }

    /// <summary>The world placement of this transform and everything under it may have changed.</summary>
    void Moved()
    {
        if (stale) return;
        stale = true;
        Version++;
        if (hasColliders || hasModels) MarkWatchers();
        for (int i = 0; i < children.Count; i++) children[i].Moved();
    }

    void MarkWatchers()
    {
        var comps = GameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c && c.physicsId >= 0) c.World.Physics.MarkChanged(c);
            else if (comps[i] is Model m) m.Moved();
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Platform.Rotation.LookRotation(value);
    }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = LossyScale;
        var v = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(s.X != 0 ? v.X / s.X : 0, s.Y != 0 ? v.Y / s.Y : 0, s.Z != 0 ? v.Z / s.Z : 0);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }

    /// <summary>Reparent. With <paramref name="worldPositionStays"/> the world placement is kept; SetParent(null) detaches.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent) if (p == this) throw new InvalidOperationException($"'{Name}' cannot become its own descendant");
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Moved();
        if (worldPositionStays)
        {
            Position = pos; Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(ps.X != 0 ? scale.X / ps.X : 0, ps.Y != 0 ? scale.Y / ps.Y : 0, ps.Z != 0 ? scale.Z / ps.Z : 0);
            Moved();
        }
        if (GameObject.Scene.IsRunning) GameObject.World.Lifecycle.RefreshHierarchy(GameObject);
    }

    public Transform Root { get { var t = this; while (t.Parent != null) t = t.Parent; return t; } }

    /// <summary>A direct child by name ("a/b" walks down), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (t.children[i].GameObject.Name == part && !t.children[i].IsDestroyed) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
        => Position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 euler, Space space = Space.Self)
    {
        var q = Platform.Rotation.Euler(euler);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Platform.Rotation.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var d = worldPoint - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = Platform.Rotation.LookRotation(d, up);
    }
    public void LookAt(Transform target) => LookAt(target.Position);

    internal void AttachQuiet(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        Moved();
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Moved();
    }

    internal void CopyLocal(Transform from)
    {
        localPosition = from.localPosition; localRotation = from.localRotation; localScale = from.localScale;
        Moved();
    }
}
