using System.Numerics;

namespace PackTrail.Desktop.Render;

/// <summary>Squares of the ground that merged meshes are kept by, and the fingerprint of what stands in one.</summary>
static class Squares
{
    /// <summary>The square of side <paramref name="size"/> a point stands in.</summary>
    public static long Key(Vector3 p, float size)
    {
        long x = (long)MathF.Floor(p.X / size), z = (long)MathF.Floor(p.Z / size);
        return (x << 32) ^ (z & 0xffffffffL);
    }

    /// <summary>An empty square's fingerprint.</summary>
    public const ulong Start = 14695981039346656037UL;

    public static ulong Mix(ulong h, float f) => Mix(h, (ulong)BitConverter.SingleToUInt32Bits(f));
    public static ulong Mix(ulong h, ulong v) => (h ^ v) * 1099511628211UL;
}
