using System.Numerics;
using PackTrail.Desktop.Render;
using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Scenes;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class TerrainMeshTests
{
    static List<TerrainMesh.Chunk> Hills(int resolution, int pieceCells = 0)
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        Terrain terrain = null!;
        world.Scenes.Run("Hills", s =>
        {
            terrain = s.Create("Terrain", new Vector3(-40, 0, -40)).Add<Terrain>(t => { t.Resolution = resolution; t.SizeX = 80; t.SizeZ = 80; });
            terrain.Generate((x, z) => 6f * Perlin.Noise(x * 0.07f + 1f, z * 0.07f + 2f) + 0.3f * MathF.Sin(x * 1.7f) * MathF.Cos(z * 2.3f));
        });
        return TerrainMesh.Build(terrain!, pieceCells: pieceCells);
    }

    // Triangle edges lying along the piece's border, as GPU-space point pairs.
    static HashSet<(Vector3, Vector3)> BorderEdges(TerrainMesh.Chunk piece, Bounds b)
    {
        bool OnSide(Vector3 p, Vector3 q) =>
            (p.X == b.Min.X && q.X == b.Min.X) || (p.X == b.Max.X && q.X == b.Max.X) ||
            (-p.Z == b.Min.Z && -q.Z == b.Min.Z) || (-p.Z == b.Max.Z && -q.Z == b.Max.Z);
        var edges = new HashSet<(Vector3, Vector3)>();
        var v = piece.Positions;
        for (int t = 0; t < v.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var p = v[t + e]; var q = v[t + (e + 1) % 3];
                if (!OnSide(p, q)) continue;
                edges.Add(p.X < q.X || (p.X == q.X && p.Z < q.Z) ? (p, q) : (q, p));
            }
        return edges;
    }

    static float Area(TerrainMesh.Chunk piece)
    {
        float sum = 0;
        var v = piece.Positions;
        for (int t = 0; t < v.Length; t += 3)
        {
            var a = new Vector2(v[t].X, v[t].Z); var b = new Vector2(v[t + 1].X, v[t + 1].Z); var c = new Vector2(v[t + 2].X, v[t + 2].Z);
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }

    [Theory]
    [InlineData(65)]   // every piece full size
    [InlineData(71)]   // pieces at the far edges are narrower
    public void Far_pieces_have_fewer_triangles_and_meet_their_neighbours_without_cracks(int resolution)
    {
        var chunks = Hills(resolution);
        int coarse = 0;
        foreach (var c in chunks)
        {
            if (c.Coarse == null) continue;
            coarse++;
            Assert.True(c.Coarse.Positions.Length < c.Positions.Length, "the far piece is no lighter");
            if (c.Positions.Length == 16 * 16 * 6) Assert.True(c.Coarse.Positions.Length * 2 < c.Positions.Length, "a full far piece is not much lighter");
            // the same border as the full piece, edge for edge: whatever is drawn beside it, no gap opens
            Assert.Equal(BorderEdges(c, c.Bounds), BorderEdges(c.Coarse, c.Bounds));
            // and it covers the whole square once
            Assert.Equal(Area(c), Area(c.Coarse), 1);
            Assert.All(c.Coarse.Normals, n => Assert.True(n.Y > 0f));
        }
        Assert.True(coarse >= 9);
    }

    [Theory]
    [InlineData(1.0f, 1.0f)]    // the top of the high meadow
    [InlineData(0.8f, 0.99f)]   // high and gently sloping
    [InlineData(0.3f, 1.0f)]    // a lowland clearing
    public void Flat_ground_is_grass_or_earth_at_any_height_never_snow_or_stone(float height01, float up)
    {
        for (float x = -300f; x < 300f; x += 37f)
        {
            var c = TerrainMesh.Shade(height01, up, x, x * 0.7f + 13f);
            // grass and earth are far from grey; snow and stone are not
            Assert.True(c.G > c.B + 0.12f, $"ground of height {height01} at x {x} is {c}, grey or white");
        }
    }

    [Fact]
    public void Lowland_grass_varies_from_place_to_place()
    {
        var seen = new HashSet<int>();
        for (float x = -300f; x < 300f; x += 11f)
            for (float z = -300f; z < 300f; z += 11f)
            {
                var c = TerrainMesh.Shade(0.3f, 1f, x, z);
                seen.Add((int)(c.R * 24) << 10 | (int)(c.G * 24) << 5 | (int)(c.B * 24));
            }
        Assert.True(seen.Count >= 12, $"only {seen.Count} shades of ground");
    }

    [Theory]
    [InlineData(65)]   // every piece full size
    [InlineData(71)]   // pieces at the far edges are narrower, and so are their last small pieces
    public void A_pieces_small_pieces_hold_its_triangles_each_inside_its_own_box(int resolution)
    {
        var plain = Hills(resolution);
        var cut = Hills(resolution, pieceCells: 4);
        Assert.Equal(plain.Count, cut.Count);
        for (int k = 0; k < cut.Count; k++)
        {
            var chunk = cut[k];
            Assert.NotEmpty(chunk.Pieces);
            // the same triangles as the piece built whole, in runs that follow each other to its end
            Assert.True(Triangles(plain[k]).ToHashSet().SetEquals(Triangles(chunk)), "cut into smaller pieces, the piece holds other triangles");
            Assert.Equal(plain[k].Positions.Length, chunk.Positions.Length);
            int next = 0;
            foreach (var piece in chunk.Pieces)
            {
                Assert.Equal(next, piece.First);
                Assert.True(piece.Count > 0 && piece.Count % 3 == 0, $"a run of {piece.Count} vertices");
                for (int i = piece.First; i < piece.First + piece.Count; i++)
                {
                    var p = chunk.Positions[i];
                    var e = new Vector3(p.X, p.Y, -p.Z);
                    Assert.True(Vector3.Clamp(e, piece.Bounds.Min, piece.Bounds.Max) == e, $"{e} outside its piece's box");
                }
                next += piece.Count;
            }
            Assert.Equal(chunk.Positions.Length, next);
        }
    }

    static List<(Vector3, Vector3, Vector3)> Triangles(TerrainMesh.Chunk c)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < c.Positions.Length; i += 3) list.Add((c.Positions[i], c.Positions[i + 1], c.Positions[i + 2]));
        return list;
    }
}

