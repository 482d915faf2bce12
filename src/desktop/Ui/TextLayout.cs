using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Ui;

/// <summary>Breaks a text into lines that fit a width, shrinking it when even that will not fit the height.</summary>
sealed class TextLayout
{
    public readonly List<string> Lines = new(4);
    public float Size;
    string? text;
    float width, height, wanted;
    bool bold;

    /// <summary>Lays the text out again only when the text, the box or the size changed.</summary>
    public void Fit(Fonts fonts, string t, float w, float h, float px, bool isBold)
    {
        if (t == text && w == width && h == height && px == wanted && isBold == bold) return;
        text = t; width = w; height = h; wanted = px; bold = isBold;
        Size = px;
        for (int tries = 0; tries < 8; tries++)
        {
            Wrap(fonts, t, w, Size, isBold);
            float lineH = Size * 1.15f;
            bool fitsHeight = Lines.Count * lineH <= h + 1f || Lines.Count == 1;
            bool fitsWidth = true;
            foreach (var l in Lines) if (fonts.Measure(l, Size, isBold).X > w + 1f) fitsWidth = false;
            if (fitsHeight && fitsWidth) return;
            if (Size <= 9f) return;
            Size = MathF.Max(9f, Size * 0.88f);
        }
    }

    void Wrap(Fonts fonts, string t, float w, float px, bool isBold)
    {
        Lines.Clear();
        foreach (var para in t.Split('\n'))
        {
            var words = para.Split(' ');
            string line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && fonts.Measure(candidate, px, isBold).X > w) { Lines.Add(line); line = word; }
                else line = candidate;
            }
            Lines.Add(line);
        }
    }

    readonly List<string> typed = new(4);
    int typedFor = -1;
    string? typedOf;

    /// <summary>
    /// The lines as far as the first <paramref name="count"/> characters of the text laid out: a text being typed
    /// out, shown in the lines the whole of it takes. Worked out again only when the count changes.
    /// </summary>
    public List<string> Typed(int count)
    {
        if (text == null || count >= text.Length) return Lines;
        if (count == typedFor && ReferenceEquals(typedOf, text)) return typed;
        typedFor = count;
        typedOf = text;
        typed.Clear();
        int left = count;
        for (int i = 0; i < Lines.Count && left > 0; i++)
        {
            var line = Lines[i];
            typed.Add(left >= line.Length ? line : line[..left]);
            left -= line.Length + 1;   // the space or the line's end the break took
        }
        return typed;
    }

    /// <summary>Top-left of line <paramref name="i"/> inside the box for an alignment.</summary>
    public Vector2 LineOrigin(Fonts fonts, int i, Rect box, TextAlign align, bool isBold)
    {
        float lineH = Size * 1.15f;
        float total = Lines.Count * lineH;
        float lw = fonts.Measure(Lines[i], Size, isBold).X;
        int col = (int)align % 3, row = (int)align / 3;
        float x = col == 0 ? box.X : col == 1 ? box.X + (box.Width - lw) / 2 : box.XMax - lw;
        float y = row == 0 ? box.Y : row == 1 ? box.Y + (box.Height - total) / 2 : box.YMax - total;
        return new Vector2(MathF.Round(x), MathF.Round(y + i * lineH + (lineH - Size) / 2));
    }
}
