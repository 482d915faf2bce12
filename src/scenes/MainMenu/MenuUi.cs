/*
 * Creates menu interface elements as scene objects carrying one UI component each, along with the
 * colours and anchor points they use. Panel, Text and Button set a component up from their
 * arguments, and Dialog and CoinBadge combine Panel and Text into larger pieces. Screen and Modal
 * make full-screen roots without a parent, while the other builders hang their objects below the
 * one passed in, so a dialog needs its modal first. No created object is remembered here: callers
 * must keep what is returned if they want to fill, show or hide it later.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The menus' building blocks and palette: rounded panels, big buttons, readable text.</summary>
public static class MenuUi
{
    public static readonly Color Card = new(0.09f, 0.13f, 0.21f, 0.9f);
    public static readonly Color CardBorder = new(1f, 0.78f, 0.36f, 0.9f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.72f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color Go = new(0.3f, 0.72f, 0.36f);
    public static readonly Color Calm = new(0.22f, 0.42f, 0.72f);
    public static readonly Color Quiet = new(0.32f, 0.36f, 0.44f);
    public static readonly Color Warm = new(0.93f, 0.55f, 0.2f);
    public static readonly Color Locked = new(0.2f, 0.22f, 0.27f, 0.85f);

    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so Top has y 0 and Bottom has
    /// y 1. The builders use the same point as pivot, so an offset from the right or bottom edge
    /// must be negative to move an element inwards.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A screen: a clear full-screen container that takes no pointer itself.</summary>
    public static GameObject Screen(Scene scene, string name, bool active, int sortOrder = 0)
    {
        var go = scene.Create(name, active: active);
        // The stretched panel covers the whole screen, so as a raycast target it could take clicks
        // meant for what lies behind it.
        go.Add<UiPanel>(p => { p.Stretch = true; p.Color = Color.Clear; p.CornerRadius = 0; p.RaycastTarget = false; p.SortOrder = sortOrder; });
        return go;
    }

    /// <summary>A full-screen dimmed backing that blocks what lies behind (pop-ups, the consent question).</summary>
    public static GameObject Modal(Scene scene, string name, int sortOrder)
    {
        var go = scene.Create(name, active: false);
        // RaycastTarget is left at the component's default here, whereas Screen switches it off.
        go.Add<UiPanel>(p => { p.Stretch = true; p.Color = Dim; p.CornerRadius = 0; p.SortOrder = sortOrder; });
        return go;
    }

    /// <summary>A pop-up: a modal backing, a card with a title and a message. Returns the card and the message.</summary>
    public static (GameObject card, UiText message) Dialog(Scene scene, GameObject modal, string prefix, Vector2 size, string title, string message)
    {
        var card = Panel(scene, prefix + "Card", modal, Center, Vector2.Zero, size, Card, 32, border: true).GameObject;
        // Text widths follow the card: a card 720 wide gets a title box of 640 and a message box
        // of 660.
        Text(scene, prefix + "Title", card, title, Top, new(0, 26), new(size.X - 80, 60), 44, Gold, bold: true);
        var text = Text(scene, prefix + "Text", card, message, Center, new(0, -15), new(size.X - 60, 110), 28, Color.White);
        return (card, text);
    }

    public static UiPanel Panel(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float radius = 24f, bool border = false)
    {
        var go = scene.Create(name, parent);
        return go.Add<UiPanel>(p =>
        {
            p.Anchor = anchor; p.Pivot = anchor; p.Position = position; p.Size = size;
            p.Color = color; p.CornerRadius = radius; p.RaycastTarget = false;
            // Without a border the component's own default stays in place.
            if (border) p.Border = CardBorder;
        });
    }

    public static UiText Text(Scene scene, string name, GameObject parent, string text, Vector2 anchor, Vector2 position,
        Vector2 size, float fontSize, Color color, bool bold = false, TextAlign align = TextAlign.MiddleCenter)
    {
        var go = scene.Create(name, parent);
        return go.Add<UiText>(t =>
        {
            t.Text = text; t.Anchor = anchor; t.Pivot = anchor; t.Position = position; t.Size = size;
            t.FontSize = fontSize; t.Color = color; t.Bold = bold; t.Align = align;
        });
    }

    public static GameObject Button(Scene scene, string name, GameObject parent, string label, Vector2 anchor, Vector2 position,
        Vector2 size, Color color, Action<string> onClick, float fontSize = 34f, bool active = true, string icon = "")
    {
        var go = scene.Create(name, parent, active);
        go.Add<UiButton>(b =>
        {
            b.Label = label; b.Anchor = anchor; b.Pivot = anchor; b.Position = position; b.Size = size;
            // The radius is capped at half the height so the corners cannot outgrow a low button:
            // height 90 keeps 28, height 40 gives 20.
            b.Color = color; b.FontSize = fontSize; b.CornerRadius = MathF.Min(28f, size.Y / 2); b.OnClick = onClick; b.Icon = icon;
        });
        return go;
    }

    /// <summary>The coin balance badge, top right: coin icon and "N$". Returns the text to fill.</summary>
    public static UiText CoinBadge(Scene scene, GameObject parent, string name)
    {
        var badge = Panel(scene, name, parent, TopRight, new(-32, 72), new(230, 64), Card, 32, border: true);
        var coin = scene.Create(name + "Coin", badge.GameObject);
        coin.Add<UiImage>(i =>
        {
            // Across the badge's 230 pixels the coin takes 12 to 56 and the text box 62 to 212, so
            // a long balance grows leftwards towards the coin. Radius 22 is half the coin's size,
            // which makes it round.
            i.Sprite = "coin"; i.Anchor = new(0f, 0.5f); i.Pivot = new(0f, 0.5f); i.Position = new(12, 0); i.Size = new(44, 44);
            i.Color = Gold; i.CornerRadius = 22; i.RaycastTarget = false;
        });
        return Text(scene, name + "Text", badge.GameObject, "0$", new(1f, 0.5f), new(-18, 0), new(150, 56), 34, Color.White, true, TextAlign.MiddleRight);
    }

    /// <summary>A dark veil over a screen that clears each time the screen is shown.</summary>
    public static UiImage Veil(Scene scene, GameObject parent)
    {
        var go = scene.Create("ScreenVeil", parent);
        // This only creates the veil at 0.7 opacity; clearing it is left to a component on the
        // returned image's object. It takes no pointer, so buttons below it can still be clicked.
        return go.Add<UiImage>(i => { i.Stretch = true; i.Color = new(0.02f, 0.03f, 0.06f, 0.7f); i.RaycastTarget = false; });
    }
}
