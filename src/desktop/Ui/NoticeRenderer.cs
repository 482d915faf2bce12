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
    float fittedRoom;

    public NoticeRenderer(Fonts fonts) => this.fonts = fonts;

    public void Draw(IReadOnlyList<string> notices, int width, int height, float scale)
    {
        if (notices.Count == 0) return;
        float px = MathF.Max(12f, 18f * scale), pad = 8f * scale, line = px * 1.3f;
        float boxWidth = MathF.Min(width - 2 * pad, 1100f * scale);
        float boxHeight = notices.Count * line + 2 * pad;
        float x = (width - boxWidth) / 2f, y = height - boxHeight - 12f * scale;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxWidth, boxHeight), 0.2f, 8, new Color(20, 20, 24, 215));
        float room = boxWidth - 2 * pad;
        if (fitted.Count != notices.Count || fittedRoom != room)
        {
            fitted.Clear();
            for (int i = 0; i < notices.Count; i++) fitted.Add(Fit(notices[i], room, px));
            fittedRoom = room;
        }
        for (int i = 0; i < fitted.Count; i++)
            fonts.Draw(fitted[i], new Vector2(x + pad, y + pad + i * line), px, new Color(255, 214, 120, 255));
    }

    // A long path is cut in the middle of the line rather than run off the strip.
    string Fit(string text, float room, float px)
    {
        if (fonts.Measure(text, px).X <= room) return text;
        int keep = text.Length;
        while (keep > 8 && fonts.Measure(text.Substring(0, keep / 2) + "…" + text.Substring(text.Length - keep / 2), px).X > room) keep -= 4;
        return text.Substring(0, keep / 2) + "…" + text.Substring(text.Length - keep / 2);
    }
}
