namespace PackTrail.Platform;

/// <summary>The engine's seeded generator (xorshift64*): the same seed gives the same numbers everywhere.</summary>
public sealed class Rng
{
    ulong state;

    public Rng(ulong seed) => Seed(seed);

    public void Seed(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed * 0x9E3779B97F4A7C15UL;

    ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return (int)(min + (long)(Next() % (ulong)((long)max - min)));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)((Next() >> 40) / (double)((1UL << 24) - 1));

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
