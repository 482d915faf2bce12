using System.Numerics;
using System.Runtime.CompilerServices;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;
using Raylib_cs;
using Model = PackTrail.Platform.Model;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The static scenery (trees, rocks, bushes) merged into one mesh per square of the ground, with a coarser copy for
/// far away. A software rasteriser pays for every draw and every instance on one thread, so hundreds of trees in view
/// cost far more as separate instances than as a few big meshes. A square is built again only when what stands in it
/// changes (a level shown or hidden, a rock moved): each frame only compares a fingerprint of its members. Each copy
/// (full, coarse, bulk) is built only while the square lies near the distances it is drawn at, a little before it
/// is needed and at most one a frame once the view stands, and let go when the square has gone well past them: a
/// square far off holds only its bulk, and one out of sight in the fog nothing.
/// </summary>
sealed class SceneryChunks : IDisposable
{
    /// <summary>The side of one square, in world units.</summary>
    public const float Size = 32f;
    /// <summary>A copy is built once its square is this near the distances it is drawn at.</summary>
    public const float Lead = 16f;
    /// <summary>A copy is let go once its square is this far past the distances it is drawn at.</summary>
    public const float Keep = 40f;

    sealed class Chunk
    {
        public readonly List<Model> Members = new(32);
        public ulong Print, BuiltPrint;
        public bool Built;
        public Bounds Bounds;
        // by Lod: the meshes of each copy, and whether it is built
        public readonly List<Mesh>[] Lods = { new(1), new(1), new(1) };
        public readonly bool[] Ready = new bool[3];
        // the copy drawn this frame
        public List<Mesh>? Shown;
    }

    readonly Dictionary<long, Chunk> chunks = new();
    readonly List<long> emptied = new();
    readonly Meshes meshes;
    // reused while building a square's meshes
    readonly List<Vector3> pos = new(4096), nrm = new(4096);
    readonly List<Raylib_cs.Color> col = new(4096);
    readonly List<ushort> idx = new(8192);
    // false once a square changed: the next draw builds every copy it needs at once (a load, not a hitch)
    bool settled;
    int budget;
    // this frame's squares in view, sorted near to far, so the depth test turns away what the nearer trees hide
    Chunk[] order = new Chunk[64];
    float[] orderDistance = new float[64];

    public SceneryChunks(Meshes meshes) => this.meshes = meshes;

    /// <summary>Starts a frame's gathering: every square forgets its members.</summary>
    public void Begin()
    {
        foreach (var c in chunks.Values) { c.Members.Clear(); c.Print = 14695981039346656037UL; }
    }

    /// <summary>A piece of scenery that stands this frame; its place, size, tint and skin make up its square's fingerprint.</summary>
    public void Add(Model m)
    {
        var p = m.Transform.Position;
        long key = Key(p);
        if (!chunks.TryGetValue(key, out var c)) chunks.Add(key, c = new Chunk());
        c.Members.Add(m);
        var r = m.Transform.Rotation;
        var s = m.Transform.LossyScale;
        ulong h = c.Print;
        h = Mix(h, (ulong)m.Kind);
        h = Mix(h, p.X); h = Mix(h, p.Y); h = Mix(h, p.Z);
        h = Mix(h, r.X); h = Mix(h, r.Y); h = Mix(h, r.Z); h = Mix(h, r.W);
        h = Mix(h, s.X); h = Mix(h, s.Y); h = Mix(h, s.Z);
        h = Mix(h, m.Size.X); h = Mix(h, m.Size.Y); h = Mix(h, m.Size.Z);
        var t = m.Tint;
        h = Mix(h, t.R); h = Mix(h, t.G); h = Mix(h, t.B); h = Mix(h, t.A);
        // the skin by identity: a string's content hash would be worked out anew every frame
        h = Mix(h, (ulong)(uint)RuntimeHelpers.GetHashCode(m.Material));
        c.Print = h;
    }

