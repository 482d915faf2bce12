using System.Numerics;
using PackTrail.Desktop.Models;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>The unit shapes every model is made of, centred on the origin, plus the ground shadow disc.</summary>
sealed unsafe class Meshes : IDisposable
{
    readonly Mesh[] shapes = new Mesh[(int)Shape.Count];
    readonly ShapeGeometry.Geometry?[] full = new ShapeGeometry.Geometry?[(int)Shape.Count];
    readonly ShapeGeometry.Geometry?[] coarse = new ShapeGeometry.Geometry?[(int)Shape.Count];
    readonly ShapeGeometry.Geometry?[] fullOutward = new ShapeGeometry.Geometry?[(int)Shape.Count];
    readonly ShapeGeometry.Geometry?[] coarseOutward = new ShapeGeometry.Geometry?[(int)Shape.Count];

    public Meshes()
    {
        Keep(Shape.Box, ShapeGeometry.Box(), ShapeGeometry.Box());
        Keep(Shape.Sphere, ShapeGeometry.Sphere(6, 9), ShapeGeometry.Sphere(4, 6));
        Keep(Shape.Cylinder, ShapeGeometry.Cylinder(8), ShapeGeometry.Cylinder(5));
        Keep(Shape.Cone, ShapeGeometry.Cone(8), ShapeGeometry.Cone(5));
        Keep(Shape.Pyramid, ShapeGeometry.Cone(4), ShapeGeometry.Cone(4));
        // the animals' rounded parts: smooth enough up close, few enough triangles for a herd
        Keep(Shape.Capsule, ShapeGeometry.Capsule(12, 3), ShapeGeometry.Capsule(6, 2));
        Keep(Shape.Taper, ShapeGeometry.Taper(10, 3), ShapeGeometry.Taper(6, 2));
        Keep(Shape.Horn, ShapeGeometry.Horn(8, 6), ShapeGeometry.Horn(5, 3));
        // a ring (a wheel, the portal): 24 steps round make it read round even close up; 10 round its tube
        Set(Shape.Torus, Resident(Raylib.GenMeshTorus(0.18f, 1f, 10, 24)));
        // water waves on it; 8 x 8 cells are enough for a gentle swell, and the stream of many pieces stays cheap
        Set(Shape.Plane, Resident(Raylib.GenMeshPlane(1, 1, 8, 8)));
        // far off, the swell needs only a few cells
        FarPlane = Resident(Raylib.GenMeshPlane(1, 1, 2, 2));
        Disc = Blob(20);
    }

