using System.Numerics;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The unit shapes as indexed triangle lists with shared vertices: one ring per cone and cylinder side instead of
/// stacks of identical rings, so every vertex is shaded once. Cylinders, cones and pyramids stand on y = 0 with their
/// tip or top at y = 1 and radius 0.5; the sphere has radius 0.5, its poles on the z axis; the box is centred.
/// </summary>
public static class ShapeGeometry
{
    public sealed class Geometry
    {
        public Vector3[] Positions = Array.Empty<Vector3>(), Normals = Array.Empty<Vector3>();
        public ushort[] Indices = Array.Empty<ushort>();
        public int Triangles => Indices.Length / 3;
    }

    sealed class Builder
    {
        readonly List<Vector3> pos = new(), nrm = new();
        readonly List<ushort> idx = new();
        public int Vertex(Vector3 p, Vector3 n) { pos.Add(p); nrm.Add(Vector3.Normalize(n)); return pos.Count - 1; }
        public void Tri(int a, int b, int c) { idx.Add((ushort)a); idx.Add((ushort)b); idx.Add((ushort)c); }
        public Geometry Build() => new() { Positions = pos.ToArray(), Normals = nrm.ToArray(), Indices = idx.ToArray() };
    }

    // Slice k sits at this angle; slice 0 points to -z, like the generated meshes used before.
    static Vector3 Around(int k, int slices, float radius, float y)
    {
        float a = k * 2f * MathF.PI / slices;
        return new Vector3(radius * MathF.Sin(a), y, -radius * MathF.Cos(a));
    }

