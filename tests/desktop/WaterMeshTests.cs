using System.Numerics;
using PackTrail.Desktop.Render;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class WaterMeshTests
{
    // Flat ground at 0 with a round pit 1 m deep and 5 m across the middle at (10, 10), and a second pit in the
    // square's corner that the water at the middle does not reach.
    static float Ground(Vector3 p)
    {
        float Pit(float cx, float cz, float r) => MathF.Max(0f, 1f - Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(cx, cz)) / r);
        return -Pit(10f, 10f, 5f) - Pit(1.5f, 1.5f, 2.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_surface_keeps_to_its_own_basin_and_stops_at_its_banks(float yaw)
    {
        const float surface = -0.3f;
        var toWorld = Matrix4x4.CreateScale(22f, 1f, 22f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(10f, surface, 10f);
        var tris = WaterMesh.Build(toWorld, new Vector2(22f, 22f), Ground);
        Assert.NotEmpty(tris);
        float cellDiagonal = 22f / (22f / WaterMesh.Cell) * MathF.Sqrt(2f) + 0.01f;
        // under water the pit's ground is below -0.3, within 3.5 m of its middle; a cell reaches one cell further
        for (int i = 0; i < tris.Length; i++)
        {
            var p = Vector3.Transform(tris[i], toWorld);
            float fromMiddle = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(10f, 10f));
            Assert.True(fromMiddle <= 3.5f + cellDiagonal, $"water at {p}, {fromMiddle:0.0} m from the basin's middle");
        }
        // each triangle has ground under the surface at one of its cell's corners at least
        for (int t = 0; t < tris.Length; t += 6)
        {
            bool wet = false;
            for (int k = 0; k < 6; k++) { var p = Vector3.Transform(tris[t + k], toWorld); wet |= Ground(p) < surface; }
            Assert.True(wet, "a water cell over dry ground");
        }
    }

    [Fact]
    public void Water_over_ground_that_is_all_above_it_has_no_surface()
    {
        var toWorld = Matrix4x4.CreateScale(6f, 1f, 6f) * Matrix4x4.CreateTranslation(10f, -2f, 10f);
        Assert.Empty(WaterMesh.Build(toWorld, new Vector2(6f, 6f), Ground));
    }
}
