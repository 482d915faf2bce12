using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Ui;

/// <summary>The UI's typeface: DejaVu Sans from the system, at two raster sizes; raylib's own font when it is missing.</summary>
sealed unsafe class Fonts : IDisposable
{
    public const string Regular = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    readonly Font small, large, bold;
    readonly bool loaded;
    readonly NativeText native = new();

    public Fonts(Action<string> log)
    {
        if (File.Exists(Regular))
        {
            var glyphs = Glyphs();
            small = Load(Regular, 32, glyphs);
            large = Load(Regular, 80, glyphs);
            bold = File.Exists(BoldPath) ? Load(BoldPath, 80, glyphs) : large;
            loaded = small.Texture.Id != 0 && large.Texture.Id != 0;
        }
        if (!loaded)
        {
            log("UI font not found; using the built-in font");
            small = large = bold = Raylib.GetFontDefault();
        }
    }

    static Font Load(string path, int size, int[] glyphs)
    {
        var f = Raylib.LoadFontEx(path, size, glyphs, glyphs.Length);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return f;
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
