using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The terrain as flat-shaded triangles (the low-poly look), already in GPU space, coloured by height, slope and
/// place: grass in patches of a few greens with drier tufts and bare earth here and there, earth on slopes, rock on
/// steep ground, sand by the water line, and the high ground a fresh meadow rather than bare stone.
/// </summary>
public static class TerrainMesh
{
    public static readonly Platform.Color Grass = Platform.Color.Hex(0x6aa84f), GrassDark = Platform.Color.Hex(0x4f8a3d),
        GrassDry = Platform.Color.Hex(0x9aae55), Meadow = Platform.Color.Hex(0x84bd5a), Earth = Platform.Color.Hex(0x9b7a52),
        Rock = Platform.Color.Hex(0x8d8a85), Sand = Platform.Color.Hex(0xd6c48f);
    /// <summary>The far hills past the played ground: open grass, woods, and the darker fall of their steep sides.</summary>
    public static readonly Platform.Color HillGrass = Platform.Color.Hex(0x5f9446), HillWood = Platform.Color.Hex(0x3d6b3a),
        HillShade = Platform.Color.Hex(0x355a36);

    /// <summary>
    /// The colour of ground of this height (above the terrain's lowest point, 0..1 of its range) and slope (normal's
    /// y) at this place (engine x, z): the place picks the patch of grass, dry tufts or bare earth it lies in.
    /// </summary>
    public static Platform.Color Shade(float height01, float up, float x, float z, bool sandy = true, float backdrop = 0f,
        in GroundPatch patch = default, float inPatch = 0f)
    {
        // broad patches of darker and lighter grass, broken by smaller ones
        float broad = Perlin.Noise(x * 0.018f + 3.1f, z * 0.018f + 7.7f);
        float fine = Perlin.Noise(x * 0.09f + 1.3f, z * 0.09f + 5.2f);
        float shade = Mathf.Clamp01(0.15f + 0.9f * broad + 0.35f * (fine - 0.5f));
        var c = Platform.Color.Lerp(GrassDark, Grass, shade);
        // drier, yellower grass in a few sunny stretches
        float dry = Perlin.Noise(x * 0.035f + 9.4f, z * 0.035f + 2.6f);
        float dryness = Soft((dry - 0.58f) / 0.2f) * 0.75f;
        c = Platform.Color.Lerp(c, GrassDry, dryness);
        // a stretch with a grass of its own, in the same patches of light and shade and dry
        if (inPatch > 0f)
        {
            var own = Platform.Color.Lerp(GpuConvert.Scale(patch.Grass, 0.78f + 0.3f * shade), patch.Dry, MathF.Min(1f, dryness * 1.3f));
            c = Platform.Color.Lerp(c, own with { A = 1f }, inPatch);
        }
        // the high ground: a fresh, lighter meadow
        if (height01 > 0.7f) c = Platform.Color.Lerp(c, Meadow, Mathf.Clamp01((height01 - 0.7f) / 0.15f) * 0.7f * (1f - inPatch));
        // worn spots of bare earth, small and scattered (more of them, and stone, where a stretch is bare)
        float bare = Perlin.Noise(x * 0.07f + 4.4f, z * 0.07f + 0.9f);
        float worn = patch.Bare * inPatch;
        c = Platform.Color.Lerp(c, Earth, Soft((bare - 0.72f + 0.3f * worn) / 0.12f) * 0.7f);
        if (worn > 0f) c = Platform.Color.Lerp(c, Rock, Soft((fine - 0.75f + 0.25f * worn) / 0.1f) * 0.6f * worn);
        if (height01 < 0.04f && sandy) c = Platform.Color.Lerp(Sand, c, height01 / 0.04f);
        if (up < 0.93f) c = Platform.Color.Lerp(c, Earth, Soft((0.93f - up) / 0.12f));
        if (up < 0.8f) c = Platform.Color.Lerp(c, Rock, Soft((0.8f - up) / 0.14f));
        if (backdrop > 0f) c = Platform.Color.Lerp(c, Hill(up, x, z, broad), backdrop);
        return c;
    }

    /// <summary>
    /// A far hill's ground: grass and woods in broad patches, darker down its steep sides, one family of greens
    /// from foot to crest, so the haze over it shows its slopes and no band of earth or rock along its top.
    /// </summary>
    static Platform.Color Hill(float up, float x, float z, float broad)
    {
        float wood = Perlin.Noise(x * 0.011f + 6.2f, z * 0.011f + 1.7f);
        var c = Platform.Color.Lerp(HillGrass, HillWood, Soft((wood - 0.35f) / 0.3f) * 0.8f + 0.2f * broad);
        return Platform.Color.Lerp(c, HillShade, Soft((0.92f - up) / 0.35f) * 0.6f);
    }

