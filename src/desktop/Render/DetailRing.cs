using System.Numerics;

namespace PackTrail.Desktop.Render;

/// <summary>
/// Which of the ground's grass patches hold one of a fixed number of slots: those round the eye. The terrain is cut
/// into square patches (a grid of columns and rows from an origin); each frame the patches within reach are wanted,
/// a wanted patch without a slot takes a free one or one whose patch has been left behind, and is handed out to be
/// built. A patch keeps its slot while it stays wanted, and a slot keeps what it holds until it is taken, so turning
/// back onto ground just left costs nothing. Nothing is allocated after construction.
/// </summary>
public sealed class DetailRing
{
    readonly int columns, rows;
    readonly Vector2 origin;
    readonly Vector2 side;
    // each slot's patch (-1: never used) and each patch's slot (-1: none); the frame a patch was last wanted in
    readonly int[] slotPatch, patchSlot, wanted;
    int frame;

    /// <param name="origin">The corner of patch (0, 0) (engine x, z).</param>
    /// <param name="side">A patch's size along x and z (metres).</param>
    public DetailRing(int columns, int rows, Vector2 origin, Vector2 side, int slots)
    {
        this.columns = columns; this.rows = rows; this.origin = origin; this.side = side;
        slotPatch = new int[slots]; Array.Fill(slotPatch, -1);
        patchSlot = new int[columns * rows]; Array.Fill(patchSlot, -1);
        wanted = new int[columns * rows]; Array.Fill(wanted, -1);
    }

    /// <summary>The slots enough for every patch within <paramref name="reach"/> of any point: the patches a
    /// square of that half-side can touch.</summary>
    public static int SlotsFor(float reach, Vector2 side) =>
        ((int)MathF.Ceiling(2f * reach / side.X) + 1) * ((int)MathF.Ceiling(2f * reach / side.Y) + 1);

    public int Slots => slotPatch.Length;

    /// <summary>The patch a slot holds, or -1.</summary>
    public int PatchIn(int slot) => slotPatch[slot];

    /// <summary>The slot holding a patch, or -1.</summary>
    public int SlotOf(int patch) => patchSlot[patch];

    public int Column(int patch) => patch % columns;
    public int Row(int patch) => patch / columns;

    /// <summary>
    /// Wants the patches within <paramref name="reach"/> of <paramref name="eye"/> (engine x, z), the nearer ring of
    /// <paramref name="near"/> first, and hands out at most <paramref name="budget"/> slots to patches that need
    /// building into <paramref name="builds"/> (slot numbers; the patch is <see cref="PatchIn"/>). Returns how many.
    /// </summary>
    public int Plan(Vector2 eye, float near, float reach, int budget, Span<int> builds)
    {
        frame++;
        // first everything wanted is marked, so no slot of a wanted patch is taken in this frame's handing out
        Mark(eye, reach);
        int count = Hand(eye, near, budget, builds, 0);
        return Hand(eye, reach, budget, builds, count);
    }

    void Mark(Vector2 eye, float reach)
    {
        Range(eye, reach, out int x0, out int x1, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                if (Within(eye, x, z, reach)) wanted[z * columns + x] = frame;
    }

    int Hand(Vector2 eye, float reach, int budget, Span<int> builds, int count)
    {
        Range(eye, reach, out int x0, out int x1, out int z0, out int z1);
        for (int z = z0; z <= z1 && count < budget; z++)
            for (int x = x0; x <= x1 && count < budget; x++)
            {
                int patch = z * columns + x;
                if (patchSlot[patch] >= 0 || !Within(eye, x, z, reach)) continue;
                int slot = FreeSlot();
                if (slot < 0) return count;
                if (slotPatch[slot] >= 0) patchSlot[slotPatch[slot]] = -1;
                slotPatch[slot] = patch;
                patchSlot[patch] = slot;
                builds[count++] = slot;
            }
        return count;
    }

    // an unused slot first, else one whose patch is not wanted this frame
    int FreeSlot()
    {
        int left = -1;
        for (int s = 0; s < slotPatch.Length; s++)
        {
            int p = slotPatch[s];
            if (p < 0) return s;
            if (left < 0 && wanted[p] != frame) left = s;
        }
        return left;
    }

    /// <summary>Forgets every patch (the ground was built again): each slot is free.</summary>
    public void Clear()
    {
        Array.Fill(slotPatch, -1);
        Array.Fill(patchSlot, -1);
    }

    void Range(Vector2 eye, float reach, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((eye.X - reach - origin.X) / side.X));
        x1 = Math.Min(columns - 1, (int)MathF.Floor((eye.X + reach - origin.X) / side.X));
        z0 = Math.Max(0, (int)MathF.Floor((eye.Y - reach - origin.Y) / side.Y));
        z1 = Math.Min(rows - 1, (int)MathF.Floor((eye.Y + reach - origin.Y) / side.Y));
    }

    bool Within(Vector2 eye, int x, int z, float reach)
    {
        var lo = origin + new Vector2(x, z) * side;
        return Vector2.DistanceSquared(Vector2.Clamp(eye, lo, lo + side), eye) < reach * reach;
    }
}
