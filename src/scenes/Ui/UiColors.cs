using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The one palette of every screen: the menus, the HUD and the advert cards.</summary>
public static class UiColors
{
    // Surfaces.
    /// <summary>Menu cards, with a gold edge.</summary>
    public static readonly Color Card = new(0.09f, 0.13f, 0.21f, 0.9f);
    public static readonly Color CardBorder = new(1f, 0.78f, 0.36f, 0.9f);
    /// <summary>HUD cards over the world, with a faint light edge.</summary>
    public static readonly Color Glass = new(0.09f, 0.12f, 0.16f, 0.92f);
    public static readonly Color GlassBorder = new(1f, 1f, 1f, 0.18f);
    /// <summary>The small see-through badges of the HUD: countdown, pause, power bars.</summary>
    public static readonly Color Badge = new(0.09f, 0.12f, 0.16f, 0.78f);
    /// <summary>The night-blue behind the loading screens, the fades and the advert cards.</summary>
    public static readonly Color Night = new(0.02f, 0.03f, 0.06f);
    /// <summary>The deep blue of the loading screens and the track of a bar.</summary>
    public static readonly Color Deep = new(0.05f, 0.07f, 0.12f);
    /// <summary>A raised surface: the advert card, the menu's loading bar.</summary>
    public static readonly Color Raised = new(0.14f, 0.2f, 0.3f);
    /// <summary>Behind a menu pop-up or a fading screen.</summary>
    public static readonly Color Veil = Night.WithAlpha(0.72f);
    /// <summary>Behind a HUD panel: the world stays in view.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    public static readonly Color Locked = new(0.2f, 0.22f, 0.27f, 0.85f);

    // Buttons and accents.
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color GoldLight = new(1f, 0.86f, 0.45f);
    /// <summary>Go on: play, start, resume, yes.</summary>
    public static readonly Color Go = new(0.3f, 0.72f, 0.36f);
    /// <summary>Leave or look elsewhere: menu, rate, more, watch.</summary>
    public static readonly Color Calm = new(0.22f, 0.42f, 0.72f);
    /// <summary>Try again, buy.</summary>
    public static readonly Color Warm = new(0.93f, 0.55f, 0.2f);
    /// <summary>Fights, failure, close.</summary>
    public static readonly Color Danger = Color.Hex(0xD84343);
    /// <summary>No, back, paging.</summary>
    public static readonly Color Quiet = new(0.32f, 0.36f, 0.44f);

    // Text.
    /// <summary>Labels beside the values that matter.</summary>
    public static readonly Color Soft = new(1f, 1f, 1f, 0.82f);
    public static readonly Color Pale = new(0.85f, 0.88f, 0.95f);
    public static readonly Color Mist = new(0.75f, 0.8f, 0.9f);
}
