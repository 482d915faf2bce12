using System.Buffers.Binary;

namespace PackTrail.Desktop.Ui;

/// <summary>
/// Checks a TrueType font's bytes (an OpenType file with TrueType outlines too) before the window library parses them. Its parser trusts every offset
/// and count in the file, so a damaged font (random bytes, a cut-off copy, a bad table) reads far outside the file and
/// takes the process down. This walks what that parser will read: the table directory, the tables it needs, the
/// character map, the metrics, and each glyph's outline and parts, and refuses a file where any of it points outside
/// its table or the file.
/// </summary>
public static class FontFile
{
    /// <summary>Larger files are not fonts for the UI.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>Why the bytes cannot be used as a font; null when they can.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        try { return Check(data); }
        catch (Bad e) { return e.Message; }
    }

    sealed class Bad(string message) : Exception(message);

    readonly ref struct Table(int offset, int length)
    {
        public readonly int Offset = offset, Length = length;
        public int End => Offset + Length;
        public bool Present => Length > 0;
    }

    static string? Check(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12) throw new Bad("too short to be a font");
        if (d.Length > MaxBytes) throw new Bad($"larger than {MaxBytes >> 20} MiB");
        uint version = U32(d, 0);
        if (version == 0x74746366) throw new Bad("a font collection, which the window library does not read");
        // Outlines in the compact format (OpenType's 'OTTO') go through a program interpreter this check cannot vouch
        // for cheaply: such a font is passed over for the next one.
        if (version == 0x4F54544F) throw new Bad("outlines in the compact OpenType format, which are not checked");
        if (version != 0x00010000 && version != 0x74727565) throw new Bad("not a TrueType font");
        int count = U16(d, 4);
        if (count == 0 || 12 + 16 * count > d.Length) throw new Bad("its table directory runs past the end of the file");

        var cmap = Find(d, count, "cmap");
        var head = Find(d, count, "head");
        var hhea = Find(d, count, "hhea");
        var hmtx = Find(d, count, "hmtx");
        var maxp = Find(d, count, "maxp");
        if (head.Length < 54) throw new Bad("no font header ('head' table)");
        if (hhea.Length < 36) throw new Bad("no horizontal header ('hhea' table)");
        if (!hmtx.Present) throw new Bad("no horizontal metrics ('hmtx' table)");
        if (!cmap.Present) throw new Bad("no character map ('cmap' table)");
        if (maxp.Length < 6) throw new Bad("no glyph count ('maxp' table)");

        int glyphs = U16(d, maxp.Offset + 4);
        if (glyphs == 0) throw new Bad("no glyphs");
        int unitsPerEm = U16(d, head.Offset + 18);
        if (unitsPerEm < 16 || unitsPerEm > 16384) throw new Bad($"a size of {unitsPerEm} units to the em");
        int lineHeight = S16(d, hhea.Offset + 4) - S16(d, hhea.Offset + 6);
        if (lineHeight <= 0) throw new Bad("no height between its ascent and descent");
        int longMetrics = U16(d, hhea.Offset + 34);
        if (longMetrics == 0 || longMetrics > glyphs || hmtx.Length < 4 * longMetrics + 2 * (glyphs - longMetrics))
            throw new Bad("horizontal metrics that do not cover its glyphs");
        // An advance is read as a signed number, and a blank glyph's picture is made as wide as it.
        for (int i = 0; i < longMetrics; i++)
        {
            int advance = S16(d, hmtx.Offset + 4 * i);
            if (advance < 0 || advance > MaxGlyphLines * lineHeight) throw new Bad($"glyph {i} with an advance of {advance} units");
        }

        CheckCharacterMap(d, cmap, glyphs);
        var loca = Find(d, count, "loca");
        var glyf = Find(d, count, "glyf");
        if (!loca.Present || !glyf.Present) throw new Bad("no glyph outlines ('glyf' and 'loca' tables)");
        CheckOutlines(d, loca, glyf, glyphs, S16(d, head.Offset + 50), lineHeight);
        return null;
    }

    // A table's place as the directory gives it; absent (length 0) when the directory lacks it.
    static Table Find(ReadOnlySpan<byte> d, int count, string tag)
    {
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (U32(d, record) != wanted) continue;
            uint offset = U32(d, record + 8), length = U32(d, record + 12);
            if (offset > d.Length || length > d.Length - offset) throw new Bad($"its '{tag.TrimEnd()}' table lies outside the file");
            return new Table((int)offset, (int)length);
        }
        return default;
    }

    // The subtable the parser looks characters up in: the first Unicode one, in the formats it reads.
    static void CheckCharacterMap(ReadOnlySpan<byte> d, Table cmap, int glyphs)
    {
        if (cmap.Length < 4) throw new Bad("a character map too short for its header");
        int subtables = U16(d, cmap.Offset + 2);
        if (4 + 8 * subtables > cmap.Length) throw new Bad("a character map whose list runs past its table");
        bool unicode = false;
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap.Offset + 4 + 8 * i;
            int platform = U16(d, record), encoding = U16(d, record + 2);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            uint offset = U32(d, record + 4);
            if (offset >= cmap.Length) throw new Bad("a character map pointing outside its table");
            CheckMapFormat(d, cmap.Offset + (int)offset, cmap.End, glyphs);
            unicode = true;
        }
        if (!unicode) throw new Bad("no Unicode character map");
    }

    static void CheckMapFormat(ReadOnlySpan<byte> d, int at, int end, int glyphs)
    {
        Need(at, 4, end);
        int format = U16(d, at);
        switch (format)
        {
            case 0:
            {
                int length = Math.Max(6, U16(d, at + 2));
                Need(at, length, end);
                for (int i = at + 6; i < at + length; i++) Glyph(d[i], glyphs);
                break;
            }
            case 4:
            {
                Need(at, 14, end);
                int segments = U16(d, at + 6) >> 1;
                int searchRange = U16(d, at + 8) >> 1, selector = U16(d, at + 10), rangeShift = U16(d, at + 12) >> 1;
                // The parser's binary search steps by these, not by the segment count: they must keep it in the list.
                if (segments == 0 || selector > 15 || rangeShift + searchRange > segments)
                    throw new Bad("a character map whose search steps leave its segments");
                int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
                Need(ranges, 2 * segments, end);
                for (int i = 0; i < segments; i++)
                {
                    int first = U16(d, starts + 2 * i), last = U16(d, ends + 2 * i), range = U16(d, ranges + 2 * i);
                    if (last < first && !(first == 0xFFFF && last == 0xFFFF)) throw new Bad("a character map segment that ends before it starts");
                    if (first > last) continue;
                    if (range == 0)
                    {
                        int delta = U16(d, deltas + 2 * i);
                        for (int c = first; c <= last; c++) Glyph((c + delta) & 0xFFFF, glyphs);
                        continue;
                    }
                    int ids = ranges + 2 * i + range;
                    Need(ids, 2 * (last - first + 1), end);
                    for (int c = 0; c <= last - first; c++) Glyph(U16(d, ids + 2 * c), glyphs);
                }
                break;
            }
            case 6:
            {
                Need(at, 10, end);
                int n = U16(d, at + 8);
                Need(at + 10, 2 * n, end);
                for (int i = 0; i < n; i++) Glyph(U16(d, at + 10 + 2 * i), glyphs);
                break;
            }
            case 12:
            case 13:
            {
                Need(at, 16, end);
                uint groups = U32(d, at + 12);
                if (groups > (uint)(end - at - 16) / 12) throw new Bad("a character map whose groups run past its table");
                for (int i = 0; i < (int)groups; i++)
                {
                    int group = at + 16 + 12 * i;
                    uint first = U32(d, group), last = U32(d, group + 4), glyph = U32(d, group + 8);
                    if (first > last) throw new Bad("a character map group that ends before it starts");
                    if (glyph + (format == 12 ? (ulong)(last - first) : 0) >= (ulong)glyphs) throw new Bad("a character map naming a glyph the font lacks");
                }
                break;
            }
            default: throw new Bad($"a character map in format {format}, which the window library does not read");
        }
    }

    // The parser reads a mapped glyph's metrics without checking it is one of the font's.
    static void Glyph(int id, int glyphs)
    {
        if (id >= glyphs) throw new Bad("a character map naming a glyph the font lacks");
    }

    static void CheckOutlines(ReadOnlySpan<byte> d, Table loca, Table glyf, int glyphs, int locaFormat, int lineHeight)
    {
        if (locaFormat is not (0 or 1)) throw new Bad($"glyph locations in format {locaFormat}");
        int entry = locaFormat == 0 ? 2 : 4;
        if (loca.Length < entry * (glyphs + 1)) throw new Bad("glyph locations that do not cover its glyphs");
        var visiting = new byte[glyphs];   // 0 not yet, 1 on the current path of parts, 2 done
        var font = new Outlines(loca, glyf, glyphs, entry, MaxGlyphLines * lineHeight, visiting);
        for (int g = 0; g < glyphs; g++) CheckGlyph(d, font, g, 0);
    }

    /// <summary>
    /// A glyph's box may be at most this many lines of text wide or high: its picture is made at that size, and a box
    /// of a damaged glyph would ask for a picture larger than memory. Fonts of text and of mathematics keep within 5.
    /// </summary>
    public const int MaxGlyphLines = 16;

    readonly ref struct Outlines(Table loca, Table glyf, int glyphs, int entry, int maxBox, byte[] visiting)
    {
        public readonly Table Loca = loca, Glyf = glyf;
        public readonly int Glyphs = glyphs, Entry = entry, MaxBox = maxBox;
        public readonly byte[] Visiting = visiting;   // 0 not yet, 1 on the current path of parts, 2 done
    }

    static int Location(ReadOnlySpan<byte> d, in Outlines f, int g)
        => f.Entry == 2 ? 2 * U16(d, f.Loca.Offset + 2 * g) : (int)Math.Min(U32(d, f.Loca.Offset + 4 * g), int.MaxValue);

    static void CheckGlyph(ReadOnlySpan<byte> d, in Outlines f, int g, int depth)
    {
        if (f.Visiting[g] == 2) return;
        if (f.Visiting[g] == 1 || depth > 32) throw new Bad($"glyph {g} made of itself");
        int start = Location(d, f, g), stop = Location(d, f, g + 1);
        if (stop < start || stop > f.Glyf.Length) throw new Bad($"glyph {g} lies outside its table");
        if (stop == start) { f.Visiting[g] = 2; return; }
        int at = f.Glyf.Offset + start, end = f.Glyf.Offset + stop;
        Need(at, 10, end);
        int width = S16(d, at + 6) - S16(d, at + 2), height = S16(d, at + 8) - S16(d, at + 4);
        if (width < 0 || height < 0) throw new Bad($"glyph {g} with an inside-out box");
        if (width > f.MaxBox || height > f.MaxBox) throw new Bad($"glyph {g} larger than {MaxGlyphLines} lines of text");
        int contours = S16(d, at);
        f.Visiting[g] = 1;
        if (contours >= 0) CheckSimpleGlyph(d, at, end, contours, g);
        else CheckGlyphParts(d, f, at + 10, end, g, depth);
        f.Visiting[g] = 2;
    }

    static void CheckSimpleGlyph(ReadOnlySpan<byte> d, int at, int end, int contours, int g)
    {
        if (contours == 0) return;
        int ends = at + 10;
        Need(ends, 2 * contours + 2, end);
        int previous = -1;
        for (int c = 0; c < contours; c++)
        {
            int last = U16(d, ends + 2 * c);
            if (last <= previous) throw new Bad($"glyph {g} with its contours out of order");
            previous = last;
        }
        int points = previous + 1;
        int p = ends + 2 * contours;
        p += 2 + U16(d, p);   // the hinting instructions, skipped
        int xBytes = 0, yBytes = 0;
        for (int i = 0; i < points;)
        {
            Need(p, 1, end);
            int flags = d[p++], repeat = 1;
            if ((flags & 8) != 0)
            {
                Need(p, 1, end);
                repeat = Math.Min(1 + d[p++], points - i);   // the parser stops at the last point
            }
            xBytes += repeat * ((flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2);
            yBytes += repeat * ((flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2);
            i += repeat;
        }
        Need(p, xBytes + yBytes, end);
    }

    static void CheckGlyphParts(ReadOnlySpan<byte> d, in Outlines f, int p, int end, int g, int depth)
    {
        while (true)
        {
            Need(p, 4, end);
            int flags = U16(d, p), part = U16(d, p + 2);
            if (part >= f.Glyphs) throw new Bad($"glyph {g} made of a glyph the font lacks");
            // Parts placed by matching points are not read by the parser, which stops on them.
            if ((flags & 2) == 0) throw new Bad($"glyph {g} with parts placed by points");
            int size = 4 + ((flags & 1) != 0 ? 4 : 2) + ((flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0);
            Need(p, size, end);
            CheckGlyph(d, f, part, depth + 1);
            p += size;
            if ((flags & 0x20) == 0) return;
        }
    }

    static void Need(int at, int bytes, int end)
    {
        if (bytes < 0 || at < 0 || (long)at + bytes > end) throw new Bad("a table that runs past its end");
    }

    static int U16(ReadOnlySpan<byte> d, int at) => at >= 0 && at + 2 <= d.Length ? BinaryPrimitives.ReadUInt16BigEndian(d[at..]) : throw new Bad("cut off");
    static int S16(ReadOnlySpan<byte> d, int at) => (short)U16(d, at);
    static uint U32(ReadOnlySpan<byte> d, int at) => at >= 0 && at + 4 <= d.Length ? BinaryPrimitives.ReadUInt32BigEndian(d[at..]) : throw new Bad("cut off");
}
