using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Uniform hash grid over world bounds. An item goes into every cell its bounds touch; items too big for
/// that (the terrain, a long wall) are kept aside and met by everyone. Built whole when the set of items
/// changes; between builds an item whose bounds changed is refiled into its new cells alone, so a scene of
/// resting scenery and a few movers costs the movers. Nothing is allocated once the arrays have grown to the
/// scene's size.
/// </summary>
internal sealed class BroadPhase
{
    public const int MaxCellsPerItem = 64;
    const int CoordLimit = 1 << 20;
    const int MaxRayCells = 4096;

    // A cell of the table: its coordinates and the first of its entries; Head is Free where no cell is kept.
    struct Slot { public int X, Y, Z, Head; }
    struct Entry { public int Item, Next; }
    const int Free = int.MinValue;

    Slot[] slots = NewSlots(1024);
    int mask = 1023;
    // How many cells the filing may take before the grid is built whole (half of this). It only grows, with the items
    // filed; the table itself is kept at most half full and grows on its own as cells come, so it stays as small as the
    // cells in use and its lookups stay in the cache.
    int room = 1024;
    Entry[] entries = new Entry[1024];
    int entryCount;
    int freeEntry = -1;   // entries given back by refiling, linked through Next
    int usedSlots;
    int[] big = new int[16];
    int bigCount;
    bool[] isBig = new bool[256];
    Cell[] lows = new Cell[256], highs = new Cell[256];
    int[] mark = new int[256];
    int[] queryMark = new int[256];
    int queryStamp;
    Bounds[] bounds = Array.Empty<Bounds>();
    byte[] kinds = Array.Empty<byte>();
    int count;
    float inv = 0.25f;

    public float CellSize { get; private set; } = 4f;
    public int Count => count;
    /// <summary>How many times the items were filed whole.</summary>
    public int Builds { get; private set; }

    // What an item can take part in (see Interesting).
    public const byte Body = 1, Trigger = 2, Moves = 4;

    /// <summary>
    /// Files items 0..n-1 by their bounds and kinds (the arrays are kept and read by later queries). The kinds
    /// say which pairs a step needs: see <see cref="Interesting"/>.
    /// </summary>
    public void Build(Bounds[] itemBounds, byte[] itemKinds, int n)
    {
        bounds = itemBounds;
        kinds = itemKinds;
        count = n;
        Builds++;
        if (isBig.Length < n)
        {
            int size = Grow(n);
            isBig = new bool[size]; mark = new int[size]; queryMark = new int[size]; queryStamp = 0;
            lows = new Cell[size]; highs = new Cell[size];
        }

        // Cells about twice the typical item, so most items touch only a few.
        double sum = 0; int m = 0;
        for (int i = 0; i < n; i++)
        {
            var s = itemBounds[i].Size;
            float e = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
            if (e < 64f && !float.IsNaN(e)) { sum += e; m++; }
        }
        CellSize = m > 0 ? Mathf.Clamp((float)(sum / m) * 2f, 0.5f, 32f) : 4f;
        inv = 1f / CellSize;

        long total = 0;
        bigCount = 0;
        for (int i = 0; i < n; i++)
        {
            Range(itemBounds[i], out var lo, out var hi);
            lows[i] = lo; highs[i] = hi;
            long cells = (long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1);
            isBig[i] = cells > MaxCellsPerItem || cells <= 0;
            if (isBig[i])
            {
                if (bigCount == big.Length) Array.Resize(ref big, big.Length * 2);
                big[bigCount++] = i;
            }
            else total += cells;
        }
        if (entries.Length < total) entries = new Entry[Grow((int)total)];
        if (room < total * 2) room = Grow((int)total * 2);
        Array.Fill(slots, new Slot { Head = Free });
        entryCount = 0;
        freeEntry = -1;
        usedSlots = 0;

        for (int i = 0; i < n; i++)
        {
            if (isBig[i]) continue;
            File(i, lows[i], highs[i]);
        }
    }