    /// <summary>Builds the squares whose members changed and lets go of the ones left empty.</summary>
    public void End()
    {
        foreach (var (key, c) in chunks)
        {
            if (c.Members.Count == 0) { emptied.Add(key); continue; }
            if (c.Built && c.Print == c.BuiltPrint) continue;
            Settle(c);
            settled = false;
        }
        for (int i = 0; i < emptied.Count; i++)
        {
            Unload(chunks[emptied[i]]);
            chunks.Remove(emptied[i]);
        }
        emptied.Clear();
    }

    /// <summary>
    /// Draws the squares in view within <paramref name="limit"/>; past <paramref name="detail"/> the coarse copy, past
    /// <paramref name="distant"/> only the bulk of each piece and what stands on the ground (a tree's trunk and two big tiers).
    /// </summary>
    public void Draw(Platform.Camera cam, LitPair programs, in Lighting light, float limit, float detail, float distant)
    {
        var eye = cam.Transform.Position;
        budget = settled ? 1 : int.MaxValue;
        settled = true;
        int shown = 0;
        foreach (var c in chunks.Values)
        {
            float d = Vector3.Distance(Vector3.Clamp(eye, c.Bounds.Min, c.Bounds.Max), eye);
            var want = d > distant ? Lod.Distant : d > detail ? Lod.Far : Lod.Near;
            // the copy drawn now first, then the ones about to be
            for (int k = 0; k < 3; k++)
            {
                var lod = (Lod)(((int)want + k) % 3);
                Tend(c, lod, d, lod == Lod.Near ? 0f : lod == Lod.Far ? detail : distant, lod == Lod.Near ? detail : lod == Lod.Far ? distant : limit);
            }
            if (d > limit || !cam.Sees(c.Bounds)) continue;
            c.Shown = Drawable(c, want);
            if (c.Shown == null || c.Shown.Count == 0) continue;
            if (shown == order.Length)
            {
                Array.Resize(ref order, shown * 2);
                Array.Resize(ref orderDistance, shown * 2);
            }
            order[shown] = c; orderDistance[shown] = d; shown++;
        }
        Array.Sort(orderDistance, order, 0, shown);
        for (int k = 0; k < shown; k++)
        {
            var c = order[k];
            var material = programs.For(light, c.Bounds).Material;
            var list = c.Shown!;
            for (int i = 0; i < list.Count; i++) Raylib.DrawMesh(list[i], material, Matrix4x4.Identity);
            order[k] = null!;
        }
    }

    // A copy drawn from <from> to <to> metres: built as the square comes near that band, let go once it is well past it.
    void Tend(Chunk c, Lod lod, float d, float from, float to)
    {
        int i = (int)lod;
        if (c.Ready[i])
        {
            if (d < from - Keep || d > to + Keep) Unload(c, lod);
            return;
        }
        if (budget <= 0 || d < from - Lead || d > to + Lead || from >= to) return;
        Merge(c, c.Lods[i], lod);
        c.Ready[i] = true;
        budget--;
    }

    // The copy for this distance, else the nearest one built while it waits its turn.
    static List<Mesh>? Drawable(Chunk c, Lod want)
    {
        int w = (int)want;
        if (c.Ready[w]) return c.Lods[w];
        for (int step = 1; step < 3; step++)
        {
            if (w - step >= 0 && c.Ready[w - step]) return c.Lods[w - step];
            if (w + step < 3 && c.Ready[w + step]) return c.Lods[w + step];
        }
        return null;
    }

