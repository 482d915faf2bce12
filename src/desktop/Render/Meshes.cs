using System.Numerics;
using PackTrail.Desktop.Models;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>The unit shapes every model is made of, centred on the origin, plus the ground shadow disc.</summary>
sealed unsafe class Meshes : IDisposable
{
    readonly Mesh[] shapes = new Mesh[(int)Shape.Count];

    public Meshes()
    {
        Set(Shape.Box, Raylib.GenMeshCube(1, 1, 1));
        Set(Shape.Sphere, Raylib.GenMeshSphere(0.5f, 6, 9));
        Set(Shape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 8));
        Set(Shape.Cone, Raylib.GenMeshCone(0.5f, 1f, 8));
        Set(Shape.Pyramid, Raylib.GenMeshCone(0.5f, 1f, 4));
        Set(Shape.Torus, Raylib.GenMeshTorus(0.18f, 1f, 18, 8));
        Set(Shape.Plane, Raylib.GenMeshPlane(1, 1, 32, 32));
        Disc = Raylib.GenMeshCylinder(0.5f, 0.01f, 16);
    }

    public Mesh Disc { get; }

    // cylinders and cones are centred by ModelBuilder.ShapeOffset
    void Set(Shape s, Mesh m) => shapes[(int)s] = m;

    public Mesh this[Shape s] => shapes[(int)s];

    /// <summary>Uploads a triangle list (three vertices a triangle) with per-vertex colours.</summary>
    public static Mesh Upload(Vector3[] pos, Vector3[] nrm, Engine.Color[] col)
    {
        var mesh = new Mesh(pos.Length, pos.Length / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocColors();
        var v = mesh.VerticesAs<Vector3>(); var n = mesh.NormalsAs<Vector3>(); var c = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < pos.Length; i++) { v[i] = pos[i]; n[i] = nrm[i]; c[i] = Gpu.ToRaylib(col[i]); }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in shapes) if (m.VaoId != 0) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(Disc);
    }
}
