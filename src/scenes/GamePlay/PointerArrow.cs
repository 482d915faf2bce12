using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The gold arrow a level's pointer turns at the screen's edge; a root picture, hidden until needed.</summary>
public static class PointerArrow
{
    public static UiImage Create(Scene scene, string name, float size)
    {
        var arrow = UiKit.Image(scene, name, null, "arrow", UiKit.TopLeft, Vector2.Zero, new(size, size), UiColors.Gold);
        arrow.Pivot = UiKit.Center;
        arrow.SortOrder = 5;
        arrow.GameObject.SetActive(false);
        return arrow;
    }
}
