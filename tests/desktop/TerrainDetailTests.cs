using System.Numerics;
using PackTrail.Desktop.Render;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class TerrainDetailTests
{
    // Flat for x < 0 (above a low strip at the far edge, so it is no beach), a bank rising one in one beyond.
    static Terrain Bank()
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        Terrain terrain = null!;
        world.Scenes.Run("Bank", s =>
        {
            terrain = s.Create("Terrain", new Vector3(-40, 0, -40)).Add<Terrain>(t => { t.Resolution = 33; t.SizeX = 80; t.SizeZ = 80; });
            terrain.Generate((x, z) => x < -36f ? 0f : 20f + MathF.Max(0f, x));
        });
        return terrain;
    }

    [Fact]
    public void Tufts_and_flowers_grow_on_the_flat_grass_never_up_a_steep_bank()
    {
        var patches = TerrainDetail.Build(Bank(), Array.Empty<Bounds>());
        Assert.NotEmpty(patches);
        foreach (var p in patches)
            foreach (var v in p.Positions)
                // GPU space: x is the engine's x; a blade leans at most half a metre from its foot
                Assert.True(v.X < 0.5f, $"a tuft at x {v.X:0.0}, on the bank");
    }

    [Fact]
    public void No_tuft_pokes_through_a_road_lying_on_the_grass()
    {
        // a road 6 m wide across the flat ground
        var road = new Bounds(new Vector3(-25f, 19.9f, -40f), new Vector3(-19f, 20.1f, 40f));
        var patches = TerrainDetail.Build(Bank(), new[] { road });
        Assert.NotEmpty(patches);
        foreach (var p in patches)
            for (int i = 0; i < p.Positions.Length; i += 3)
            {
                // the foot of a tuft's blade or a flower's stem (GPU space: x is the engine's x)
                float x = p.Positions[i].X;
                Assert.False(x > road.Min.X && x < road.Max.X, $"grass at x {x:0.0}, through the road");
            }
    }
}
