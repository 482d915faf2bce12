using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Ui;

/// <summary>
/// Shows the application's notices (progress that will not be saved, a damaged store set aside) over whatever
/// screen is up: a dark strip at the bottom centre, clear of the advert banner at the top, one line a notice.
/// </summary>
sealed class NoticeRenderer
{
    readonly Fonts fonts;
    // The lines as fitted to the strip, worked out again only when the notices or the window's width change, so
    // a frame draws without allocating.
    readonly List<string> fitted = new();
    readonly List<string> fittedFrom = new();
    float fittedRoom;

    public NoticeRenderer(Fonts fonts) => this.fonts = fonts;

    public void Draw(IReadOnlyList<string> notices, int width, int height, float scale)
    {
        if (notices.Count == 0) return;
        float px = MathF.Max(12f, 18f * scale), pad = 8f * scale, line = px * 1.3f;
        float boxWidth = MathF.Min(width - 2 * pad, 1100f * scale);
        float room = boxWidth - 2 * pad;
        if (!FittedFrom(notices) || fittedRoom != room)
        {
            fitted.Clear();
            fittedFrom.Clear();
            foreach (var notice in notices) { Wrap(notice, room, px); fittedFrom.Add(notice); }
            fittedRoom = room;
        }
        float boxHeight = fitted.Count * line + 2 * pad;
        float x = (width - boxWidth) / 2f, y = height - boxHeight - 12f * scale;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxWidth, boxHeight), 0.2f, 8, new Color(20, 20, 24, 215));
        for (int i = 0; i < fitted.Count; i++)
            fonts.Draw(fitted[i], new Vector2(x + pad, y + pad + i * line), px, new Color(255, 214, 120, 255));
    }

    // The same notices as last fitted: one replaced by another of the same count must be fitted anew.
    bool FittedFrom(IReadOnlyList<string> notices)
    {
        if (notices.Count != fittedFrom.Count) return false;
        for (int i = 0; i < notices.Count; i++)
            if (!ReferenceEquals(notices[i], fittedFrom[i])) return false;
        return true;
    }

    // Word by word onto as many lines as the notice needs, so a path is shown whole; a single word wider than
    // the strip (a very long path) is cut in its middle.
    void Wrap(string text, float room, float px)
    {
        var current = "";
        foreach (var word in text.Split(' '))
        {
            var tried = current.Length == 0 ? word : current + " " + word;
            if (fonts.Measure(tried, px).X <= room || current.Length == 0) { current = tried; continue; }
            fitted.Add(Cut(current, room, px));
            current = word;
        }
        if (current.Length > 0) fitted.Add(Cut(current, room, px));
    }

    string Cut(string text, float room, float px)
    {
        if (fonts.Measure(text, px).X <= room) return text;
        int keep = text.Length;
        while (keep > 8 && fonts.Measure(text.Substring(0, keep / 2) + "…" + text.Substring(text.Length - keep / 2), px).X > room) keep -= 4;
        return text.Substring(0, keep / 2) + "…" + text.Substring(text.Length - keep / 2);
    }
}
