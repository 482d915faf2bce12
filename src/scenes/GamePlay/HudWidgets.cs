/*
 * Builds the HUD's basic widgets in code. Each helper creates a named child under the given
 * parent, adds one UI component and fills it in through the Add callback; Row instead makes two
 * Text calls. Layer and Box hand back the GameObject so that more widgets can be parented to it,
 * while the others return the component for later updates. Nothing is kept between calls: the
 * shared fields are fixed colours and anchor points.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The HUD's colours and the few widget shapes every panel is made of (reference 1280 x 720 pixels).</summary>
static class HudWidgets
{
    public static readonly Color Card = new(0.09f, 0.12f, 0.16f, 0.92f);
    public static readonly Color CardBorder = new(1f, 1f, 1f, 0.18f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    /// <summary>
    /// Same tint as Card, but at 0.78 opacity against 0.92 it lets more of the world through.
    /// </summary>
    public static readonly Color Badge = new(0.09f, 0.12f, 0.16f, 0.78f);
    public static readonly Color Go = Color.Hex(0x43A047);
    public static readonly Color Again = Color.Hex(0xF08C2E);
    public static readonly Color Leave = Color.Hex(0x3D6FB4);
    public static readonly Color Fight = Color.Hex(0xD84343);
    public static readonly Color Gold = Color.Hex(0xFFCC4D);
    public static readonly Color Soft = new(1f, 1f, 1f, 0.82f);

    /// <summary>
    /// Anchors are fractions of the parent, with y running downwards: (0, 0) is the top left and
    /// (1, 1) the bottom right. Offsets from a right or bottom anchor must therefore be negative to
    /// move inwards.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    /// <summary>A full-screen layer; <paramref name="color"/> clear lets the world show through.</summary>
    public static GameObject Layer(Scene s, string name, GameObject parent, Color color, bool blocks, bool active = true, int sort = 0)
    {
        var go = s.Create(name, parent, active);
        // Stretch stands in for anchor and size, so neither is set. Blocking is separate from
        // colour, so even a clear layer can be a raycast target.
        go.Add<UiPanel>(p => { p.Stretch = true; p.Color = color; p.CornerRadius = 0; p.RaycastTarget = blocks; p.SortOrder = sort; });
        return go;
    }

    /// <summary>A rounded card placed at <paramref name="anchor"/> of its parent, pivoting on the same point.</summary>
    public static GameObject Box(Scene s, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, float radius = 26f, bool active = true, bool blocks = true)
    {
        var go = s.Create(name, parent, active);
        go.Add<UiPanel>(p =>
        {
            p.Anchor = anchor; p.Pivot = anchor; p.Position = position; p.Size = size;
            // A static readonly colour can't be a default argument, so null stands for Card.
            p.Color = color ?? Card; p.Border = CardBorder; p.CornerRadius = radius; p.RaycastTarget = blocks;
        });
        return go;
    }

    public static UiText Text(Scene s, string name, GameObject parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 30f, TextAlign align = TextAlign.MiddleCenter, bool bold = false, Color? color = null)
    {
        return s.Create(name, parent).Add<UiText>(t =>
        {
            t.Text = text; t.Anchor = anchor; t.Pivot = anchor; t.Position = position; t.Size = size;
            t.FontSize = fontSize; t.Align = align; t.Bold = bold; t.Color = color ?? Color.White;
        });
    }

    public static UiImage Image(Scene s, string name, GameObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null)
    {
        return s.Create(name, parent).Add<UiImage>(i =>
        {
            i.Sprite = sprite; i.Anchor = anchor; i.Pivot = anchor; i.Position = position; i.Size = size;
            // Pictures are no raycast target, so one laid over a button doesn't take its click.
            i.Color = color ?? Color.White; i.RaycastTarget = false;
        });
    }

    /// <summary>A big touch button; the click reaches <paramref name="onClick"/> with the button's object name.</summary>
    public static UiButton Button(Scene s, string name, GameObject parent, string label, string icon, Vector2 anchor, Vector2 position,
        Vector2 size, Color color, KeyCode shortcut, Action<string> onClick, bool active = true)
    {
        var go = s.Create(name, parent, active);
        return go.Add<UiButton>(b =>
        {
            b.Label = label; b.Icon = icon; b.Anchor = anchor; b.Pivot = anchor; b.Position = position; b.Size = size;
            b.Color = color; b.PressedColor = Color.Lerp(color, Color.Black, 0.25f); b.Shortcut = shortcut; b.OnClick = onClick;
            // Both follow the button's size: 300 x 88 gives a radius of 26.4 and text of 34,
            // capped from 35.2; a height of 60 gives text of 24.
            b.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f; b.FontSize = MathF.Min(34f, size.Y * 0.4f);
        });
    }

    /// <summary>A label on the left and a value on the right, for the mission complete sums.</summary>
    public static UiText Row(Scene s, string valueName, GameObject parent, string label, float y, Color valueColor)
    {
        // Label and value take 400 and 280 units from their edges, so a parent narrower than 680
        // makes them overlap.
        Text(s, valueName + "Label", parent, label, TopLeft, new Vector2(60, y), new Vector2(340, 52), 32f, TextAlign.MiddleLeft, color: Soft);
        // Only the value is returned; it reads "0" until the caller sets it.
        return Text(s, valueName, parent, "0", TopRight, new Vector2(-60, y), new Vector2(220, 52), 36f, TextAlign.MiddleRight, true, valueColor);
    }
}
