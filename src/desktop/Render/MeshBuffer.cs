using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>
/// Gathers placed and coloured copies of the unit shapes into one indexed triangle list, then uploads it as a mesh.
/// Reused: nothing is allocated once its lists have grown to the biggest mesh built.
/// </summary>
sealed class MeshBuffer
{
    readonly List<Vector3> pos = new(4096), nrm = new(4096);
    readonly List<Raylib_cs.Color> col = new(4096);
    readonly List<ushort> idx = new(8192);

    public int Vertices => pos.Count;
    public bool IsEmpty => idx.Count == 0;

    /// <summary>
    /// Adds a shape placed by <paramref name="place"/>, its normals turned by <paramref name="normals"/>, in one colour;
    /// <paramref name="flip"/> turns its triangles over (a mirrored placement would show their backs).
    /// </summary>
    public void Add(ShapeGeometry.Geometry g, in Matrix4x4 place, in Matrix4x4 normals, Raylib_cs.Color color, bool flip)
    {
        int first = pos.Count;
        for (int v = 0; v < g.Positions.Length; v++)
        {
            pos.Add(Vector3.Transform(g.Positions[v], place));
            var n = Vector3.TransformNormal(g.Normals[v], normals);
            nrm.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            col.Add(color);
        }
        for (int i = 0; i < g.Indices.Length; i += 3)
        {
            idx.Add((ushort)(first + g.Indices[i]));
            idx.Add((ushort)(first + g.Indices[flip ? i + 2 : i + 1]));
            idx.Add((ushort)(first + g.Indices[flip ? i + 1 : i + 2]));
        }
    }

    /// <summary>Uploads what was gathered as one mesh (none, its VAO 0, when nothing was) and starts afresh.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(pos.Count, idx.Count / 3);
        if (idx.Count > 0)
        {
            mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocColors(); mesh.AllocIndices();
            var v = mesh.VerticesAs<Vector3>(); var n = mesh.NormalsAs<Vector3>(); var k = mesh.ColorsAs<Raylib_cs.Color>();
            var ix = mesh.IndicesAs<ushort>();
            for (int i = 0; i < pos.Count; i++) { v[i] = pos[i]; n[i] = nrm[i]; k[i] = col[i]; }
            for (int i = 0; i < idx.Count; i++) ix[i] = idx[i];
            GpuUpload.Mesh(ref mesh, false);
            mesh = Meshes.Resident(mesh);
        }
        Clear();
        return mesh;
    }

    public void Clear()
    {
        pos.Clear(); nrm.Clear(); col.Clear(); idx.Clear();
    }
}
