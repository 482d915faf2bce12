using System.Numerics;

namespace PackTrail.Platform;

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
    public Vector3 X, Y, Z;       // box: its axes in world space
    public Vector3 Half;          // box
    public Terrain Terrain;   // set when Kind is Terrain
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
            case CapsuleBase capsule:
                s.Kind = ShapeKind.Round;
                capsule.Segment(out s.A, out s.B, out s.Radius);
                break;
            case BoxCollider box:
            {
                var t = box.Transform;
                var scale = t.LossyScale;
                s.Kind = ShapeKind.Box;
                s.SetAxes(t.Rotation);
                s.A = t.Position + s.ToWorld(box.Center * scale);
                s.Half = Vector3.Abs(box.Size * 0.5f * scale);
                break;
            }
            case TerrainCollider tc:
                s.Kind = ShapeKind.Terrain;
                if (tc.GetComponent<Terrain>() is { } terrain) s.Terrain = terrain;
                else s.Kind = ShapeKind.None;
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
                // The box's reach along each world axis.
                var e = Vector3.Abs(X) * Half.X + Vector3.Abs(Y) * Half.Y + Vector3.Abs(Z) * Half.Z;
                return new Bounds(A - e, A + e);
            }
            default:
                return Bounds;
        }
    }

    public void SetAxes(Quaternion q)
    {
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z, wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        X = new Vector3(1 - 2 * (yy + zz), 2 * (xy + wz), 2 * (xz - wy));
        Y = new Vector3(2 * (xy - wz), 1 - 2 * (xx + zz), 2 * (yz + wx));
        Z = new Vector3(2 * (xz + wy), 2 * (yz - wx), 1 - 2 * (xx + yy));
    }

    /// <summary>A box-local direction in world space.</summary>
    public readonly Vector3 ToWorld(Vector3 local) => X * local.X + Y * local.Y + Z * local.Z;

    /// <summary>A world direction in box-local terms.</summary>
    public readonly Vector3 ToLocal(Vector3 world) => new(Vector3.Dot(world, X), Vector3.Dot(world, Y), Vector3.Dot(world, Z));

    /// <summary>Moves the shape by <paramref name="d"/> (after a push-out).</summary>
    public void Translate(Vector3 d)
    {
        A += d; B += d;
        Bounds = new Bounds(Bounds.Min + d, Bounds.Max + d);
    }
}
