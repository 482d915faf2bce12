using System.Numerics;

namespace PackTrail.Platform;

/// <summary>A capsule along one local axis (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
    public int Direction = 1;

    public override Bounds Bounds
    {
        get
        {
            PhysicsMath.CapsuleSegment(Transform, Center, Radius, Height, Direction, out var a, out var b, out var r);
            var min = Vector3.Min(a, b) - new Vector3(r); var max = Vector3.Max(a, b) + new Vector3(r);
            return new Bounds(min, max);
        }
    }

    public void Segment(out Vector3 a, out Vector3 b, out float r) => PhysicsMath.CapsuleSegment(Transform, Center, Radius, Height, Direction, out a, out b, out r);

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
