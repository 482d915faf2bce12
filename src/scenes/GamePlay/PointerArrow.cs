using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The gold arrow a level's pointer turns at the screen's edge; a root picture, hidden until needed.</summary>
public static class PointerArrow
{
    /// <summary>How far clear of the stick's pad the arrow stays, reference pixels.</summary>
    public const float Clearance = 50f;

    /// <summary>What the arrow over a target on screen stands clear of: the notices and the badges of the HUD.</summary>
    static readonly string[] KeepOut = { "MissionNoticeCard", "CountdownBadge", "MissionProgressBadge" };

    /// <summary>
    /// A pointer that turns this arrow towards its target and keeps it off the bottom corners, where the stick and the
    /// buttons are: as far in from either side and up from the bottom as the HUD's stick reaches, and clear of it.
    /// </summary>
    public static TargetPointer Pointer(LevelBuild level, GameObject on, UiImage arrow, Action<TargetPointer>? more = null)
    {
        var pointer = on.Add<TargetPointer>(t =>
        {
            t.arrow = arrow;
            more?.Invoke(t);
        });
        level.WhenBuilt(() =>
        {
            pointer.playGroup = level.Game.GamePlayGroup;
            pointer.from = level.Game.Player?.Transform!;
            // the arrow over a target keeps clear of the step notices and the badges in the top corner
            foreach (var name in KeepOut)
                if (level.Scene.FindAny(name)?.GetComponent<UiElement>() is UiElement e) pointer.keepOut.Add(e);
            if (level.Game.Joysticks[0] is not OnScreenJoystick stick) return;   // a bare scene without the HUD
            pointer.cornerWidth = stick.Position.X + stick.Size.X + Clearance;
            pointer.cornerHeight = -stick.Position.Y + stick.Size.Y + Clearance;
            // where the second action shows, its button stands above the attack button: keep clear of that too
            if (level.Level.SecondAction && level.Scene.FindAny("Attack2")?.GetComponent<UiElement>() is UiElement second)
                pointer.cornerHeight = MathF.Max(pointer.cornerHeight, -second.Position.Y + second.Size.Y + Clearance);
        });
        return pointer;
    }

    /// <summary>
    /// The level's gold arrow, kept on what <paramref name="next"/> says the mission needs next (asked every frame, so
    /// it must not allocate).
    /// </summary>
    public static MissionGuide Guide(LevelBuild level, string name, Func<GameObject?> next, float aimHeight = 1f)
    {
        var arrow = Create(level.Scene, name, 110f);
        var holder = level.Scene.Create(name + "Guide", level.Root);
        var pointer = Pointer(level, holder, arrow, t => t.aimHeight = aimHeight);
        return holder.Add<MissionGuide>(g => { g.pointer = pointer; g.next = next!; });
    }

    public static UiImage Create(Scene scene, string name, float size)
    {
        var arrow = UiKit.Image(scene, name, null, "arrow", UiKit.TopLeft, Vector2.Zero, new(size, size), UiColors.Gold);
        arrow.Pivot = UiKit.Center;
        arrow.SortOrder = 5;
        arrow.GameObject.SetActive(false);
        return arrow;
    }
}
