/*
 * Checks that a terrain sampled at its far corner, or 10 beyond it, gives the corner's height even
 * on very fine grids.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class TerrainTests
{
    [Theory]
    [InlineData(65, 64f)]
    [InlineData(2049, 2048f)]
    [InlineData(4097, 600f)]
    public void The_far_edge_of_a_fine_field_reads_its_edge_height(int resolution, float size)
    {
        Fixture.With<Terrain>("ground", out var t, t => { t.Resolution = resolution; t.SizeX = t.SizeZ = size; });
        t.Heights = new float[resolution * resolution];
        // All other heights are zero, so a sample falling short of the corner reads below 3.
        t.Heights[^1] = 3f;
        foreach (var p in new[] { new Vector3(size, 0, size), new Vector3(size + 10, 0, size + 10) })
            Assert.Equal(3f, t.SampleHeight(p), 2);
    }
}
