/*
 * Noise hashes the four corners of the unit cell around a point through a shuffled table, then
 * blends their gradient values by faded distance. The table is built once from a fixed seed, so
 * results repeat between runs.
 */
namespace PackTrail.Platform;

/// <summary>Classic 2D gradient noise with values in [0, 1], repeatable for the same inputs.</summary>
public static class Perlin
{
    static readonly int[] P = BuildPermutation();

    static int[] BuildPermutation()
    {
        var p = new int[512];
        var rng = new Rng(0x5eed);
        var basePerm = new int[256];
        for (int i = 0; i < 256; i++) basePerm[i] = i;
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Range(0, i + 1);
            (basePerm[i], basePerm[j]) = (basePerm[j], basePerm[i]);
        }
        // The second copy lets Noise add indices without wrapping: P[xi] + yi + 1 reaches at most
        // 511.
        for (int i = 0; i < 512; i++) p[i] = basePerm[i & 255];
        return p;
    }

    public static float Noise(float x, float y)
    {
        // The mask also wraps negative cells, -1 to 255, so the pattern repeats every 256 units.
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        int aa = P[P[xi] + yi], ab = P[P[xi] + yi + 1], ba = P[P[xi + 1] + yi], bb = P[P[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        float n = Lerp(x1, x2, v); // about -0.707..0.707
        // Whole-number coordinates give n = 0, hence exactly 0.5.
        return Mathf.Clamp01(n * 0.7071f + 0.5f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    static float Lerp(float a, float b, float t) => a + t * (b - a);
    static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
