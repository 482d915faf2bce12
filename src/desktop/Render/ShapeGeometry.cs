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

    static void Cap(Builder b, int slices, float y, Vector3 n)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), n);
        for (int k = 0; k <= slices; k++) b.Vertex(Around(k, slices, 0.5f, y), n);
        for (int k = 0; k < slices; k++) b.Tri(centre, centre + 1 + k, centre + 2 + k);
    }
}