    // A smooth step: patches fade in without a visible rim.
    static float Soft(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A terrain's grid as the ground and its details read it: its cells and the range of its heights.</summary>
    internal readonly struct Grid
    {
        public readonly int N;
        public readonly float[] Heights;
        public readonly Vector3 Origin;
        public readonly float Dx, Dz, Min, Range;
        /// <summary>Only ground with real hills has sand at its lowest.</summary>
        public readonly bool Sandy;
        /// <summary>The played square's middle (engine x, z) and half side; 0 for ground played all over.</summary>
        public readonly float MidX, MidZ, PlayedHalf;
        public readonly GroundPatch[] Patches;

        public Grid(Terrain t)
        {
            N = t.Resolution;
            Heights = t.Heights ?? Array.Empty<float>();
            Origin = t.Transform.Position;
            Dx = t.SizeX / (N - 1); Dz = t.SizeZ / (N - 1);
            float min = float.MaxValue, max = float.MinValue;
            foreach (var v in Heights) { if (v < min) min = v; if (v > max) max = v; }
            Min = min; Range = MathF.Max(1e-3f, max - min);
            Sandy = Range > 4f;
            MidX = Origin.X + t.SizeX * 0.5f; MidZ = Origin.Z + t.SizeZ * 0.5f;
            PlayedHalf = t.PlayedHalf;
            Patches = t.Patches;
        }

        /// <summary>How much of the far hills the ground at a point is: 0 on the played square, rising from a little
        /// inside its edge to 1 where the hills begin to rise past it.</summary>
        public float Backdrop(float x, float z)
        {
            if (PlayedHalf <= 0f) return 0f;
            float past = MathF.Max(MathF.Abs(x - MidX), MathF.Abs(z - MidZ)) - PlayedHalf;
            return Soft((past + 16f) / 26f);
        }

        /// <summary>The ground's colour at a point on it (engine space) of this slope.</summary>
        public Platform.Color Shade(Vector3 at, float up)
        {
            float inPatch = PatchAt(at.X, at.Z, out var patch);
            return TerrainMesh.Shade((at.Y - Origin.Y - Min) / Range, up, at.X, at.Z, Sandy, Backdrop(at.X, at.Z), patch, inPatch);
        }

        /// <summary>The stretch of its own grass a point lies in, and how far in (0 outside every one, 1 inside its fade).</summary>
        public float PatchAt(float x, float z, out GroundPatch patch)
        {
            patch = default;
            float best = 0f;
            for (int i = 0; i < Patches.Length; i++)
            {
                var p = Patches[i];
                float d = Vector2.Distance(new Vector2(x, z), p.Centre);
                float w = p.Fade > 0f ? Soft((p.Radius - d) / p.Fade) : d < p.Radius ? 1f : 0f;
                if (w > best) { best = w; patch = p; }
            }
            return best;
        }

        /// <summary>The slope at a grid point (its smoothed normal's y), from the heights round it.</summary>
        public float UpAt(int x, int z)
        {
            float gx = (Heights[z * N + Math.Min(x + 1, N - 1)] - Heights[z * N + Math.Max(x - 1, 0)]) / ((Math.Min(x + 1, N - 1) - Math.Max(x - 1, 0)) * Dx);
            float gz = (Heights[Math.Min(z + 1, N - 1) * N + x] - Heights[Math.Max(z - 1, 0) * N + x]) / ((Math.Min(z + 1, N - 1) - Math.Max(z - 1, 0)) * Dz);
            return 1f / MathF.Sqrt(1f + gx * gx + gz * gz);
        }
    }

    /// <summary>One square piece of the terrain: its triangles (three vertices each, GPU space) and its box (engine space).</summary>
    public sealed class Chunk
    {
        public Vector3[] Positions = Array.Empty<Vector3>(), Normals = Array.Empty<Vector3>();
        public Platform.Color[] Colors = Array.Empty<Platform.Color>();
        public Bounds Bounds;
        /// <summary>The same piece with cells twice as big for far away (null when the piece is too small for it).
        /// Its border keeps every vertex of the full piece, so the two always meet without a crack.</summary>
        public Chunk? Coarse;
        /// <summary>The same piece cut into smaller squares (empty unless asked for), each a run of this piece's own
        /// vertices with its own box: where a local light reaches a corner of the piece, only the squares it reaches need
        /// its light worked out per pixel, and drawing a square is drawing its run of the piece's buffers.</summary>
        public Piece[] Pieces = Array.Empty<Piece>();
    }

    /// <summary>A smaller square of a chunk: <paramref name="Count"/> of the chunk's vertices from <paramref name="First"/>.</summary>
    public readonly record struct Piece(int First, int Count, Bounds Bounds);

    /// <summary>
    /// The terrain in square chunks of <paramref name="cells"/> cells a side, so the unseen ones can be skipped; with
    /// <paramref name="pieceCells"/> above 0, each also cut into pieces of that many cells a side.
    /// </summary>
    public static List<Chunk> Build(Terrain t, int cells = 16, int pieceCells = 0)
    {
        var grid = new Grid(t);
        int n = grid.N;
        var h = grid.Heights;
        var o = grid.Origin;
        float dx = grid.Dx, dz = grid.Dz;
        Vector3 P(int x, int z) => new(o.X + x * dx, o.Y + h[z * n + x], o.Z + z * dz);
        // Each grid point's colour, from its own place and smoothed slope: the triangles blend their corners'
        // colours, so the patches fade into each other instead of ending on triangle edges.
        var shades = new Platform.Color[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++) shades[z * n + x] = grid.Shade(P(x, z), grid.UpAt(x, z));
        V At(int x, int z) => new(P(x, z), shades[z * n + x]);
        var chunks = new List<Chunk>();
        var pos = new List<Vector3>(); var nrm = new List<Vector3>(); var col = new List<Platform.Color>();
        for (int cz = 0; cz < n - 1; cz += cells)
            for (int cx = 0; cx < n - 1; cx += cells)
            {
                int wx = Math.Min(cells, n - 1 - cx), wz = Math.Min(cells, n - 1 - cz);
                Chunk chunk;
                if (pieceCells > 0 && pieceCells < Math.Max(wx, wz))
                {
                    // the piece's triangles square by square, so each smaller square is one run of them
                    var pieces = new List<Piece>();
                    for (int pz = cz; pz < cz + wz; pz += pieceCells)
                        for (int px = cx; px < cx + wx; px += pieceCells)
                        {
                            int first = pos.Count;
                            var box = Square(px, pz, Math.Min(pieceCells, cx + wx - px), Math.Min(pieceCells, cz + wz - pz));
                            pieces.Add(new Piece(first, pos.Count - first, box));
                        }
                    chunk = Take(Box(cx, cz, wx, wz));
                    chunk.Pieces = pieces.ToArray();
                }
                else chunk = Take(Square(cx, cz, wx, wz));
                if (wx % 2 == 0 && wz % 2 == 0 && wx >= 4 && wz >= 4)
                {
                    for (int z = cz; z < cz + wz; z += 2)
                        for (int x = cx; x < cx + wx; x += 2) CoarseCell(x, z, cx, cz, cx + wx, cz + wz);
                    chunk.Coarse = Take(chunk.Bounds);
                }
                chunks.Add(chunk);
            }
        return chunks;

        // Adds the full-size cells of one square and gives its box.
        Bounds Square(int cx, int cz, int wx, int wz)
        {
            for (int z = cz; z < cz + wz; z++)
                for (int x = cx; x < cx + wx; x++)
                {
                    var a = At(x, z); var b = At(x + 1, z); var cc = At(x, z + 1); var d = At(x + 1, z + 1);
                    Tri(a, cc, b); Tri(b, cc, d);
                }
            return Box(cx, cz, wx, wz);
        }

        Bounds Box(int cx, int cz, int wx, int wz)
        {
            var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
            for (int z = cz; z <= cz + wz; z++)
                for (int x = cx; x <= cx + wx; x++) { var p = P(x, z); lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
            return new Bounds(lo, hi);
        }

        Chunk Take(Bounds bounds)
        {
            var c = new Chunk { Positions = pos.ToArray(), Normals = nrm.ToArray(), Colors = col.ToArray(), Bounds = bounds };
            pos.Clear(); nrm.Clear(); col.Clear();
            return c;
        }

        // A cell of 2 x 2 cells. Inside the piece it is two triangles; on the piece's border it is a fan around its
        // centre through the middle vertices of its border sides, the ones the full-size neighbour has too.
        void CoarseCell(int x, int z, int x0, int z0, int x1, int z1)
        {
            bool south = z == z0, east = x + 2 == x1, north = z + 2 == z1, west = x == x0;
            var a = At(x, z); var b = At(x + 2, z); var cc = At(x, z + 2); var d = At(x + 2, z + 2);
            if (!(south || east || north || west)) { Tri(a, cc, b); Tri(b, cc, d); return; }
            Span<V> ring = stackalloc V[8];
            int k = 0;
            ring[k++] = a; if (south) ring[k++] = At(x + 1, z);
            ring[k++] = b; if (east) ring[k++] = At(x + 2, z + 1);
            ring[k++] = d; if (north) ring[k++] = At(x + 1, z + 2);
            ring[k++] = cc; if (west) ring[k++] = At(x, z + 1);
            var m = At(x + 1, z + 1);
            for (int i = 0; i < k; i++) Tri(m, ring[i], ring[(i + 1) % k]);
        }

        void Tri(V a, V b, V cc)
        {
            // engine space is left-handed: the upward normal is (b - a) x (c - a) with this winding; the facets keep
            // their flat light (the low-poly look) while their colours blend
            var nn = Vector3.Normalize(Vector3.Cross(b.P - a.P, cc.P - a.P));
            if (nn.Y < 0) nn = -nn;
            var g = GpuConvert.ToGpu(nn);
            pos.Add(GpuConvert.ToGpu(a.P)); pos.Add(GpuConvert.ToGpu(cc.P)); pos.Add(GpuConvert.ToGpu(b.P));
            nrm.Add(g); nrm.Add(g); nrm.Add(g);
            col.Add(a.C); col.Add(cc.C); col.Add(b.C);
        }
    }

    // A grid point of the ground: where it is and its colour.
    readonly record struct V(Vector3 P, Platform.Color C);
}
