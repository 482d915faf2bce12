using System.Numerics;
using PackTrail.Platform;
using Raylib_cs;
using Model = PackTrail.Platform.Model;

namespace PackTrail.Desktop.Render;

/// <summary>
/// Each water model's surface cut to its basin (<see cref="WaterMesh"/>), on the GPU: made the first time the
/// water is drawn over a terrain and again when the water moves or the ground changes, all let go when the terrain
/// changes (a new scene).
/// </summary>
sealed class WaterSurfaces : IDisposable
{
    readonly Dictionary<Model, (Mesh mesh, Matrix4x4 placed, float[] heights)> made = new();
    Terrain? terrain;

    /// <summary>The surface to draw for this water model placed at <paramref name="toWorld"/>; false when no terrain
    /// is under it (the plain plane is drawn) or no ground at all lies below it (nothing is).</summary>
    public bool TryGet(Model water, in Matrix4x4 toWorld, Terrain? ground, out Mesh mesh)
    {
        mesh = default;
        if (ground == null || ground.Heights == null || !ground.IsActiveAndEnabled) return false;
        if (ground != terrain) { Clear(); terrain = ground; }
        if (made.TryGetValue(water, out var entry) && entry.placed == toWorld && entry.heights == ground.Heights)
        {
            mesh = entry.mesh;
            return true;
        }
        if (entry.mesh.VaoId != 0) Raylib.UnloadMesh(entry.mesh);
        var tris = WaterMesh.Build(toWorld, new Vector2(water.Size.X, water.Size.Z), ground.SampleHeight);
        mesh = tris.Length > 0 ? Upload(tris) : default;
        made[water] = (mesh, toWorld, ground.Heights);
        return true;
    }

    static Mesh Upload(Vector3[] tris)
    {
        var up = new Vector3[tris.Length];
        var white = new Platform.Color[tris.Length];
        for (int i = 0; i < tris.Length; i++) { up[i] = Vector3.UnitY; white[i] = Platform.Color.White; }
        return Meshes.Upload(tris, up, white);
    }

    void Clear()
    {
        foreach (var (_, e) in made) if (e.mesh.VaoId != 0) Raylib.UnloadMesh(e.mesh);
        made.Clear();
    }

    public void Dispose() => Clear();
}
