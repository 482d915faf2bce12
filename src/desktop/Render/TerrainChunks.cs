using System.Numerics;
using PackTrail.Platform;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The ground's meshes on the GPU, in pieces: built again when the terrain or its heights change, drawn only where
/// the camera sees them and the fog has not swallowed them, coarse far off.
/// </summary>
sealed class TerrainChunks : IDisposable
{
    /// <summary>Fog density times this distance leaves under two percent of the ground's own colour.</summary>
    public const float FogHidden = 2.0f;
    /// <summary>Terrain pieces wholly further than this are drawn with cells twice as big.</summary>
    public const float CoarseGround = 120f;
    /// <summary>Tufts and flowers are drawn on the patches nearer than this; further off they are too small to see.</summary>
    public const float DetailRange = 28f;
    /// <summary>A patch is built this far ahead of coming into <see cref="DetailRange"/>, a few frames before it shows.</summary>
    public const float DetailLead = 8f;
    /// <summary>Patches built in one frame at most once the ring stands: a few, so moving on never hitches a frame.</summary>
    public const int DetailBuildsPerFrame = 4;
    /// <summary>Cells a side of the smaller pieces a ground piece is drawn in where a local light reaches part of it.</summary>
    public const int LitPieceCells = 4;
    /// <summary>Cells a side of one grass patch.</summary>
    const int DetailCells = 4;

    Terrain? terrain;
    float[]? heights;
    readonly List<Piece> chunks = new();
    // the grass's tufts and flowers: a fixed pool of patch meshes round the eye, refilled in place as it moves
    TerrainMesh.Grid grid;
    List<Bounds> covers = new();
    DetailRing? ring;
    Mesh[] detailMeshes = Array.Empty<Mesh>();
    Bounds[] detailBounds = Array.Empty<Bounds>();
    int[] builds = Array.Empty<int>();
    Vector3[] patchPos = Array.Empty<Vector3>();
    Platform.Color[] patchCol = Array.Empty<Platform.Color>();
    Raylib_cs.Color[] patchGpuCol = Array.Empty<Raylib_cs.Color>();
    bool ringStands;
    // the pieces in view this frame, sorted near to far, so nearer hills hide the ground behind them before it is lit
    int[] order = Array.Empty<int>();
    float[] orderDistance = Array.Empty<float>();

