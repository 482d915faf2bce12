using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The small things on the grass that only show near the eye: tufts of blades and a flower here and there, in
/// patches of a few cells so only the patches round the camera are drawn. Triangles already in GPU space, lit
/// like the ground they stand on; none on bare earth, sand, slopes or rock.
/// </summary>
public static class TerrainDetail
{
    /// <summary>Ground green enough to be grass, where tufts and flowers grow: earth, sand and rock are far from green.</summary>
    public static bool IsGrass(Platform.Color ground) => ground.G >= ground.R + 0.08f;

    /// <summary>One patch: its triangles (three vertices each, GPU space), their colours and its box (engine space).</summary>
    public sealed class Patch
    {
        public Vector3[] Positions = Array.Empty<Vector3>();
        public Platform.Color[] Colors = Array.Empty<Platform.Color>();
        public Bounds Bounds;
    }

    /// <summary>Tufts a cell of ground carries at most.</summary>
    public const int TuftsPerCell = 5;

    static readonly Platform.Color[] Petals = { Platform.Color.Hex(0xf4f1e6), Platform.Color.Hex(0xf2cf3c), Platform.Color.Hex(0xb48be0), Platform.Color.Hex(0xe8706a) };

    /// <summary>A thing lying flat on the ground (a road, a mat, a pad) is at most this thick (metres); no grass grows
    /// through it.</summary>
    public const float FlatCover = 0.4f;

    /// <summary>Vertices one patch of <paramref name="cells"/> cells a side holds at most (every tuft a flower).</summary>
    public static int MaxVertices(int cells) => cells * cells * TuftsPerCell * FlowerVertices;

    const int FlowerVertices = 12;

    /// <summary>The terrain's grass details in square patches of <paramref name="cells"/> cells a side, none under
    /// the boxes of <paramref name="covers"/> (things lying flat on the ground, engine space).</summary>
    public static List<Patch> Build(Terrain t, IReadOnlyList<Bounds> covers, int cells = 4)
    {
        var grid = new TerrainMesh.Grid(t);
        var patches = new List<Patch>();
        var pos = new Vector3[MaxVertices(cells)]; var col = new Platform.Color[pos.Length];
        for (int pz = 0; pz < grid.N - 1; pz += cells)
            for (int px = 0; px < grid.N - 1; px += cells)
            {
                int count = BuildPatch(t, grid, covers, px, pz, cells, pos, col, out var bounds);
                if (count > 0) patches.Add(new Patch { Positions = pos[..count], Colors = col[..count], Bounds = bounds });
            }
        return patches;
    }

    /// <summary>
    /// The tufts and flowers of the patch whose first cell is (<paramref name="px"/>, <paramref name="pz"/>), written
    /// into <paramref name="pos"/> and <paramref name="col"/> (room for <see cref="MaxVertices"/>); how many vertices
    /// it has, and its box (engine space). The same patch comes out the same every time it is built.
    /// </summary>
    internal static int BuildPatch(Terrain t, in TerrainMesh.Grid grid, IReadOnlyList<Bounds> covers, int px, int pz, int cells,
        Span<Vector3> pos, Span<Platform.Color> col, out Bounds bounds)
    {
        int n = grid.N;
        var o = grid.Origin;
        float dx = grid.Dx, dz = grid.Dz;
        int count = 0;
        var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
        for (int z = pz; z < Math.Min(pz + cells, n - 1); z++)
            for (int x = px; x < Math.Min(px + cells, n - 1); x++)
            {
                // the same few places in a cell every time the terrain is built
                uint seed = (uint)(z * 7919 + x * 104729) | 1u;
                for (int k = 0; k < TuftsPerCell; k++)
                {
                    float fx = Next(ref seed), fz = Next(ref seed), pick = Next(ref seed), size = Next(ref seed);
                    var at = new Vector3(o.X + (x + fx) * dx, 0, o.Z + (z + fz) * dz);
                    at.Y = t.SampleHeight(at) - 0.04f;
                    var nrm = Normal(t, at);
                    var ground = grid.Shade(at, nrm.Y);
                    // on grass only: earth, sand and rock are far from green
                    if (nrm.Y < 0.95f || !IsGrass(ground) || Covered(covers, at)) continue;
                    float inPatch = grid.PatchAt(at.X, at.Z, out var stretch);
                    float flowers = GroundPatch.UsualFlowers + (stretch.Flowers - GroundPatch.UsualFlowers) * inPatch;
                    if (pick < flowers) Flower(pos, col, ref count, at, Petals[(int)(size * 97f) % Petals.Length], ground);
                    else Tuft(pos, col, ref count, at, 0.22f + 0.22f * size, ground, pick);
                    lo = Vector3.Min(lo, at); hi = Vector3.Max(hi, at + new Vector3(0, 0.5f, 0));
                }
            }
        bounds = count == 0 ? default : new Bounds(lo - new Vector3(0.3f, 0, 0.3f), hi + new Vector3(0.3f, 0, 0.3f));
        return count;
    }

