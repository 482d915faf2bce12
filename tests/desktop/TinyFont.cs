/*
 * Builds a small valid font in memory and locates tables inside the finished bytes. Build writes
 * the glyphs first, because the location table records where each one falls, then gathers the
 * tables by tag, lets the caller alter them, and has Assemble lay out directory and data. Writer
 * stores numbers big-endian, as TrueType requires. Counts and offsets are written by hand in
 * several tables, so a new glyph or character must be carried through all of them.
 */
#nullable enable
using System.Buffers.Binary;
using System.Text;

namespace PackTrail.Desktop.Tests;

/// <summary>
/// A TrueType font of our own, built here byte by byte: three glyphs (a square for the missing glyph and for 'A',
/// and 'B' made of the square moved right), with the tables the window library and fontconfig read. Tests damage
/// copies of it, table by table.
/// </summary>
static class TinyFont
{
    public const string Family = "Tiny Drill";

    /// <summary>
    /// The callback runs before Assemble, so a table it resizes, replaces or removes still gets a
    /// matching directory. To damage the directory itself, change the returned bytes, using Find
    /// for table positions.
    /// </summary>
    public static byte[] Build(Action<Dictionary<string, byte[]>>? change = null)
    {
        var square = Glyph(w =>
        {
            Header(w, contours: 1, 100, 0, 500, 700);
            w.U16(3);              // the contour's last point
            w.U16(0);              // no instructions
            for (int i = 0; i < 4; i++) w.U8(0x01);   // on the curve, both deltas in two bytes
            // Deltas from the previous point, starting at the origin: with the dy row they give
            // (100,0), (100,700), (500,700), (500,0), which must agree with the box in the header.
            foreach (int dx in new[] { 100, 0, 400, 0 }) w.S16(dx);
            foreach (int dy in new[] { 0, 700, 0, -700 }) w.S16(dy);
        });
        var moved = Glyph(w =>
        {
            Header(w, contours: -1, 150, 0, 550, 700);
            w.U16(0x0001 | 0x0002);   // word arguments, as x and y offsets; the last part
            // Refers to glyph 1, the square; shifted by 50 its x range of 100 to 500 becomes the
            // 150 to 550 of the header.
            w.U16(1);
            w.S16(50);
            w.S16(0);
        });
        var glyf = new Writer();
        var loca = new Writer();
        foreach (var g in new[] { square, square, moved })
        {
            // Short locations hold half the byte offset, so glyphs must have even lengths. Here
            // 34, 34 and 18 bytes give 0, 17, 34 and the end, 43.
            loca.U16(glyf.Length / 2);
            glyf.Bytes(g);
        }
        // One entry more than there are glyphs: a glyph's length is the gap to the next entry.
        loca.U16(glyf.Length / 2);

        var tables = new Dictionary<string, byte[]>
        {
            ["cmap"] = CharacterMap(),
            ["glyf"] = glyf.ToArray(),
            ["head"] = Table(w =>
            {
                w.U32(0x00010000); w.U32(0x00010000); w.U32(0); w.U32(0x5F0F3CF5);
                w.U16(0x000B); w.U16(1000);                 // flags, units to the em
                w.U32(0); w.U32(0); w.U32(0); w.U32(0);     // created, modified
                w.S16(100); w.S16(0); w.S16(550); w.S16(700);
                w.U16(0); w.U16(8); w.S16(2);
                w.S16(0);                                   // short glyph locations
                w.S16(0);
            }),
            ["hhea"] = Table(w =>
            {
                w.U32(0x00010000); w.S16(800); w.S16(-200); w.S16(0); w.U16(600);
                w.S16(100); w.S16(50); w.S16(550); w.S16(1); w.S16(0); w.S16(0);
                for (int i = 0; i < 4; i++) w.S16(0);
                // The last number is how many width pairs hmtx holds, so it must match the loop
                // there.
                w.S16(0); w.U16(3);
            }),
            ["hmtx"] = Table(w => { for (int i = 0; i < 3; i++) { w.U16(600); w.S16(100); } }),
            ["loca"] = loca.ToArray(),
            ["maxp"] = Table(w =>
            {
                w.U32(0x00010000); w.U16(3); w.U16(4); w.U16(1); w.U16(4); w.U16(1); w.U16(2);
                for (int i = 0; i < 7; i++) w.U16(0);
                w.U16(1); w.U16(1);
            }),
            ["name"] = Names(),
            ["post"] = Table(w => { w.U32(0x00030000); for (int i = 0; i < 7; i++) w.U32(0); }),
        };
        change?.Invoke(tables);
        return Assemble(tables);
    }

