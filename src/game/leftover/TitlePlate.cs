using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps a plate under the logo of an immediate-mode title menu: the menu stretches its layout to the window, so the
/// plate follows the logo's rectangle (and a margin round it) at every window size rather than a fixed layout.
/// </summary>
public class TitlePlate : Behaviour
{
    public MenuScript menu;
    public UiElement plate;
    /// <summary>Room round the logo, window pixels at the menu's own size.</summary>
    public float margin = 14f;

    protected override void Update()
    {
        if (menu == null || plate == null) return;
        float s = World.Ui.ScaleOf(plate);
        if (s <= 0f) return;
        // where the plate's layout starts: its parent element's corner, or the window's
        var origin = Vector2.Zero;
        var parent = plate.Transform.Parent?.GameObject.GetComponent<UiElement>();
        if (parent != null) { var pr = World.Ui.ResolveRect(parent); origin = new Vector2(pr.X, pr.Y); }
        float sx = Input.ScreenWidth / menu.originalWidth, sy = Input.ScreenHeight / menu.originalHeight;
        var r = menu.LogoRect;
        plate.Anchor = Vector2.Zero;
        plate.Pivot = Vector2.Zero;
        plate.Position = new Vector2(((r.X - margin) * sx - origin.X) / s, ((r.Y - margin) * sy - origin.Y) / s);
        plate.Size = new Vector2((r.Width + 2 * margin) * sx / s, (r.Height + 2 * margin) * sy / s);
    }
}
