/*
 * Gives a box that follows its transform's position, rotation and scale; bounds are recomputed on
 * each read, size changes are reported through Changed, and ray and closest-point queries go to
 * PhysicsMath.
 */
using System.Numerics;

namespace PackTrail.Platform;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get => size; set { if (size == value) return; size = value; Changed(); } }
    Vector3 size = Vector3.One;

    internal override Vector3 ShapeDims => Size;

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            var half = Size * 0.5f * Vector3.Abs(t.LossyScale);
            var rot = t.Rotation;
            var c = t.TransformPoint(Center);
            // Extent of the rotated box along each world axis.
            var ax = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), rot));
            var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), rot));
            var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), rot));
            // Summing the absolute half-edges reaches the farthest corner: a 2×2×2 box at unit
            // scale, turned 45° about Y, gives about (1.41, 1, 1.41).
            var e = ax + ay + az;
            return new Bounds(c - e, c + e);
        }
    }

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit) => PhysicsMath.RayBox(this, ray, maxDistance, out hit);
    public override Vector3 ClosestPoint(Vector3 p) => PhysicsMath.ClosestOnBox(this, p);
}