    /// <summary>Where a table starts in the file and how long it is.</summary>
    public static (int Offset, int Length) Find(byte[] font, string tag)
    {
        // Reads the table count at byte 4; 16-byte records follow from byte 12, with the tag at 0,
        // the offset at 8 and the length at 12.
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var record = font.AsSpan(12 + 16 * i);
            if (Encoding.ASCII.GetString(record[..4]) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        // Reached when the font has no such table, for example after a change removed it.
        throw new KeyNotFoundException(tag);
    }

    static void Header(Writer w, int contours, int xMin, int yMin, int xMax, int yMax)
    {
        w.S16(contours); w.S16(xMin); w.S16(yMin); w.S16(xMax); w.S16(yMax);
    }

    static byte[] Glyph(Action<Writer> write)
    {
        var w = new Writer();
        write(w);
        // Padding that keeps the halved offsets in loca exact.
        if (w.Length % 2 != 0) w.U8(0);
        return w.ToArray();
    }

    static byte[] Table(Action<Writer> write)
    {
        var w = new Writer();
        write(w);
        return w.ToArray();
    }

    // Format 4: 'A' and 'B' to glyphs 1 and 2, then the closing segment.
    static byte[] CharacterMap() => Table(w =>
    {
        w.U16(0); w.U16(1);
        w.U16(3); w.U16(1); w.U32(12);
        // 32 is this subtable's length in bytes: 16 fixed and 8 for each of two segments.
        w.U16(4); w.U16(32); w.U16(0);
        w.U16(4); w.U16(4); w.U16(1); w.U16(0);   // two segments: search range, selector, shift
        w.U16('B'); w.U16(0xFFFF);
        w.U16(0);
        w.U16('A'); w.U16(0xFFFF);
        // The delta is added to the character code modulo 65536: 'A' is 65 - 64 = 1, 'B' is 2, and
        // 0xFFFF + 1 wraps to 0, the missing glyph.
        w.S16(1 - 'A'); w.S16(1);
        w.U16(0); w.U16(0);
    });

    static byte[] Names()
    {
        var strings = new[] { (1, Family), (2, "Regular"), (4, Family) };
        return Table(w =>
        {
            // The last field is where the strings begin: 6 + 12 * 3 = 42.
            w.U16(0); w.U16(strings.Length); w.U16(6 + 12 * strings.Length);
            int offset = 0;
            foreach (var (id, text) in strings)
            {
                // Lengths and offsets count bytes, two per UTF-16 character, so the strings start
                // at 0, 20 and 34. They must be written in this same order.
                w.U16(3); w.U16(1); w.U16(0x409); w.U16(id); w.U16(2 * text.Length); w.U16(offset);
                offset += 2 * text.Length;
            }
            foreach (var (_, text) in strings) w.Bytes(Encoding.BigEndianUnicode.GetBytes(text));
        });
    }

    static byte[] Assemble(Dictionary<string, byte[]> tables)
    {
        // The directory must be in ascending tag order, and ordinal comparison gives that whatever
        // the culture.
        var tags = tables.Keys.Order(StringComparer.Ordinal).ToArray();
        var w = new Writer();
        w.U32(0x00010000); w.U16(tags.Length); w.U16(0); w.U16(0); w.U16(0);
        int offset = 12 + 16 * tags.Length;
        foreach (var tag in tags)
        {
            w.Bytes(Encoding.ASCII.GetBytes(tag)); w.U32(0); w.U32((uint)offset); w.U32((uint)tables[tag].Length);
            // Rounds up to a multiple of four, as the padding below does: 86 bytes take up 88. The
            // directory keeps the true length, 86.
            offset += (tables[tag].Length + 3) & ~3;
        }
        foreach (var tag in tags)
        {
            w.Bytes(tables[tag]);
            while (w.Length % 4 != 0) w.U8(0);
        }
        return w.ToArray();
    }

    sealed class Writer
    {
        readonly MemoryStream s = new();
        public int Length => (int)s.Length;
        public void U8(int v) => s.WriteByte((byte)v);
        public void U16(int v) { U8(v >> 8); U8(v); }
        /// <summary>
        /// The casts keep the low 16 bits in two's complement, so -700 is stored as 0xFD44.
        /// </summary>
        public void S16(int v) => U16((ushort)(short)v);
        public void U32(uint v) { U16((int)(v >> 16)); U16((int)(v & 0xFFFF)); }
        public void Bytes(byte[] b) => s.Write(b);
        public byte[] ToArray() => s.ToArray();
    }
}