    /// <summary>
    /// Files item <paramref name="i"/> again after its bounds (in the array handed to Build) changed. False when the
    /// table has no room left for its new cells: Build the grid again instead.
    /// </summary>
    public bool Refile(int i)
    {
        Range(bounds[i], out var lo, out var hi);
        long cells = (long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1);
        bool nowBig = cells > MaxCellsPerItem || cells <= 0;
        if (nowBig == isBig[i] && (nowBig || (lo.Equals(lows[i]) && hi.Equals(highs[i])))) return true;
        if (!nowBig && (usedSlots + cells) * 2 > room) return false;

        if (isBig[i])
        {
            int k = Array.IndexOf(big, i, 0, bigCount);
            Array.Copy(big, k + 1, big, k, bigCount - k - 1);
            bigCount--;
        }
        else Unfile(i, lows[i], highs[i]);

        lows[i] = lo; highs[i] = hi; isBig[i] = nowBig;
        if (!nowBig) File(i, lo, hi);
        else
        {
            if (bigCount == big.Length) Array.Resize(ref big, big.Length * 2);
            big[bigCount++] = i;
        }
        return true;
    }

    void File(int i, Cell lo, Cell hi)
    {
        for (int x = lo.X; x <= hi.X; x++)
            for (int y = lo.Y; y <= hi.Y; y++)
                for (int z = lo.Z; z <= hi.Z; z++)
                {
                    int s = SlotFor(x, y, z, true);
                    int e;
                    if (freeEntry >= 0) { e = freeEntry; freeEntry = entries[e].Next; }
                    else
                    {
                        if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
                        e = entryCount++;
                    }
                    entries[e] = new Entry { Item = i, Next = slots[s].Head };
                    slots[s].Head = e;
                }
    }

    void Unfile(int i, Cell lo, Cell hi)
    {
        for (int x = lo.X; x <= hi.X; x++)
            for (int y = lo.Y; y <= hi.Y; y++)
                for (int z = lo.Z; z <= hi.Z; z++)
                {
                    int s = SlotFor(x, y, z, false);
                    if (s < 0) continue;
                    for (int e = slots[s].Head, prev = -1; e >= 0; prev = e, e = entries[e].Next)
                    {
                        if (entries[e].Item != i) continue;
                        if (prev < 0) slots[s].Head = entries[e].Next;
                        else entries[prev].Next = entries[e].Next;
                        entries[e].Next = freeEntry;
                        freeEntry = e;
                        if (slots[s].Head < 0) RemoveSlot(s);
                        break;
                    }
                }
    }

    static int Grow(int n)
    {
        int c = 256;
        while (c < n) c <<= 1;
        return c;
    }

    readonly struct Cell
    {
        public readonly int X, Y, Z;
        public Cell(int x, int y, int z) { X = x; Y = y; Z = z; }
        public bool Equals(Cell o) => X == o.X && Y == o.Y && Z == o.Z;
    }

    static int ToCell(float v, float inv)
    {
        float f = MathF.Floor(v * inv);
        if (!(f > -CoordLimit)) return -CoordLimit;   // also catches NaN
        if (f > CoordLimit) return CoordLimit;
        return (int)f;
    }

    void Range(in Bounds b, out Cell lo, out Cell hi)
    {
        lo = new Cell(ToCell(b.Min.X, inv), ToCell(b.Min.Y, inv), ToCell(b.Min.Z, inv));
        hi = new Cell(ToCell(b.Max.X, inv), ToCell(b.Max.Y, inv), ToCell(b.Max.Z, inv));
    }

    // The cell's coordinates mixed so that every bit of each reaches the low bits the table is indexed by. A plain
    // xor of scaled coordinates keeps only their low bits there, and the cells of a wide field then pile into long
    // runs of the open-addressed table, every lookup walking further the wider the field.
    static int Hash(int x, int y, int z)
    {
        uint h = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + (uint)z * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (int)h;
    }

    static Slot[] NewSlots(int length)
    {
        var table = new Slot[length];
        Array.Fill(table, new Slot { Head = Free });
        return table;
    }

