/*
 * Checks FontFile.Problem, which returns null for a font it accepts and otherwise a sentence
 * saying what is wrong. The tests start from the small font TinyFont builds, then spoil one chosen
 * field and look for a phrase in the answer, or spoil random bytes and ask only that nothing is
 * thrown. A last test runs the check over the fonts installed on the machine.
 */
#nullable enable
using System.Buffers.Binary;
using PackTrail.Desktop.Ui;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>A font file is checked before the window library parses it, whose parser trusts every offset in it.</summary>
public sealed class FontFileTests
{
    [Fact]
    public void A_sound_font_passes()
    {
        Assert.Null(FontFile.Problem(TinyFont.Build()));
    }

    /// <summary>
    /// Writes a big-endian 16-bit field at an offset counted from the start of the named table. The
    /// cast keeps the low 16 bits, so -2 is stored as 0xFFFE, which reads back as -2 in a signed
    /// field.
    /// </summary>
    static void Put16(byte[] font, string table, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(TinyFont.Find(font, table).Offset + at), (ushort)value);

    /// <summary>
    /// Each damage name must match a case below, or the "no cmap" test in the build step; a name
    /// matching neither leaves the font sound and fails at Assert.NotNull.
    /// </summary>
    [Theory]
    [InlineData("random", "not a TrueType font")]
    [InlineData("compact outlines", "compact OpenType format")]
    [InlineData("cut in half", "outside the file")]
    [InlineData("directory of 4000 tables", "table directory runs past")]
    [InlineData("a collection", "font collection")]
    [InlineData("no cmap", "no character map")]
    [InlineData("glyph location past the outlines", "lies outside its table")]
    [InlineData("long glyph locations", "glyph locations in format 2")]
    [InlineData("map search past its segments", "search steps leave its segments")]
    [InlineData("map to a glyph it lacks", "naming a glyph the font lacks")]
    [InlineData("map in format 2", "format 2")]
    [InlineData("contours out of order", "contours out of order")]
    [InlineData("points past the glyph", "runs past its end")]
    [InlineData("a glyph made of itself", "made of itself")]
    [InlineData("metrics short of the glyphs", "horizontal metrics that do not cover")]
    [InlineData("no line height", "no height between its ascent and descent")]
    [InlineData("a backward advance", "glyph 1 with an advance of -2 units")]
    [InlineData("a glyph forty lines high", "larger than 16 lines")]
    public void A_damaged_font_is_refused_with_what_is_wrong(string damage, string says)
    {
        // A table is left out before the font is laid out, so the directory agrees with the tables
        // present; the other damages patch finished bytes.
        var font = TinyFont.Build(t => { if (damage == "no cmap") t.Remove("cmap"); });
        switch (damage)
        {
            case "random": new Random(27).NextBytes(font); break;
            case "cut in half": font = font[..(font.Length / 2)]; break;
            // Bytes 4 and 5 hold the table count; at 16 bytes an entry, 4000 tables would need a
            // directory of 64,000 bytes.
            case "directory of 4000 tables": BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 4000); break;
            case "a collection": BinaryPrimitives.WriteUInt32BigEndian(font, 0x74746366); break;
            case "compact outlines": BinaryPrimitives.WriteUInt32BigEndian(font, 0x4F54544F); break;
            // In the short form an entry is two bytes holding half the offset, so entry 1 now
            // points at byte 65,534.
            case "glyph location past the outlines": Put16(font, "loca", 2, 0x7FFF); break;
            // This field is 0 for short locations and 1 for long ones; 2 is neither.
            case "long glyph locations": Put16(font, "head", 50, 2); break;
            // The first 12 is the cmap header (4) plus one encoding record (8); the second reaches
            // the format 4 subtable's range shift.
            case "map search past its segments": Put16(font, "cmap", 12 + 12, 40); break;
            // Past the 14-byte subtable header come two end codes, a pad and two start codes, so
            // this is the first segment's delta: its characters now map about 2000 glyphs too
            // high.
            case "map to a glyph it lacks": Put16(font, "cmap", 12 + 14 + 2 * 2 + 2 + 2 * 2, 2000); break;
            case "map in format 2": Put16(font, "cmap", 12, 2); break;
            case "contours out of order": Put16(font, "glyf", 0, 2); break;   // two contours, both ending at point 3 ... and the instructions
            // Byte 10 follows the glyph header and holds the first contour's last point, so the
            // glyph now claims at least 301 points.
            case "points past the glyph": Put16(font, "glyf", 10, 300); break;
            // Skips two glyphs of 34 bytes, then glyph 2's 10-byte header and 2 bytes of flags, to
            // the component index, which now names glyph 2 itself.
            case "a glyph made of itself": Put16(font, "glyf", 2 * 34 + 12, 2); break;
            case "metrics short of the glyphs": Put16(font, "hhea", 34, 4); break;
            // A metric record is 4 bytes, advance first, so offset 4 is glyph 1's advance.
            case "a backward advance": Put16(font, "hmtx", 4, -2); break;
            case "no line height": Put16(font, "hhea", 4, 0); Put16(font, "hhea", 6, 0); break;
            // Top 32000 and bottom -8000 make a glyph 40,000 units high, forty lines of 1000.
            case "a glyph forty lines high": Put16(font, "glyf", 8, 32000); Put16(font, "glyf", 4, -8000); break;
        }
        var problem = FontFile.Problem(font);
        Assert.NotNull(problem);
        Assert.Contains(says, problem);
    }

    // Whatever a damaged copy holds, the check answers; it never throws or reads outside the bytes.
    [Fact]
    public void Damaged_copies_never_make_the_check_throw()
    {
        var sound = TinyFont.Build();
        var rng = new Random(20261226);
        for (int round = 0; round < 20_000; round++)
        {
            // A fresh copy each round keeps damage from piling up, and the fixed seed makes a
            // failing round repeat.
            var font = (byte[])sound.Clone();
            int changes = 1 + rng.Next(8);
            for (int i = 0; i < changes; i++) font[rng.Next(font.Length)] = (byte)rng.Next(256);
            // About one round in ten is also cut short, to anything from no bytes at all to one
            // less than the full length.
            if (rng.Next(10) == 0) font = font[..rng.Next(font.Length)];
            FontFile.Problem(font);
        }
    }

    // The check refuses damage, not the fonts a desktop ships (those with TrueType outlines: the rest it passes over).
    [Fact]
    public void The_fonts_on_this_machine_pass()
    {
        // Folders that do not exist are dropped, since enumerating them would throw; with no fonts
        // found the test passes.
        var fonts = new[] { "/usr/share/fonts", "/usr/local/share/fonts" }.Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories))
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).ToList();
        var refused = fonts.Select(f => (f, why: FontFile.Problem(File.ReadAllBytes(f))))
            .Where(r => r.why != null && !r.why.Contains("compact OpenType format")).Select(r => $"{r.f}: {r.why}");
        Assert.True(!refused.Any(), string.Join("\n", refused));
    }
}
