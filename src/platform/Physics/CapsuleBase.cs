using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// A collider shaped as a capsule: a segment swept by a radius. The capsule collider and the character
/// controller share its bounds, ray and closest-point queries.
/// </summary>
public abstract class CapsuleBase : Collider
{
    public float Radius { get => radius; set { if (radius == value) return; radius = value; Changed(); } }
    public float Height { get => height; set { if (height == value) return; height = value; Changed(); } }
    float radius = 0.5f, height = 2f;

    /// <summary>The local axis the capsule lies along (0 = X, 1 = Y, 2 = Z).</summary>
    protected abstract int Axis { get; }

    /// <summary>The capsule's segment in world space and its world radius.</summary>
    public void Segment(out Vector3 a, out Vector3 b, out float r) => PhysicsMath.CapsuleSegment(Transform, Center, Radius, Height, Axis, out a, out b, out r);

    internal override Vector3 ShapeDims => new(Radius, Height, Axis);

    public override Bounds Bounds
    {
        get
        {
            Segment(out var a, out var b, out var r);
            return new Bounds(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
        }
    }

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        Segment(out var a, out var b, out var r);
        return PhysicsMath.RayCapsule(this, a, b, r, ray, maxDistance, out hit);
    }

    public override Vector3 ClosestPoint(Vector3 p)
    {
        Segment(out var a, out var b, out var r);
        var q = PhysicsMath.ClosestOnSegment(a, b, p);
        var d = p - q;
        return d.LengthSquared() <= r * r ? p : q + Vector3.Normalize(d) * r;
    }
}
