using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The building blocks every screen is made of: layers, rounded panels, texts, pictures and big buttons, laid out in
/// reference pixels (1280 x 720). An element's pivot is the point of its parent it is anchored to.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Center = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    /// <summary>A full-screen layer; <paramref name="color"/> clear lets what lies behind show through.</summary>
    public static GameObject Layer(Scene s, string name, GameObject? parent, Color color, bool blocks, bool active = true, int sort = 0)
    {
        var go = s.Create(name, parent, active);
        go.Add<UiPanel>(p => { p.Stretch = true; p.Color = color; p.CornerRadius = 0; p.RaycastTarget = blocks; p.SortOrder = sort; });
        return go;
    }

    /// <summary>A screen: a clear full-screen root that takes no pointer itself.</summary>
    public static GameObject Screen(Scene s, string name, bool active, int sort = 0) => Layer(s, name, null, Color.Clear, false, active, sort);

    /// <summary>A hidden full-screen veil that blocks what lies behind (pop-ups, the consent question).</summary>
    public static GameObject Modal(Scene s, string name, int sort) => Layer(s, name, null, UiColors.Veil, true, active: false, sort);

    public static UiPanel Panel(Scene s, string name, GameObject? parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 24f, Color? border = null, bool blocks = false, bool active = true)
    {
        return s.Create(name, parent, active).Add<UiPanel>(p =>
        {
            p.Anchor = anchor; p.Pivot = anchor; p.Position = position; p.Size = size;
            p.Color = color; p.CornerRadius = radius; p.RaycastTarget = blocks;
            if (border is Color b) p.Border = b;
        });
    }

    /// <summary>A menu card: the card colour with its gold edge.</summary>
    public static UiPanel Card(Scene s, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, float radius) =>
        Panel(s, name, parent, anchor, position, size, UiColors.Card, radius, UiColors.CardBorder);

    /// <summary>A HUD card over the world; it takes the pointer unless <paramref name="blocks"/> is false.</summary>
    public static UiPanel Glass(Scene s, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, float radius = 26f, bool active = true, bool blocks = true) =>
        Panel(s, name, parent, anchor, position, size, color ?? UiColors.Glass, radius, UiColors.GlassBorder, blocks, active);

    public static UiText Text(Scene s, string name, GameObject parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 30f, Color? color = null, bool bold = false, TextAlign align = TextAlign.MiddleCenter)
    {
        return s.Create(name, parent).Add<UiText>(t =>
        {
            t.Text = text; t.Anchor = anchor; t.Pivot = anchor; t.Position = position; t.Size = size;
            t.FontSize = fontSize; t.Color = color ?? Color.White; t.Bold = bold; t.Align = align;
        });
    }

    /// <summary>A picture by name, or a plain shape for an empty <paramref name="sprite"/>; it never takes the pointer.</summary>
    public static UiImage Image(Scene s, string name, GameObject? parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, float radius = 0f)
    {
        return s.Create(name, parent).Add<UiImage>(i =>
        {
            i.Sprite = sprite; i.Anchor = anchor; i.Pivot = anchor; i.Position = position; i.Size = size;
            i.Color = color ?? Color.White; i.CornerRadius = radius; i.RaycastTarget = false;
        });
    }

    /// <summary>A bar that fills its parent inside <paramref name="inset"/>; <see cref="UiImage.FillAmount"/> starts at 0.</summary>
    public static UiImage Fill(Scene s, string name, GameObject parent, float inset, Color color, float radius)
    {
        return s.Create(name, parent).Add<UiImage>(i =>
        {
            i.Stretch = true; i.Inset = inset; i.Color = color; i.CornerRadius = radius; i.FillAmount = 0; i.RaycastTarget = false;
        });
    }

    /// <summary>A big touch button; a click reaches <paramref name="onClick"/> with the button's object name.</summary>
    public static UiButton Button(Scene s, string name, GameObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action<string>? onClick, float fontSize = 34f, string icon = "", KeyCode shortcut = KeyCode.None, bool active = true)
    {
        return s.Create(name, parent, active).Add<UiButton>(b =>
        {
            b.Label = label; b.Icon = icon; b.Anchor = anchor; b.Pivot = anchor; b.Position = position; b.Size = size;
            b.Color = color; b.FontSize = fontSize; b.CornerRadius = MathF.Min(28f, MathF.Min(size.X, size.Y) / 2);
            b.Shortcut = shortcut; b.OnClick = onClick;
        });
    }

    /// <summary>A pop-up on its modal: a card with a title and a message. Returns the card and the message.</summary>
    public static (GameObject card, UiText message) Dialog(Scene s, GameObject modal, string prefix, Vector2 size, string title, string message)
    {
        var card = Card(s, prefix + "Card", modal, Center, Vector2.Zero, size, 32).GameObject;
        Text(s, prefix + "Title", card, title, Top, new(0, 26), new(size.X - 80, 60), 44, UiColors.Gold, bold: true);
        var text = Text(s, prefix + "Text", card, message, Center, new(0, -15), new(size.X - 60, 110), 28);
        return (card, text);
    }

    /// <summary>The coin balance badge, top right: coin icon and "N$". Returns the text to fill.</summary>
    public static UiText CoinBadge(Scene s, GameObject parent, string name)
    {
        var badge = Card(s, name, parent, TopRight, new(-32, 72), new(230, 64), 32).GameObject;
        Image(s, name + "Coin", badge, "coin", Left, new(12, 0), new(44, 44), UiColors.Gold, 22);
        return Text(s, name + "Text", badge, "0$", Right, new(-18, 0), new(150, 56), 34, bold: true, align: TextAlign.MiddleRight);
    }

    /// <summary>A full-screen picture that never takes the pointer, for the fades to work on.</summary>
    public static UiImage Cover(Scene s, string name, GameObject? parent, Color color, int sort = 0)
    {
        var cover = Image(s, name, parent, "", TopLeft, Vector2.Zero, Vector2.Zero, color);
        cover.Stretch = true;
        cover.SortOrder = sort;
        return cover;
    }

    /// <summary>A dark veil over a screen; its fade clears it each time the screen is shown.</summary>
    public static UiImage Veil(Scene s, GameObject parent) => Cover(s, "ScreenVeil", parent, UiColors.Veil);
}
