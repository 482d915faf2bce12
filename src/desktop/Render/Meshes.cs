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
        Set(Shape.Torus, Resident(Raylib.GenMeshTorus(0.18f, 1f, 18, 8)));
        // water waves on it; 8 x 8 cells are enough for a gentle swell, and the stream of many pieces stays cheap
        Set(Shape.Plane, Resident(Raylib.GenMeshPlane(1, 1, 8, 8)));
        // far off, the swell needs only a few cells
        FarPlane = Resident(Raylib.GenMeshPlane(1, 1, 2, 2));
        // the shadow disc is only ever seen from above: its top cap is enough
        var disc = ShapeGeometry.Cylinder(16);
        Disc = Upload(disc, firstIndex: disc.Indices.Length - 16 * 3, height: 0.01f);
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
        Raylib.UploadMesh(ref mesh, false);
        return Resident(mesh);
    }

    public Mesh Disc { get; }

    /// <summary>The water plane with fewer cells, for water far from the eye.</summary>
    public Mesh FarPlane { get; }

    void Keep(Shape s, ShapeGeometry.Geometry g, ShapeGeometry.Geometry far)
    {
        full[(int)s] = g;
        coarse[(int)s] = far;
        Set(s, Upload(g));
    }

    /// <summary>A shape's triangles on the CPU, for merging into bigger meshes; the coarse one has fewer slices.</summary>
    public ShapeGeometry.Geometry? Geometry(Shape s, bool coarse) => (coarse ? this.coarse : full)[(int)s];

    // cylinders and cones are centred by ModelBuilder.ShapeOffset
    void Set(Shape s, Mesh m) => shapes[(int)s] = m;

    public Mesh this[Shape s] => shapes[(int)s];

    /// <summary>Uploads a triangle list (three vertices a triangle) with per-vertex colours.</summary>
    public static Mesh Upload(Vector3[] pos, Vector3[] nrm, Platform.Color[] col)
    {
        var mesh = new Mesh(pos.Length, pos.Length / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocColors();
        var v = mesh.VerticesAs<Vector3>(); var n = mesh.NormalsAs<Vector3>(); var c = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < pos.Length; i++) { v[i] = pos[i]; n[i] = nrm[i]; c[i] = GpuConvert.ToRaylib(col[i]); }
        Raylib.UploadMesh(ref mesh, false);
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
