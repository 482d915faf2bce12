using System.Numerics;

namespace PackTrail.Engine;

internal enum ShapeKind : byte { None, Round, Box, Terrain }

/// <summary>
/// A collider flattened into world space for one query: spheres and capsules are a segment with a
/// radius (a sphere's segment has no length), boxes a centre, rotation and half sizes.
/// </summary>
internal struct Shape
{
    public ShapeKind Kind;
    public Vector3 A, B;          // round: the segment; box: A is the centre
    public float Radius;
    public Quaternion Rotation;   // box
    public Vector3 Half;          // box
    public Terrain Terrain;
    public Bounds Bounds;

    public static Shape Of(Collider c)
    {
        var s = new Shape();
        switch (c)
        {
            case SphereCollider sphere:
                s.Kind = ShapeKind.Round;
                s.A = s.B = sphere.WorldCenter;
                s.Radius = sphere.WorldRadius;
                break;
            case CapsuleCollider capsule:
                s.Kind = ShapeKind.Round;
                capsule.Segment(out s.A, out s.B, out s.Radius);
                break;
            case CharacterController cc:
                s.Kind = ShapeKind.Round;
                cc.Segment(out s.A, out s.B, out s.Radius);
                break;
            case BoxCollider box:
            {
                var t = box.Transform;
                s.Kind = ShapeKind.Box;
                s.Rotation = t.Rotation;
                s.A = t.Position + Vector3.Transform(box.Center * t.LossyScale, s.Rotation);
                s.Half = Vector3.Abs(box.Size * 0.5f * t.LossyScale);
                break;
            }
            case TerrainCollider tc:
                s.Kind = ShapeKind.Terrain;
                s.Terrain = tc.GetComponent<Terrain>();
                if (s.Terrain == null) s.Kind = ShapeKind.None;
                s.Bounds = tc.Bounds;
                return s;
            default:
                s.Kind = ShapeKind.None;
                s.Bounds = c.Bounds;
                return s;
        }
        s.Bounds = s.ComputeBounds();
        return s;
    }

    /// <summary>The terrain on its own (a terrain component without a collider still carries characters and bodies).</summary>
    public static Shape Of(Terrain t) => new() { Kind = ShapeKind.Terrain, Terrain = t, Bounds = t.WorldBounds };

    public Bounds ComputeBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Round:
            {
                var r = new Vector3(Radius);
                return new Bounds(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            }
            case ShapeKind.Box:
            {
                // Half sizes through the absolute rotation matrix: the box's reach along each world axis.
                var q = Rotation;
                float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
                float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z, wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
                var e = new Vector3(
                    MathF.Abs(1 - 2 * (yy + zz)) * Half.X + MathF.Abs(2 * (xy - wz)) * Half.Y + MathF.Abs(2 * (xz + wy)) * Half.Z,
                    MathF.Abs(2 * (xy + wz)) * Half.X + MathF.Abs(1 - 2 * (xx + zz)) * Half.Y + MathF.Abs(2 * (yz - wx)) * Half.Z,
                    MathF.Abs(2 * (xz - wy)) * Half.X + MathF.Abs(2 * (yz + wx)) * Half.Y + MathF.Abs(1 - 2 * (xx + yy)) * Half.Z);
                return new Bounds(A - e, A + e);
            }
            default:
                return Bounds;
        }
    }

    /// <summary>Moves the shape by <paramref name="d"/> (after a push-out).</summary>
    public void Translate(Vector3 d)
    {
        A += d; B += d;
        Bounds = new Bounds(Bounds.Min + d, Bounds.Max + d);
    }
}
