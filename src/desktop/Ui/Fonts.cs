using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Ui;

/// <summary>
/// The UI's typeface at two raster sizes and a bold: the desktop's sans face (<see cref="UiFontFiles"/>), each file
/// checked (<see cref="FontFile"/>) before the window library parses the very bytes that were checked; raylib's own
/// font when none can be used.
/// </summary>
sealed unsafe class Fonts : IDisposable
{
    readonly Font small, large, bold;
    readonly bool loaded;
    readonly NativeText native = new();

    /// <param name="match">Asks fontconfig for a pattern's file (tests give their own); null for the real one.</param>
    public Fonts(Action<string> log, Func<string, string?>? match = null)
    {
        var tried = new HashSet<string>();
        var regular = FirstUsable(UiFontFiles.Candidates(bold: false, match), tried, log);
        if (regular is { } r)
        {
            var glyphs = Glyphs();
            small = Load(r, 32, glyphs);
            large = Load(r, 80, glyphs);
            bold = FirstUsable(UiFontFiles.Candidates(bold: true, match), tried, log) is { } b ? Load(b, 80, glyphs) : large;
            loaded = small.Texture.Id != 0 && large.Texture.Id != 0;
            if (loaded) RegularPath = r.Path;
        }
        if (!loaded)
        {
            log("no UI font could be used; using the built-in font");
            small = large = bold = Raylib.GetFontDefault();
        }
    }

    /// <summary>The file the regular face came from; null on the built-in font.</summary>
    public string? RegularPath { get; }

    // The first candidate not tried before whose bytes pass the check; each one that does not is told in one line.
    // (A file the regular face already uses is not read again for the bold: the bold is then the large regular.)
    static (string Path, byte[] Data)? FirstUsable(List<string> candidates, HashSet<string> tried, Action<string> log)
    {
        foreach (var path in candidates)
        {
            if (!tried.Add(path)) continue;
            string shown = PackTrail.Run.ScriptText.Printable(path);
            byte[] data;
            try
            {
                if (new FileInfo(path).Length > FontFile.MaxBytes) { log($"UI font {shown} is larger than {FontFile.MaxBytes >> 20} MiB; it is not used"); continue; }
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"UI font {shown} could not be read ({e.Message}); it is not used");
                continue;
            }
            if (FontFile.Problem(data) is { } why) { log($"UI font {shown} is damaged ({why}); it is not used"); continue; }
            return (path, data);
        }
        return null;
    }

    static Font Load((string Path, byte[] Data) file, int size, int[] glyphs)
    {
        var f = Raylib.LoadFontFromMemory(Path.GetExtension(file.Path).ToLowerInvariant(), file.Data, size, glyphs, glyphs.Length);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        DropGlyphImages(f);
        return f;
    }

    /// <summary>
    /// raylib keeps a copy of every glyph's picture beside the atlas it drew them into (for drawing text into images,
    /// which the game never does); text on screen is drawn from the atlas alone. Unloading the font skips the empty ones.
    /// </summary>
    static void DropGlyphImages(Font f)
    {
        if (f.Glyphs == null) return;
        for (int i = 0; i < f.GlyphCount; i++)
        {
            Raylib.UnloadImage(f.Glyphs[i].Image);
            f.Glyphs[i].Image = default;
        }
    }

    // Latin-1 plus the few symbols the screens use.
    static int[] Glyphs()
    {
        var list = new List<int>();
        for (int c = 32; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x2605, 0x2713, 0x2190, 0x2192 });
        return list.ToArray();
    }

    public Font For(float px, bool isBold) => isBold ? bold : px <= 28 ? small : large;

    /// <summary>Spacing between letters, scaled with the size.</summary>
    public static float Spacing(float px) => px * 0.02f;

    public Vector2 Measure(string text, float px, bool isBold = false)
        => Raylib.MeasureTextEx(For(px, isBold), native.Get(text), px, Spacing(px));

    public void Draw(string text, Vector2 at, float px, Raylib_cs.Color color, bool isBold = false)
        => Raylib.DrawTextEx(For(px, isBold), native.Get(text), at, px, Spacing(px), color);

    public void Dispose()
    {
        native.Dispose();
        if (!loaded) return;
        Raylib.UnloadFont(small); Raylib.UnloadFont(large);
        if (bold.Texture.Id != large.Texture.Id) Raylib.UnloadFont(bold);
    }
}