    // Its members changed: the copies go, built again as they are drawn, round the members' new box.
    void Settle(Chunk c)
    {
        Unload(c);
        var bounds = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var m in c.Members)
        {
            var b = m.WorldBounds;
            bounds.Encapsulate(b.Min); bounds.Encapsulate(b.Max);
        }
        c.Bounds = bounds;
        c.BuiltPrint = c.Print;
        c.Built = true;
    }

    // Every part of every member, placed in GPU space and coloured from its slot; a new mesh whenever the 16-bit
    // indices would run out.
    enum Lod { Near, Far, Distant }

    void Merge(Chunk c, List<Mesh> into, Lod lod)
    {
        bool coarse = lod != Lod.Near;
        foreach (var m in c.Members)
        {
            var def = ModelLibrary.Get(m.Kind);
            var w = GpuConvert.World(m.Transform);
            if (def.ScalesWithSize) w = Matrix4x4.CreateScale(m.Size) * w;
            w *= GpuConvert.Mirror;
            var colors = ModelColors.For(def, m);
            for (int p = 0; p < def.Parts.Length; p++)
            {
                if (coarse && def.Detail[p]) continue;
                var part = def.Parts[p];
                if (lod == Lod.Distant && !def.Bulk[p]) continue;
                var g = meshes.Geometry(part.Shape, coarse);
                if (g == null) continue;
                if (pos.Count + g.Positions.Length > ushort.MaxValue) Flush(into);
                var local = def.Locals[p] * w;
                var color = GpuConvert.ToRaylib(colors.Of(part) with { A = 1f });
                int first = pos.Count;
                for (int v = 0; v < g.Positions.Length; v++)
                {
                    pos.Add(Vector3.Transform(g.Positions[v], local));
                    var n = Vector3.TransformNormal(g.Normals[v], local);
                    nrm.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                    col.Add(color);
                }
                // a mirrored placement turns the triangles over; keep them facing out for the back-face test
                bool flip = local.GetDeterminant() < 0f != GpuConvert.Mirror.GetDeterminant() < 0f;
                for (int i = 0; i < g.Indices.Length; i += 3)
                {
                    idx.Add((ushort)(first + g.Indices[i]));
                    idx.Add((ushort)(first + g.Indices[flip ? i + 2 : i + 1]));
                    idx.Add((ushort)(first + g.Indices[flip ? i + 1 : i + 2]));
                }
            }
        }
        Flush(into);
    }

    unsafe void Flush(List<Mesh> into)
    {
        if (idx.Count == 0) { pos.Clear(); nrm.Clear(); col.Clear(); return; }
        var mesh = new Mesh(pos.Count, idx.Count / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocColors(); mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>(); var n = mesh.NormalsAs<Vector3>(); var k = mesh.ColorsAs<Raylib_cs.Color>();
        var ix = mesh.IndicesAs<ushort>();
        for (int i = 0; i < pos.Count; i++) { v[i] = pos[i]; n[i] = nrm[i]; k[i] = col[i]; }
        for (int i = 0; i < idx.Count; i++) ix[i] = idx[i];
        GpuUpload.Mesh(ref mesh, false);
        into.Add(Meshes.Resident(mesh));
        pos.Clear(); nrm.Clear(); col.Clear(); idx.Clear();
    }

    static void Unload(Chunk c)
    {
        for (int i = 0; i < c.Lods.Length; i++) Unload(c, (Lod)i);
        c.Built = false;
    }

    static void Unload(Chunk c, Lod lod)
    {
        var list = c.Lods[(int)lod];
        foreach (var m in list) Raylib.UnloadMesh(m);
        list.Clear();
        c.Ready[(int)lod] = false;
    }

    static long Key(Vector3 p)
    {
        long x = (long)MathF.Floor(p.X / Size), z = (long)MathF.Floor(p.Z / Size);
        return (x << 32) ^ (z & 0xffffffffL);
    }

    static ulong Mix(ulong h, float f) => Mix(h, (ulong)BitConverter.SingleToUInt32Bits(f));
    static ulong Mix(ulong h, ulong v) => (h ^ v) * 1099511628211UL;

    public void Dispose()
    {
        foreach (var c in chunks.Values) Unload(c);
        chunks.Clear();
    }
}