    /// <summary>
    /// The ground shadow: a flat disc (seen only from above) as wide as the old hard one, 1 across, that is darkest in
    /// the middle and fades out past its rim through its vertex alpha, so it has no edge.
    /// </summary>
    static Mesh Blob(int slices)
    {
        // rings out from the centre: radius and how dark
        ReadOnlySpan<float> radius = [0f, 0.28f, 0.46f, 0.62f];
        ReadOnlySpan<float> dark = [1f, 0.8f, 0.35f, 0f];
        var pos = new List<Vector3>(); var col = new List<Platform.Color>();
        for (int ring = 0; ring < radius.Length - 1; ring++)
            for (int i = 0; i < slices; i++)
            {
                float a0 = i * MathF.Tau / slices, a1 = (i + 1) * MathF.Tau / slices;
                Vector3 P(float r, float a) => new(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
                Platform.Color C(float d) => new(1f, 1f, 1f, d);
                // wound to face up in GPU space
                var (i0, i1) = (P(radius[ring], a0), P(radius[ring], a1));
                var (o0, o1) = (P(radius[ring + 1], a0), P(radius[ring + 1], a1));
                pos.Add(i0); pos.Add(o1); pos.Add(o0); col.Add(C(dark[ring])); col.Add(C(dark[ring + 1])); col.Add(C(dark[ring + 1]));
                if (ring == 0) continue;
                pos.Add(i0); pos.Add(i1); pos.Add(o1); col.Add(C(dark[ring])); col.Add(C(dark[ring])); col.Add(C(dark[ring + 1]));
            }
        var up = new Vector3[pos.Count];
        Array.Fill(up, Vector3.UnitY);
        return Upload(pos.ToArray(), up, col.ToArray());
    }

    /// <summary>Uploads an indexed shape (from <paramref name="firstIndex"/> on), squashed to <paramref name="height"/>.</summary>
    static Mesh Upload(ShapeGeometry.Geometry g, int firstIndex = 0, float height = 1f)
    {
        int count = g.Indices.Length - firstIndex;
        var mesh = new Mesh(g.Positions.Length, count / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>(); var n = mesh.NormalsAs<Vector3>(); var ix = mesh.IndicesAs<ushort>();
        for (int i = 0; i < g.Positions.Length; i++) { v[i] = g.Positions[i] * new Vector3(1f, height, 1f); n[i] = g.Normals[i]; }
        for (int i = 0; i < count; i++) ix[i] = g.Indices[firstIndex + i];
        GpuUpload.Mesh(ref mesh, false);
        return Resident(mesh);
    }

    public Mesh Disc { get; }

    /// <summary>The water plane with fewer cells, for water far from the eye.</summary>
    public Mesh FarPlane { get; }

    void Keep(Shape s, ShapeGeometry.Geometry g, ShapeGeometry.Geometry far)
    {
        full[(int)s] = g;
        coarse[(int)s] = far;
        fullOutward[(int)s] = ShapeGeometry.WoundOutward(g);
        coarseOutward[(int)s] = ShapeGeometry.WoundOutward(far);
        Set(s, Upload(g));
    }

    /// <summary>A shape's triangles on the CPU, for merging into bigger meshes; the coarse one has fewer slices.</summary>
    public ShapeGeometry.Geometry? Geometry(Shape s, bool coarse) => (coarse ? this.coarse : full)[(int)s];

    /// <summary>The same, every triangle wound as the sphere's are, so the back-face test keeps the outside of them all.</summary>
    public ShapeGeometry.Geometry? Outward(Shape s, bool coarse) => (coarse ? coarseOutward : fullOutward)[(int)s];

    // cylinders and cones are centred by ModelBuilder.ShapeOffset
    void Set(Shape s, Mesh m) => shapes[(int)s] = m;

    public Mesh this[Shape s] => shapes[(int)s];

    /// <summary>Uploads a triangle list (three vertices a triangle) with per-vertex colours; a dynamic one is
    /// written over in place later (<see cref="Raylib.UpdateMeshBuffer"/>).</summary>
    public static Mesh Upload(Vector3[] pos, Vector3[] nrm, Platform.Color[] col, bool dynamic = false)
    {
        var mesh = new Mesh(pos.Length, pos.Length / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocColors();
        var v = mesh.VerticesAs<Vector3>(); var n = mesh.NormalsAs<Vector3>(); var c = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < pos.Length; i++) { v[i] = pos[i]; n[i] = nrm[i]; c[i] = GpuConvert.ToRaylib(col[i]); }
        GpuUpload.Mesh(ref mesh, dynamic);
        return Resident(mesh);
    }

    /// <summary>
    /// An uploaded mesh without its copy in main memory: nothing reads the vertex arrays back once the buffers hold
    /// them, and the software rasteriser keeps its own copy of every buffer, so the window would hold each scenery
    /// square and ground piece twice over. The indices stay: drawing asks for them to tell an indexed mesh.
    /// </summary>
    public static Mesh Resident(Mesh mesh)
    {
        Free(ref mesh.Vertices); Free(ref mesh.Normals); Free(ref mesh.TexCoords); Free(ref mesh.TexCoords2); Free(ref mesh.Tangents);
        if (mesh.Colors != null) { Raylib.MemFree(mesh.Colors); mesh.Colors = null; }
        return mesh;
    }

    static void Free(ref float* data)
    {
        if (data == null) return;
        Raylib.MemFree(data);
        data = null;
    }

    public void Dispose()
    {
        foreach (var m in shapes) if (m.VaoId != 0) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(Disc);
        Raylib.UnloadMesh(FarPlane);
    }
}