    /// <summary>
    /// Moves every cell into a table twice the size. The cells keep their entries as they were, so what the grid
    /// answers, and in which order, is the same.
    /// </summary>
    void GrowTable()
    {
        var old = slots;
        slots = NewSlots(old.Length * 2);
        mask = slots.Length - 1;
        for (int k = 0; k < old.Length; k++)
        {
            if (old[k].Head == Free) continue;
            int h = Hash(old[k].X, old[k].Y, old[k].Z) & mask;
            while (slots[h].Head != Free) h = (h + 1) & mask;
            slots[h] = old[k];
        }
    }

    int SlotFor(int x, int y, int z, bool create)
    {
        int h = Hash(x, y, z) & mask;
        while (true)
        {
            ref var s = ref slots[h];
            if (s.Head == Free)
            {
                if (!create) return -1;
                if ((usedSlots + 1) * 2 > slots.Length)
                {
                    GrowTable();
                    return SlotFor(x, y, z, true);
                }
                usedSlots++;
                s = new Slot { X = x, Y = y, Z = z, Head = -1 };
                return h;
            }
            if (s.X == x && s.Y == y && s.Z == z) return h;
            h = (h + 1) & mask;
        }
    }

    /// <summary>
    /// Takes a cell that refiling left empty out of the table, so movers crossing a wide field do not fill it with
    /// empty cells. The cells after it in its run move back where they would no longer be found past the gap.
    /// </summary>
    void RemoveSlot(int gap)
    {
        int j = gap;
        while (true)
        {
            j = (j + 1) & mask;
            ref var s = ref slots[j];
            if (s.Head == Free) break;
            int home = Hash(s.X, s.Y, s.Z) & mask;
            // it stays where its home lies after the gap, up to where it stands (round the end of the table)
            bool stays = gap <= j ? gap < home && home <= j : gap < home || home <= j;
            if (stays) continue;
            slots[gap] = s;
            gap = j;
        }
        slots[gap].Head = Free;
        usedSlots--;
    }

    /// <summary>
    /// Pairs that can lead to a call or a push: with a trigger, one side must have a body; between solids,
    /// one side must be a free body or a character.
    /// </summary>
    static bool Interesting(byte a, byte b)
    {
        int both = a | b;
        return (both & Trigger) != 0 ? (both & Body) != 0 : (both & Moves) != 0;
    }

    /// <summary>
    /// Every pair of items whose bounds meet, each once, lower index first; with <paramref name="stepPairs"/>
    /// only the interesting ones, found by walking only the items that have a body.
    /// </summary>
    public void Pairs(List<(int A, int B)> into, bool stepPairs)
    {
        for (int i = 0; i < count; i++) mark[i] = -1;
        for (int i = 0; i < count; i++)
        {
            if (isBig[i] || (stepPairs && (kinds[i] & Body) == 0)) continue;
            var lo = lows[i]; var hi = highs[i];
            byte ki = kinds[i];
            for (int x = lo.X; x <= hi.X; x++)
                for (int y = lo.Y; y <= hi.Y; y++)
                    for (int z = lo.Z; z <= hi.Z; z++)
                    {
                        int s = SlotFor(x, y, z, false);
                        for (int e = s < 0 ? -1 : slots[s].Head; e >= 0; e = entries[e].Next)
                        {
                            int j = entries[e].Item;
                            // A lower item that is walked itself has already reported the pair.
                            if (j == i || mark[j] == i || (j < i && (!stepPairs || (kinds[j] & Body) != 0))) continue;
                            mark[j] = i;
                            if (stepPairs && !Interesting(ki, kinds[j])) continue;
                            if (bounds[i].Intersects(bounds[j])) into.Add(j < i ? (j, i) : (i, j));
                        }
                    }
        }
        for (int k = 0; k < bigCount; k++)
        {
            int b = big[k];
            for (int j = 0; j < count; j++)
            {
                if (j == b || (isBig[j] && j < b)) continue;
                if (stepPairs && !Interesting(kinds[b], kinds[j])) continue;
                if (bounds[b].Intersects(bounds[j])) into.Add(b < j ? (b, j) : (j, b));
            }
        }
    }