    /// <param name="models">The scene's models: those lying flat on the ground keep the grass's tufts from under them.</param>
    public void Draw(Terrain? t, IReadOnlyList<Platform.Model> models, Platform.Camera cam, LitPair lit, in Lighting lighting)
    {
        if (t == null || t.Heights == null || !t.IsActiveAndEnabled) return;
        if (t != terrain || t.Heights != heights)
        {
            Unload();
            foreach (var c in TerrainMesh.Build(t, pieceCells: LitPieceCells))
            {
                var coarse = c.Coarse != null ? Meshes.Upload(c.Coarse.Positions, c.Coarse.Normals, c.Coarse.Colors) : default;
                chunks.Add(new Piece(Meshes.Upload(c.Positions, c.Normals, c.Colors), coarse, c.Bounds, c.Pieces));
            }
            terrain = t; heights = t.Heights;
            order = new int[chunks.Count];
            orderDistance = new float[chunks.Count];
            MakeDetailPool(t, models);
        }
        var eye = cam.Transform.Position;
        // past this the fog has swallowed the ground whole: it is the colour the sky is cleared to below the horizon
        float hidden = FogHidden / MathF.Max(1e-4f, lighting.FogDensity);
        // only the pieces in view: most of a big terrain is behind the camera, out to the sides or lost in the fog. A
        // piece that rises above the eye (the ridge round the world) stands against the sky's gradient, not the fog's
        // colour, so it is drawn however far: left out, it would leave a gap of sky in the hills.
        int shown = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var bounds = chunks[i].Bounds;
            float d2 = Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);
            if ((d2 >= hidden * hidden && bounds.Max.Y <= eye.Y) || !cam.Sees(bounds)) continue;
            order[shown] = i; orderDistance[shown] = d2; shown++;
        }
        Array.Sort(orderDistance, order, 0, shown);
        for (int k = 0; k < shown; k++)
        {
            var c = chunks[order[k]];
            var (mesh, coarse, bounds, pieces) = (c.Mesh, c.Coarse, c.Bounds, c.Squares);
            float d2 = orderDistance[k];
            // the coarse copy only where its seams with a fine neighbour are lost below the horizon: on the ridge's
            // steep faces a coarse piece beside a fine one would open cracks of sky between them
            bool far = d2 > CoarseGround * CoarseGround && coarse.VaoId != 0 && bounds.Max.Y <= eye.Y;
            if (far || pieces.Length == 0 || !lighting.Reaches(bounds))
            {
                Raylib.DrawMesh(far ? coarse : mesh, lit.For(lighting, bounds).Material, Matrix4x4.Identity);
                continue;
            }
            // a light reaches into this piece: its light is worked out per pixel only on the smaller pieces it reaches
            // (made the first time a light reaches the piece: most of the ground never has one)
            var views = c.Views ??= Views(c);
            for (int i = 0; i < pieces.Length; i++)
                if (cam.Sees(pieces[i].Bounds)) Raylib.DrawMesh(views[i], lit.For(lighting, pieces[i].Bounds).Material, Matrix4x4.Identity);
        }
    }

    /// <summary>The grass's tufts and flowers near the eye, after <see cref="Draw"/> (their blades have two sides: draw
    /// them with back faces on).</summary>
    public void DrawDetail(Platform.Camera cam, LitPair lit, in Lighting lighting)
    {
        if (terrain == null || ring == null || !terrain.IsActiveAndEnabled) return;
        var eye = cam.Transform.Position;
        var flat = new Vector2(eye.X, eye.Z);
        // the first frame on new ground builds the whole ring (a load); after that only a few patches a frame
        int count = ring.Plan(flat, DetailRange, DetailRange + DetailLead, ringStands ? DetailBuildsPerFrame : int.MaxValue, builds);
        ringStands = true;
        for (int i = 0; i < count; i++) Fill(builds[i]);
        for (int s = 0; s < detailMeshes.Length; s++)
        {
            var mesh = detailMeshes[s];
            if (mesh.VertexCount == 0) continue;
            var bounds = detailBounds[s];
            if (Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye) >= DetailRange * DetailRange || !cam.Sees(bounds)) continue;
            Raylib.DrawMesh(mesh, lit.For(lighting, bounds).Material, Matrix4x4.Identity);
        }
    }

    // The pool for this ground: as many patch meshes as the ring round the eye can hold, each with room for the
    // fullest patch, their upward normals set once.
    void MakeDetailPool(Terrain t, IReadOnlyList<Platform.Model> models)
    {
        grid = new TerrainMesh.Grid(t);
        covers = FlatCovers(models);
        int patches = (grid.N - 1 + DetailCells - 1) / DetailCells;
        var side = new Vector2(grid.Dx, grid.Dz) * DetailCells;
        ring = new DetailRing(patches, patches, new Vector2(grid.Origin.X, grid.Origin.Z), side, DetailRing.SlotsFor(DetailRange + DetailLead, side));
        int room = TerrainDetail.MaxVertices(DetailCells);
        patchPos = new Vector3[room]; patchCol = new Platform.Color[room]; patchGpuCol = new Raylib_cs.Color[room];
        var up = new Vector3[room];
        Array.Fill(up, Vector3.UnitY);
        detailMeshes = new Mesh[ring.Slots];
        detailBounds = new Bounds[ring.Slots];
        builds = new int[ring.Slots];
        for (int s = 0; s < detailMeshes.Length; s++)
        {
            var mesh = Meshes.Upload(patchPos, up, patchCol, dynamic: true);
            mesh.VertexCount = 0;
            detailMeshes[s] = mesh;
        }
        ringStands = false;
    }

    // Builds the patch a slot was handed into its mesh, in place: the buffers keep their size, only the vertices drawn change.
    void Fill(int slot)
    {
        int patch = ring!.PatchIn(slot);
        int count = TerrainDetail.BuildPatch(terrain!, grid, covers, ring.Column(patch) * DetailCells, ring.Row(patch) * DetailCells, DetailCells,
            patchPos, patchCol, out var bounds);
        var mesh = detailMeshes[slot];
        if (count > 0)
        {
            for (int i = 0; i < count; i++) patchGpuCol[i] = GpuConvert.ToRaylib(patchCol[i]);
            Raylib.UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<Vector3>(patchPos, 0, count), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<Raylib_cs.Color>(patchGpuCol, 0, count), 0);
        }
        mesh.VertexCount = count;
        mesh.TriangleCount = count / 3;
        detailMeshes[slot] = mesh;
        detailBounds[slot] = bounds;
    }

    static List<Bounds> FlatCovers(IReadOnlyList<Platform.Model> models)
    {
        var covers = new List<Bounds>();
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            if (m.Water) continue;
            // its own box, not the culling sphere's: thin, and wide enough to cover grass
            var size = m.Size * Vector3.Abs(m.Transform.LossyScale);
            if (size.Y >= TerrainDetail.FlatCover || MathF.Max(size.X, size.Z) < 1f) continue;
            var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
            for (int c = 0; c < 4; c++)
            {
                var corner = m.Transform.TransformPoint(new Vector3((c & 1) == 0 ? -m.Size.X / 2 : m.Size.X / 2, 0, (c & 2) == 0 ? -m.Size.Z / 2 : m.Size.Z / 2));
                lo = Vector3.Min(lo, corner); hi = Vector3.Max(hi, corner);
            }
            covers.Add(new Bounds(lo, hi + new Vector3(0, size.Y, 0)));
        }
        return covers;
    }

    void Unload()
    {
        foreach (var mesh in detailMeshes) Raylib.UnloadMesh(mesh);
        detailMeshes = Array.Empty<Mesh>();
        ring = null;
        foreach (var c in chunks)
        {
            if (c.Views != null) foreach (var view in c.Views) Raylib.UnloadMesh(view);
            Raylib.UnloadMesh(c.Mesh);
            if (c.Coarse.VaoId != 0) Raylib.UnloadMesh(c.Coarse);
        }
        chunks.Clear();
    }

    static Mesh[] Views(Piece c)
    {
        var views = new Mesh[c.Squares.Length];
        for (int i = 0; i < views.Length; i++) views[i] = MeshRange.Of(c.Mesh, c.Squares[i].First, c.Squares[i].Count);
        return views;
    }

    /// <summary>A ground piece on the GPU: its mesh, its coarse copy, its box, and its smaller squares as runs of its mesh.</summary>
    sealed class Piece(Mesh mesh, Mesh coarse, Bounds bounds, TerrainMesh.Piece[] squares)
    {
        public readonly Mesh Mesh = mesh, Coarse = coarse;
        public readonly Bounds Bounds = bounds;
        public readonly TerrainMesh.Piece[] Squares = squares;
        public Mesh[]? Views;
    }

    public void Dispose() => Unload();
}
