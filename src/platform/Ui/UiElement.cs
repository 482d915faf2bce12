using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Where a root element lays out: the content area below (or above) the reserved strip, the whole window, or the
/// strip itself (the advert banner), which spans the window's width and takes its height from the element's.
/// </summary>
public enum UiArea { Content, Window, Strip }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Something on the screen. Laid out in the 1280 x 720 reference space against its parent element (or the screen):
/// <see cref="Anchor"/> is a point of the parent (0..1, top-left origin), <see cref="Position"/> an offset from it,
/// <see cref="Pivot"/> the point of this element placed there. <see cref="Stretch"/> fills the parent instead.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 Anchor = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100, 40);
    public bool Stretch;
    /// <summary>With <see cref="Stretch"/>: inset from the parent's edges, reference pixels.</summary>
    public float Inset;
    public Color Color = Color.White;
    /// <summary>Takes part in the pointer hit test (and so covers what lies behind).</summary>
    public bool RaycastTarget = true;
    /// <summary>Draw order of a root element's tree among other roots; higher is in front.</summary>
    public int SortOrder;
    /// <summary>For a root element: the area its tree lays out in.</summary>
    public UiArea Area;
    /// <summary>Whether the element is drawn. An undrawn one is still there for the hit test, its clicks, the focus
    /// and scripts; only the picture goes (a button keeps the tag of its key, see the renderer).</summary>
    public bool Drawn = true;

    /// <summary>The element's rectangle on screen, GUI pixels.</summary>
    public Rect ScreenRect => World.Ui.ResolveRect(this);

    /// <summary>Whether a point in touch coordinates (origin bottom-left, y up) lies on the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 touchPosition)
        => ScreenRect.Contains(new Vector2(touchPosition.X, World.Input.ScreenHeight - touchPosition.Y));

    /// <summary>The element's own answer to "does the pointer hit me here": every hit filter on the object must agree.</summary>
    public bool AcceptsHit(Vector2 guiPoint)
    {
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IHitFilter f && comps[i].Enabled && !f.IsRaycastLocationValid(guiPoint)) return false;
        return true;
    }

    internal protected override void OnLive() => World.Ui.Add(this);
    internal protected override void OnUnlive() => World.Ui.Remove(this);
    internal protected override void OnRemoved() => World.Ui.Remove(this);
}

/// <summary>A pointer-hit filter on a UI element: answering false lets the pointer through.</summary>
public interface IHitFilter
{
    bool IsRaycastLocationValid(Vector2 guiPoint);
}