    /// <summary>Items whose bounds meet <paramref name="q"/>, each once.</summary>
    public void Query(in Bounds q, List<int> into)
    {
        int qs = NextQueryStamp();
        Range(q, out var lo, out var hi);
        long cells = (long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1);
        if (cells > 4 * MaxCellsPerItem || cells <= 0)
        {
            for (int i = 0; i < count; i++) if (bounds[i].Intersects(q)) into.Add(i);
            return;
        }
        for (int x = lo.X; x <= hi.X; x++)
            for (int y = lo.Y; y <= hi.Y; y++)
                for (int z = lo.Z; z <= hi.Z; z++)
                    CellItems(x, y, z, qs, q, into);
        for (int k = 0; k < bigCount; k++) if (bounds[big[k]].Intersects(q)) into.Add(big[k]);
    }

    int NextQueryStamp()
    {
        if (++queryStamp == int.MaxValue) { Array.Clear(queryMark); queryStamp = 1; }
        return queryStamp;
    }

    void CellItems(int x, int y, int z, int qs, in Bounds q, List<int> into)
    {
        int s = SlotFor(x, y, z, false);
        for (int e = s < 0 ? -1 : slots[s].Head; e >= 0; e = entries[e].Next)
        {
            int j = entries[e].Item;
            if (queryMark[j] == qs) continue;
            queryMark[j] = qs;
            if (bounds[j].Intersects(q)) into.Add(j);
        }
    }

    /// <summary>
    /// Tells the visitor of the items in the cells the ray passes, cell by cell from its origin (the big
    /// items first), and asks it after each cell whether its best hit is nearer than the cell's far side.
    /// Returns false when the ray runs past the walk's cell budget without an answer (the caller scans instead).
    /// </summary>
    public bool WalkRay<TVisitor>(in Ray ray, float maxDistance, ref TVisitor visit) where TVisitor : struct, IRayVisitor
    {
        int qs = NextQueryStamp();
        for (int k = 0; k < bigCount; k++)
        {
            queryMark[big[k]] = qs;
            visit.Item(big[k]);
        }

        var o = ray.Origin; var d = ray.Direction;
        int x = ToCell(o.X, inv), y = ToCell(o.Y, inv), z = ToCell(o.Z, inv);
        int sx = d.X > 0 ? 1 : -1, sy = d.Y > 0 ? 1 : -1, sz = d.Z > 0 ? 1 : -1;
        float tdx = d.X != 0 ? MathF.Abs(CellSize / d.X) : float.PositiveInfinity;
        float tdy = d.Y != 0 ? MathF.Abs(CellSize / d.Y) : float.PositiveInfinity;
        float tdz = d.Z != 0 ? MathF.Abs(CellSize / d.Z) : float.PositiveInfinity;
        float tmx = d.X != 0 ? ((x + (sx > 0 ? 1 : 0)) * CellSize - o.X) / d.X : float.PositiveInfinity;
        float tmy = d.Y != 0 ? ((y + (sy > 0 ? 1 : 0)) * CellSize - o.Y) / d.Y : float.PositiveInfinity;
        float tmz = d.Z != 0 ? ((z + (sz > 0 ? 1 : 0)) * CellSize - o.Z) / d.Z : float.PositiveInfinity;
        float t = 0f;
        for (int walked = 0; walked < MaxRayCells; walked++)
        {
            if (t > maxDistance) return true;
            float exit = MathF.Min(tmx, MathF.Min(tmy, tmz));
            int s = SlotFor(x, y, z, false);
            for (int e = s < 0 ? -1 : slots[s].Head; e >= 0; e = entries[e].Next)
            {
                int j = entries[e].Item;
                if (queryMark[j] == qs) continue;
                queryMark[j] = qs;
                visit.Item(j);
            }
            if (visit.Done(exit)) return true;
            if (tmx <= tmy && tmx <= tmz) { x += sx; t = tmx; tmx += tdx; }
            else if (tmy <= tmz) { y += sy; t = tmy; tmy += tdy; }
            else { z += sz; t = tmz; tmz += tdz; }
        }
        return false;
    }
}

/// <summary>Told of each item along a walked ray; Done(exit) after each cell, answering true to stop the walk.</summary>
internal interface IRayVisitor
{
    void Item(int item);
    bool Done(float cellExit);
}
