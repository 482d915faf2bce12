/*
 * Sphere collider whose world centre and radius come from the transform on each call, so bounds,
 * ray casts and closest points agree.
 */
using System.Numerics;

namespace PackTrail.Platform;

public sealed class SphereCollider : Collider
{
    public float Radius { get => radius; set { if (radius == value) return; radius = value; Changed(); } }
    float radius = 0.5f;

    /// <summary>
    /// The largest axis scale wins, keeping the shape round under uneven scale: radius 0.5 at scale
    /// (1, -3, 2) gives 1.5.
    /// </summary>
    public float WorldRadius { get { var s = Vector3.Abs(Transform.LossyScale); return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)); } }
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal override Vector3 ShapeDims => new(Radius, 0f, 0f);

    public override Bounds Bounds { get { var r = WorldRadius; var c = WorldCenter; return new Bounds(c - new Vector3(r), c + new Vector3(r)); } }

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit) => PhysicsMath.RaySphere(this, WorldCenter, WorldRadius, ray, maxDistance, out hit);
    public override Vector3 ClosestPoint(Vector3 p)
    {
        var c = WorldCenter; var d = p - c; float r = WorldRadius;
        // Inside points return unchanged, which also keeps a zero-length d out of Normalize.
        return d.LengthSquared() <= r * r ? p : c + Vector3.Normalize(d) * r;
    }
}