    public static Geometry Box()
    {
        var b = new Builder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int first = b.Vertex(0.5f * (n - u - v), n);
            b.Vertex(0.5f * (n + u - v), n);
            b.Vertex(0.5f * (n + u + v), n);
            b.Vertex(0.5f * (n - u + v), n);
            b.Tri(first, first + 1, first + 2);
            b.Tri(first, first + 2, first + 3);
        }
        return b.Build();
    }

    /// <summary>A UV sphere of <paramref name="stacks"/> bands from pole to pole and <paramref name="slices"/> around.</summary>
    public static Geometry Sphere(int stacks, int slices)
    {
        var b = new Builder();
        for (int i = 0; i <= stacks; i++)
        {
            float phi = i * MathF.PI / stacks;
            for (int k = 0; k <= slices; k++)
            {
                float theta = k * 2f * MathF.PI / slices;
                var p = new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(phi));
                b.Vertex(p * 0.5f, p);
            }
        }
        int row = slices + 1;
        for (int i = 0; i < stacks; i++)
            for (int k = 0; k < slices; k++)
            {
                int a = i * row + k, c = a + row;
                if (i > 0) b.Tri(a, a + 1, c);               // the bands at the poles are fans
                if (i < stacks - 1) b.Tri(a + 1, c + 1, c);
            }
        return b.Build();
    }

    /// <summary>An upright cylinder with both caps.</summary>
    public static Geometry Cylinder(int slices)
    {
        var b = new Builder();
        int side = 0;
        for (int k = 0; k <= slices; k++)
        {
            var n = Around(k, slices, 1f, 0f);
            b.Vertex(Around(k, slices, 0.5f, 0f), n);
            b.Vertex(Around(k, slices, 0.5f, 1f), n);
        }
        for (int k = 0; k < slices; k++)
        {
            int a = side + 2 * k;
            b.Tri(a, a + 2, a + 1);
            b.Tri(a + 1, a + 2, a + 3);
        }
        Cap(b, slices, 0f, -Vector3.UnitY);
        Cap(b, slices, 1f, Vector3.UnitY);
        return b.Build();
    }

    /// <summary>An upright cone with its base; its sides are smoothly shaded (a pyramid is a cone of four slices).</summary>
    public static Geometry Cone(int slices)
    {
        var b = new Builder();
        // the side's normal leans up by the slope: radius 0.5 over height 1
        const float lean = 0.5f;
        int first = 0;
        for (int k = 0; k <= slices; k++)
        {
            var out_ = Around(k, slices, 1f, 0f);
            b.Vertex(Around(k, slices, 0.5f, 0f), out_ + new Vector3(0, lean, 0));
        }
        for (int k = 0; k < slices; k++)
        {
            // one tip per slice, facing the middle of the slice, so the shading stays even up to the point
            var mid = Around(2 * k + 1, 2 * slices, 1f, 0f);
            int tip = b.Vertex(new Vector3(0, 1f, 0), mid + new Vector3(0, lean, 0));
            b.Tri(first + k, first + k + 1, tip);
        }
        Cap(b, slices, 0f, -Vector3.UnitY);
        return b.Build();
    }

    /// <summary>A rounded tube standing on its axis: a cylinder of radius 0.5 with domed ends, one unit from end to end.</summary>
    public static Geometry Capsule(int slices, int capRings) => Lathe(Profile(0.5f, 0.5f, 0.3f, 0.3f, capRings, -0.5f), slices);

    /// <summary>A rounded tube that narrows to half its width at the top (a leg, a muzzle, a neck), one unit long.</summary>
    public static Geometry Taper(int slices, int capRings) => Lathe(Profile(0.5f, 0.25f, 0.22f, 0.12f, capRings, -0.5f), slices);

    /// <summary>
    /// A tapering tube one unit long that curls forward a quarter turn (a horn, a tail, a trunk, an antler's beam):
    /// its root is at the origin rising along +y, its tip ends up pointing +z; it is 0.24 across at the root.
    /// </summary>
    public static Geometry Horn(int slices, int rings)
    {
        const float bend = MathF.PI / 2f, radius = 1f / bend;
        var b = new Builder();
        // centre line and frame at a share s of the length
        static (Vector3 at, Vector3 along, Vector3 toward) Frame(float s)
        {
            float a = s * bend;
            return (new Vector3(0, radius * MathF.Sin(a), radius * (1f - MathF.Cos(a))),
                new Vector3(0, MathF.Cos(a), MathF.Sin(a)), new Vector3(0, -MathF.Sin(a), MathF.Cos(a)));
        }
        static float Width(float s) => 0.12f - 0.1f * s;
        // the root is a flat cap; the tip a small point
        var (root, rootAlong, _) = Frame(0f);
        int rootCentre = b.Vertex(root, -rootAlong);
        int capRing = b.Vertex(root + Ring(0, slices, Width(0)), -rootAlong);
        for (int k = 1; k <= slices; k++) b.Vertex(root + Ring(k, slices, Width(0)), -rootAlong);
        for (int k = 0; k < slices; k++) b.Tri(rootCentre, capRing + k + 1, capRing + k);
        int first = -1;
        float slope = 0.1f; // how fast the width narrows, for the sides' lean
        for (int i = 0; i <= rings; i++)
        {
            float s = i / (float)rings;
            var (at, along, toward) = Frame(s);
            for (int k = 0; k <= slices; k++)
            {
                var ring = Ring(k, slices, 1f);
                var offset = Vector3.UnitX * ring.X + toward * -ring.Z;
                int v = b.Vertex(at + offset * Width(s), offset + along * slope);
                if (i == 0 && k == 0) first = v;
            }
        }
        int row = slices + 1;
        for (int i = 0; i < rings; i++)
            for (int k = 0; k < slices; k++)
            {
                int a = first + i * row + k, c = a + row;
                b.Tri(a, c, a + 1);
                b.Tri(a + 1, c, c + 1);
            }
        var (tip, tipAlong, _) = Frame(1f);
        int point = b.Vertex(tip + tipAlong * 0.02f, tipAlong);
        int last = first + rings * row;
        for (int k = 0; k < slices; k++) b.Tri(last + k, point, last + k + 1);
        return b.Build();
    }

    /// <summary>
    /// A copy whose every triangle winds as the sphere's do (clockwise seen from outside, in the engine's space): the
    /// box's faces and the caps at the foot of cylinders and cones wind the other way, which nothing minded while they
    /// were drawn from both sides. Outside is where the triangle's vertex normals point.
    /// </summary>
    public static Geometry WoundOutward(Geometry g)
    {
        var idx = (ushort[])g.Indices.Clone();
        for (int t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (g.Positions[idx[t]], g.Positions[idx[t + 1]], g.Positions[idx[t + 2]]);
            var outside = g.Normals[idx[t]] + g.Normals[idx[t + 1]] + g.Normals[idx[t + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), outside) > 0f) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        }
        return new Geometry { Positions = g.Positions, Normals = g.Normals, Indices = idx };
    }

    // a point on a flat ring of radius r in the x-z plane
    static Vector3 Ring(int k, int slices, float r) => Around(k, slices, r, 0f);

    /// <summary>
    /// A lathe's outline from its bottom pole to its top pole, as (radius, height) pairs: a bottom dome of
    /// <paramref name="bottom"/> radius and <paramref name="bottomCap"/> height, a straight taper, a top dome.
    /// </summary>
    static Vector2[] Profile(float bottom, float top, float bottomCap, float topCap, int capRings, float y0)
    {
        var pts = new Vector2[2 * capRings + 2];
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2f + i * (MathF.PI / 2f) / capRings;
            pts[i] = new Vector2(bottom * MathF.Cos(a), y0 + bottomCap + bottomCap * MathF.Sin(a));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = i * (MathF.PI / 2f) / capRings;
            pts[capRings + 1 + i] = new Vector2(top * MathF.Cos(a), y0 + 1f - topCap + topCap * MathF.Sin(a));
        }
        pts[0].X = 0f; pts[^1].X = 0f;
        return pts;
    }

    /// <summary>
    /// Turns an outline (radius, height) about the y axis, from a pole (radius 0) to a pole: fans at the poles, bands
    /// between, each vertex's normal square to the outline there so the whole surface shades smoothly.
    /// </summary>
    static Geometry Lathe(Vector2[] profile, int slices)
    {
        var b = new Builder();
        int n = profile.Length;
        Vector2 NormalAt(int i)
        {
            var t = profile[Math.Min(n - 1, i + 1)] - profile[Math.Max(0, i - 1)];
            return new Vector2(t.Y, -t.X);
        }
        int bottom = b.Vertex(new Vector3(0, profile[0].Y, 0), -Vector3.UnitY);
        int start = bottom + 1;
        for (int i = 1; i < n - 1; i++)
        {
            var nr = NormalAt(i);
            for (int k = 0; k <= slices; k++)
            {
                var dir = Around(k, slices, 1f, 0f);
                b.Vertex(Around(k, slices, profile[i].X, profile[i].Y), dir * nr.X + new Vector3(0, nr.Y, 0));
            }
        }
        int top = b.Vertex(new Vector3(0, profile[n - 1].Y, 0), Vector3.UnitY);
        int row = slices + 1, rings = n - 2;
        for (int k = 0; k < slices; k++) b.Tri(bottom, start + k + 1, start + k);
        for (int i = 0; i < rings - 1; i++)
            for (int k = 0; k < slices; k++)
            {
                int a = start + i * row + k, c = a + row;
                b.Tri(a, a + 1, c);
                b.Tri(a + 1, c + 1, c);
            }
        int lastRing = start + (rings - 1) * row;
        for (int k = 0; k < slices; k++) b.Tri(lastRing + k, lastRing + k + 1, top);
        return b.Build();
    }

    static void Cap(Builder b, int slices, float y, Vector3 n)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), n);
        for (int k = 0; k <= slices; k++) b.Vertex(Around(k, slices, 0.5f, y), n);
        for (int k = 0; k < slices; k++) b.Tri(centre, centre + 1 + k, centre + 2 + k);
    }
}
