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
                var ax = Vector3.Abs(Vector3.Transform(new Vector3(Half.X, 0, 0), Rotation));
                var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, Half.Y, 0), Rotation));
                var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, Half.Z), Rotation));
                var e = ax + ay + az;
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
