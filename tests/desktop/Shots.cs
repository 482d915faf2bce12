using System.Runtime.InteropServices;
using Raylib_cs;

namespace PackTrail.Desktop.Tests;

/// <summary>Reads a saved screenshot back for checks: how varied it is, and how two regions differ.</summary>
public sealed unsafe class Shot : IDisposable
{
    readonly Image image;
    readonly Color* pixels;
    public int Width => image.Width;
    public int Height => image.Height;

    public Shot(string path)
    {
        image = Raylib.LoadImage(path);
        pixels = Raylib.LoadImageColors(image);
    }

    public Color this[int x, int y] => pixels[y * image.Width + x];

    /// <summary>How many distinct colours (quantised) a region holds: 1 is a flat fill.</summary>
    public int Colours(int x0, int y0, int w, int h)
    {
        var seen = new HashSet<int>();
        for (int y = y0; y < y0 + h; y += 2)
            for (int x = x0; x < x0 + w; x += 2)
            {
                var c = this[Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1)];
                seen.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | c.B >> 3);
            }
        return seen.Count;
    }

    /// <summary>Mean absolute difference per channel between two equal-sized regions (0..255).</summary>
    public double Difference(int ax, int ay, int bx, int by, int w, int h)
    {
        double sum = 0; int n = 0;
        for (int y = 0; y < h; y += 2)
            for (int x = 0; x < w; x += 2)
            {
                var a = this[ax + x, ay + y]; var b = this[bx + x, by + y];
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                n += 3;
            }
        return sum / n;
    }

    /// <summary>The share of column <paramref name="x"/> that looks like the empty background at the picture's edge on the same row.</summary>
    public double BackgroundShare(int x)
    {
        int same = 0, n = 0;
        for (int y = 10; y < Height - 10; y += 4)
        {
            var c = this[x, y]; var bg = this[10, y];
            if (Math.Abs(c.R - bg.R) + Math.Abs(c.G - bg.G) + Math.Abs(c.B - bg.B) < 24) same++;
            n++;
        }
        return (double)same / n;
    }

    public double Brightness()
    {
        double sum = 0; int n = 0;
        for (int y = 0; y < Height; y += 4)
            for (int x = 0; x < Width; x += 4) { var c = this[x, y]; sum += (c.R + c.G + c.B) / 3.0; n++; }
        return sum / n;
    }

    public void Dispose()
    {
        Raylib.UnloadImageColors(pixels);
        Raylib.UnloadImage(image);
    }
}
