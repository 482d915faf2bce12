using System.Numerics;
using PackTrail.Engine;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The terrain as flat-shaded triangles (the low-poly look), already in GPU space, coloured by height and slope:
/// grass low and flat, earth on slopes, rock on steep ground and high up, sand by the water line.
/// </summary>
public static class TerrainMesh
{
    public static readonly Engine.Color Grass = Engine.Color.Hex(0x6aa84f), GrassDark = Engine.Color.Hex(0x4f8a3d),
        Earth = Engine.Color.Hex(0x9b7a52), Rock = Engine.Color.Hex(0x8d8a85), Sand = Engine.Color.Hex(0xd6c48f), Snow = Engine.Color.Hex(0xf2f2f2);

    /// <summary>The colour of ground of this height (above the terrain's lowest point, 0..1 of its range) and slope (normal's y).</summary>
    public static Engine.Color Shade(float height01, float up, float jitter, bool sandy = true)
    {
        var c = Engine.Color.Lerp(GrassDark, Grass, 0.5f + jitter);
        if (height01 < 0.04f && sandy) c = Engine.Color.Lerp(Sand, c, height01 / 0.04f);
        if (up < 0.93f) c = Engine.Color.Lerp(c, Earth, Mathf.Clamp01((0.93f - up) / 0.1f));
        if (up < 0.8f) c = Engine.Color.Lerp(c, Rock, Mathf.Clamp01((0.8f - up) / 0.12f));
        if (height01 > 0.75f) c = Engine.Color.Lerp(c, Rock, Mathf.Clamp01((height01 - 0.75f) / 0.12f));
        if (height01 > 0.92f && up > 0.8f) c = Engine.Color.Lerp(c, Snow, Mathf.Clamp01((height01 - 0.92f) / 0.05f));
        return c;
    }

    /// <summary>Positions, normals and colours, three vertices a triangle.</summary>
    public static (Vector3[] pos, Vector3[] nrm, Engine.Color[] col) Build(Terrain t)
    {
        int n = t.Resolution;
        var h = t.Heights;
        var o = t.Transform.Position;
        float dx = t.SizeX / (n - 1), dz = t.SizeZ / (n - 1);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in h) { if (v < min) min = v; if (v > max) max = v; }
        float range = MathF.Max(1e-3f, max - min);
        int tris = (n - 1) * (n - 1) * 2;
        var pos = new Vector3[tris * 3];
        var nrm = new Vector3[tris * 3];
        var col = new Engine.Color[tris * 3];
        int k = 0;
        Vector3 P(int x, int z) => new(o.X + x * dx, o.Y + h[z * n + x], o.Z + z * dz);
        for (int z = 0; z < n - 1; z++)
            for (int x = 0; x < n - 1; x++)
            {
                var a = P(x, z); var b = P(x + 1, z); var c = P(x, z + 1); var d = P(x + 1, z + 1);
                Tri(a, c, b); Tri(b, c, d);
            }
        return (pos, nrm, col);

        void Tri(Vector3 a, Vector3 b, Vector3 c)
        {
            // engine space is left-handed: the upward normal is (b - a) x (c - a) with this winding
            var nn = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (nn.Y < 0) nn = -nn;
            var mid = (a + b + c) / 3f;
            float h01 = (mid.Y - o.Y - min) / range;
            float jitter = 0.3f * Perlin.Noise(mid.X * 0.04f, mid.Z * 0.04f) - 0.15f;
            var shade = Shade(h01, nn.Y, jitter, range > 4f);
            var g = Gpu.ToGpu(nn);
            foreach (var p in new[] { a, c, b })
            {
                pos[k] = Gpu.ToGpu(p); nrm[k] = g; col[k] = shade; k++;
            }
        }
    }
}
