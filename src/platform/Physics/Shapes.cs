/*
 * Plain values that carry collision queries and their results: a Ray goes into a collider's
 * Raycast, a RaycastHit comes out, and Bounds is the box around a shape. RaycastHit and Collision
 * read the object and transform through their Collider, so those properties throw while it is
 * null, as in a default hit.
 */
using System.Numerics;

namespace PackTrail.Platform;

public struct Ray
{
    public Vector3 Origin;
    public Vector3 Direction;
    /// <summary>
    /// Normalising makes d in GetPoint a distance in world units: direction (0, 0, 5) from the
    /// origin gives (0, 0, 2) at d = 2.
    /// </summary>
    public Ray(Vector3 origin, Vector3 direction) { Origin = origin; Direction = Mathf.NormalizedOrZero(direction); }
    public Vector3 GetPoint(float d) => Origin + Direction * d;
}

public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}

/// <summary>Axis-aligned box in world space.</summary>
public struct Bounds
{
    public Vector3 Min, Max;
    public Bounds(Vector3 min, Vector3 max) { Min = min; Max = max; }
    public static Bounds FromCenter(Vector3 c, Vector3 size) => new(c - size * 0.5f, c + size * 0.5f);
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    /// <summary>
    /// Comparisons are inclusive, so boxes that only touch still intersect, such as x ranges 0 to 1
    /// and 1 to 2.
    /// </summary>
    public bool Intersects(in Bounds o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;
    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
    /// <summary>
    /// Only ever grows the box. A default box already holds the world origin, so start from a real
    /// point.
    /// </summary>
    public void Encapsulate(Vector3 p) { Min = Vector3.Min(Min, p); Max = Vector3.Max(Max, p); }
}

/// <summary>What a collision call receives: the other side. The engine reuses one object, so copy what you keep.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 RelativeVelocity { get; internal set; }
}

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }
