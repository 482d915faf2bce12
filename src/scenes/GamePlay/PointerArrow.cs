using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The gold arrow a level's pointer turns at the screen's edge; a root picture, hidden until needed.</summary>
public static class PointerArrow
{
    /// <summary>The bottom corners the arrow keeps out of: the stick on the left, the jump and attack buttons on the right.</summary>
    public const float ControlsWidth = 340f, ControlsHeight = 330f;

    /// <summary>A pointer that turns this arrow towards its target and keeps it off the controls.</summary>
    public static TargetPointer Pointer(GameObject on, UiImage arrow, Action<TargetPointer>? more = null) =>
        on.Add<TargetPointer>(t =>
        {
            t.arrow = arrow;
            t.cornerWidth = ControlsWidth;
            t.cornerHeight = ControlsHeight;
            more?.Invoke(t);
        });

    public static UiImage Create(Scene scene, string name, float size)
    {
        var arrow = UiKit.Image(scene, name, null, "arrow", UiKit.TopLeft, Vector2.Zero, new(size, size), UiColors.Gold);
        arrow.Pivot = UiKit.Center;
        arrow.SortOrder = 5;
        arrow.GameObject.SetActive(false);
        return arrow;
    }
}
