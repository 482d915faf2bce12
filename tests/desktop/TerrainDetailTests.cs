using System.Numerics;
using PackTrail.Desktop.Render;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class TerrainDetailTests
{
    [Fact]
    public void Tufts_and_flowers_grow_on_the_flat_grass_never_up_a_steep_bank()
    {
        var world = GameSetup.CreateWorld(new GameOptions());
        Terrain terrain = null!;
        // flat for x < 0 (above a low strip at the far edge, so it is no beach), a bank rising one in one beyond
        world.Scenes.Run("Bank", s =>
        {
            terrain = s.Create("Terrain", new Vector3(-40, 0, -40)).Add<Terrain>(t => { t.Resolution = 33; t.SizeX = 80; t.SizeZ = 80; });
            terrain.Generate((x, z) => x < -36f ? 0f : 20f + MathF.Max(0f, x));
        });
        var patches = TerrainDetail.Build(terrain);
        Assert.NotEmpty(patches);
        foreach (var p in patches)
            foreach (var v in p.Positions)
                // GPU space: x is the engine's x; a blade leans at most half a metre from its foot
                Assert.True(v.X < 0.5f, $"a tuft at x {v.X:0.0}, on the bank");
    }
}