    // Three blades leaning out from the foot, darker at the root, a shade lighter at the tip.
    static void Tuft(Span<Vector3> pos, Span<Platform.Color> col, ref int count, Vector3 at, float height, Platform.Color ground, float turn)
    {
        var root = GpuConvert.Scale(ground, 0.78f);
        var tip = Platform.Color.Lerp(ground, new Platform.Color(0.75f, 0.85f, 0.45f), 0.3f);
        for (int b = 0; b < 3; b++)
        {
            float a = (turn * 6.28f) + b * 2.094f;
            var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var across = new Vector3(-side.Z, 0, side.X) * 0.05f;
            Tri(pos, col, ref count, at - across, at + across, at + side * (height * 0.35f) + new Vector3(0, height, 0), root, root, tip);
        }
    }

    // A small bloom on a stem: two crossed petals' triangles over a green stem blade.
    static void Flower(Span<Vector3> pos, Span<Platform.Color> col, ref int count, Vector3 at, Platform.Color petal, Platform.Color ground)
    {
        var stem = GpuConvert.Scale(ground, 0.8f);
        var top = at + new Vector3(0, 0.26f, 0);
        Tri(pos, col, ref count, at + new Vector3(-0.02f, 0, 0), at + new Vector3(0.02f, 0, 0), top, stem, stem, stem);
        Tri(pos, col, ref count, top + new Vector3(-0.09f, 0.02f, 0), top + new Vector3(0.09f, 0.02f, 0), top + new Vector3(0, 0.12f, 0), petal, petal, petal);
        Tri(pos, col, ref count, top + new Vector3(0, 0.02f, -0.09f), top + new Vector3(0, 0.02f, 0.09f), top + new Vector3(0, 0.12f, 0), petal, petal, petal);
        Tri(pos, col, ref count, top + new Vector3(-0.09f, 0.02f, 0), top + new Vector3(0.09f, 0.02f, 0), top + new Vector3(0, -0.06f, 0), petal, petal, petal);
    }

    static void Tri(Span<Vector3> pos, Span<Platform.Color> col, ref int count, Vector3 a, Vector3 b, Vector3 c, Platform.Color ca, Platform.Color cb, Platform.Color cc)
    {
        pos[count] = GpuConvert.ToGpu(a); pos[count + 1] = GpuConvert.ToGpu(b); pos[count + 2] = GpuConvert.ToGpu(c);
        col[count] = ca; col[count + 1] = cb; col[count + 2] = cc;
        count += 3;
    }

    static bool Covered(IReadOnlyList<Bounds> covers, Vector3 at)
    {
        for (int i = 0; i < covers.Count; i++)
        {
            var b = covers[i];
            // a blade leans out a little from its foot
            if (at.X > b.Min.X - 0.3f && at.X < b.Max.X + 0.3f && at.Z > b.Min.Z - 0.3f && at.Z < b.Max.Z + 0.3f) return true;
        }
        return false;
    }

    static Vector3 Normal(Terrain t, Vector3 at)
    {
        const float e = 1f;
        float hx = t.SampleHeight(at + new Vector3(e, 0, 0)) - t.SampleHeight(at - new Vector3(e, 0, 0));
        float hz = t.SampleHeight(at + new Vector3(0, 0, e)) - t.SampleHeight(at - new Vector3(0, 0, e));
        return Vector3.Normalize(new Vector3(-hx, 2f * e, -hz));
    }

    // A small, fixed sequence per cell (xorshift), 0..1.
    static float Next(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s & 0xffffff) / (float)0x1000000;
    }
}