public sealed class FarHillsTests
{
    /// <summary>
    /// Past the played square the far hills are one family of greens from their foot to their crest at every slope: a
    /// band of earth or rock along a crest turns pink or grey in the haze and rims the hills in colours.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.9f)]
    [InlineData(0.75f)]
    [InlineData(0.55f)]
    public void The_far_hills_are_green_at_every_slope(float up)
    {
        for (float x = 300f; x < 340f; x += 7f)
        {
            var c = TerrainMesh.Shade(0.8f, up, x, x * 0.7f, backdrop: 1f);
            Assert.True(c.G > c.R * 1.25f && c.G > c.B * 1.25f, $"the far ground at slope {up} is {c} at x {x}");
        }
    }

    [Fact]
    public void The_skyline_is_the_highest_ground_seen_towards_a_bearing()
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        Terrain terrain = null!;
        world.Scenes.Run("Ridge", s =>
        {
            terrain = s.Create("Terrain", new Vector3(-200, 0, -200)).Add<Terrain>(t => { t.Resolution = 81; t.SizeX = t.SizeZ = 400; });
            // a wall 30 high from 100 on to the north, nothing to the south
            terrain.Generate((x, z) => z >= 100f ? 30f : 0f);
        });
        var sky = new SkyPainter();
        sky.Over(terrain, new Vector3(0, 2f, 0));
        Assert.InRange(sky.Skyline(0f), 14.5f, 16.5f);   // atan(28 / 100)
        Assert.Equal(0f, sky.Skyline(180f));
    }
}

public sealed class RegionGroundTests
{
    /// <summary>Every region's levels stand on a ground of their own: the den's, the hills', the meadow's and the
    /// rocky ground's grass are told apart at a glance, not one green meadow throughout.</summary>
    [Fact]
    public void Each_regions_clearing_is_mostly_grass_that_carries_tufts_and_flowers()
    {
        var patches = PackTrail.Scenes.GroundLooks.Patches(PackTrail.Scenes.LevelAreas.Areas);
        for (int i = 0; i < patches.Length; i++)
        {
            int grass = 0;
            for (int k = 0; k < 25; k++)
            {
                var p = patches[i].Centre + new Vector2(k % 5 - 2, k / 5 - 2) * 6f;
                if (TerrainDetail.IsGrass(TerrainMesh.Shade(0.4f, 1f, p.X, p.Y, patch: patches[i], inPatch: 1f))) grass++;
            }
            Assert.True(grass >= 15, $"{PackTrail.Scenes.LevelAreas.Areas[i].Region}: {grass} of 25 points grass");
        }
    }

    [Fact]
    public void Each_region_has_its_own_ground()
    {
        var looks = new Dictionary<string, Vector3>();
        var patches = PackTrail.Scenes.GroundLooks.Patches(PackTrail.Scenes.LevelAreas.Areas);
        for (int i = 0; i < patches.Length; i++)
        {
            var region = PackTrail.Scenes.LevelAreas.Areas[i].Region;
            if (looks.ContainsKey(region)) continue;
            // the mean over a stretch of the clearing, so one patch of shade or dry grass does not decide it
            var sum = Vector3.Zero;
            for (int k = 0; k < 25; k++)
            {
                var p = patches[i].Centre + new Vector2(k % 5 - 2, k / 5 - 2) * 6f;
                var c = TerrainMesh.Shade(0.4f, 1f, p.X, p.Y, patch: patches[i], inPatch: 1f);
                sum += new Vector3(c.R, c.G, c.B);
            }
            looks[region] = sum / 25f;
        }
        Assert.True(looks.Count >= 5);
        foreach (var (a, ca) in looks)
            foreach (var (b, cb) in looks)
                if (string.CompareOrdinal(a, b) < 0)
                {
                    var d = Vector3.Abs(ca - cb);
                    Assert.True(MathF.Max(d.X, MathF.Max(d.Y, d.Z)) > 0.04f, $"the {a} and the {b} grounds look alike: {ca} and {cb}");
                }
    }
}
