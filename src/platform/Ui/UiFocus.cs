using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The keyboard and pad focus over the screen's buttons. The arrows, the pad's stick and d-pad move it to the nearest
/// button that way; Tab and Shift+Tab step through the buttons in reading order; Enter, Space or the pad's A press the
/// focused button. The pointer's button takes the focus too. A screen that comes up (the focused button gone or
/// covered) puts it on its main action, or else on its first button. While play has the controls (the live on-screen
/// stick uncovered) nothing has the focus, so Space and Enter stay with the game.
/// </summary>
public sealed class UiFocus
{
    readonly World world;
    readonly UiSystem ui;
    readonly List<UiButton> candidates = new(32);
    readonly Comparison<UiButton> readingOrder;
    int seenVersion = -1;
    // The focus was put where it is by the screen coming up, not by the player: a main action that shows up a moment
    // later (buttons a screen switches on as it starts) still takes it.
    bool placed;
    // Real seconds: when the focus was last put there by a screen coming up, and when play last had the controls.
    float placedAt = float.NegativeInfinity, playedAt = float.NegativeInfinity, spaceAt = float.NegativeInfinity;
    bool outOfPlay;

    /// <summary>
    /// A button that took the focus as its screen came up straight out of play (an end panel, the pause card) takes
    /// Space, the bite key, only this long after, in real seconds, and only a Space pressed this long after the one
    /// before: bites still being pressed as a fight ends do not press Restart or Next before the player has seen the
    /// panel. Enter and the pad's A press at once.
    /// </summary>
    public const float SettleTime = 1f;

    internal UiFocus(World world, UiSystem ui) { this.world = world; this.ui = ui; readingOrder = ReadingOrder; }

    /// <summary>The focused button, or null.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>Puts the focus on this button (null takes it away).</summary>
    public void Set(UiButton? b)
    {
        if (b == Focused) return;
        if (Focused != null) Focused.IsFocused = false;
        Focused = b;
        if (b != null) b.IsFocused = true;
    }

    internal void Forget(UiButton b)
    {
        if (b == Focused) Set(null);
    }

    /// <summary>Whether play has the controls: the live on-screen stick is there and nothing covers it.</summary>
    public bool PlayHasControls
    {
        get
        {
            var stick = world.Joysticks.Live;
            return stick != null && !stick.Held && ui.HandlerAt(ui.ResolveRect(stick).Center) == stick;
        }
    }

    /// <summary>Phase 1, before the shortcuts: moves the focus and presses it. True when a button was pressed.</summary>
    internal bool Update(UiButton? hovered, bool hoverChanged, Action<UiButton> press, bool canPress = true)
    {
        // Space still being pressed (bite after bite, in play too) waits for a pause in the pressing as well.
        float now = world.Time.RealTimeSinceStart, sinceSpace = now - spaceAt;
        if (world.Input.GetKeyDown(KeyCode.Space)) spaceAt = now;
        if (PlayHasControls) { Set(null); playedAt = now; return false; }
        var input = world.Input;
        // The pointer takes the focus when it moves onto a button, not when a screen comes up under a resting pointer.
        bool moved = input.PointerGui != input.PreviousPointerGui || input.GetMouseButtonDown(0);
        if (hovered != null && hovered.Focusable && hovered != Focused && moved) { Set(hovered); placed = false; }
        if (Focused != null && !Usable(Focused)) Set(null);
        if (Focused == null && ui.Version != seenVersion || placed && Focused != null && !Focused.MainAction && MainActionShown()) Place();
        seenVersion = ui.Version;

        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        var (sx, sy) = input.PadStickWent();
        int dx = sx, dy = -sy;
        if (input.GetKeyDown(KeyCode.LeftArrow)) dx = -1;
        if (input.GetKeyDown(KeyCode.RightArrow)) dx = 1;
        if (input.GetKeyDown(KeyCode.UpArrow)) dy = -1;
        if (input.GetKeyDown(KeyCode.DownArrow)) dy = 1;
        bool tab = input.GetKeyDown(KeyCode.Tab);
        if (tab || dx != 0 || dy != 0)
        {
            if (Focused == null) Place();
            else if (tab) Set(Step(shift ? -1 : 1));
            else Set(Toward(new Vector2(dx, dy)) ?? Focused);
            if (Focused != null && (tab || dx != 0 || dy != 0)) placed = false;
        }

        if (!canPress || Focused == null || !Usable(Focused)) return false;
        bool settling = placed && outOfPlay && (now - placedAt < SettleTime || sinceSpace < SettleTime);
        bool enter = input.GetKeyDown(KeyCode.Enter) && !input.GetKey(KeyCode.LeftAlt) && !input.GetKey(KeyCode.RightAlt);
        // A key that is another button's own shortcut on this screen is that button's.
        if (enter && !Bound(KeyCode.Enter, null) || input.GetKeyDown(KeyCode.Space) && !settling && !Bound(KeyCode.Space, null)
            || input.GetPadDown(PadButton.South) && !Bound(KeyCode.None, PadButton.South))
        {
            press(Focused);
            // A press that opened or closed a screen moves the focus there at once.
            if (Focused == null || !Usable(Focused)) { Place(); seenVersion = ui.Version; }
            return true;
        }
        return false;
    }

    bool Bound(KeyCode key, PadButton? pad)
    {
        var ordered = ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i] is UiButton b && b != Focused && (key != KeyCode.None && b.Shortcut == key || pad != null && b.PadShortcut == pad)
                && ui.IsReachable(b)) return true;
        return false;
    }

    bool Usable(UiButton b) => b.Focusable && ui.IsReachable(b);

    // The buttons the focus may go to, in reading order: top to bottom, then left to right.
    List<UiButton> Collect()
    {
        candidates.Clear();
        var ordered = ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i] is UiButton b && Usable(b)) candidates.Add(b);
        candidates.Sort(readingOrder);
        return candidates;
    }

    int ReadingOrder(UiButton a, UiButton b)
    {
        var ra = ui.ResolveRect(a).Center;
        var rb = ui.ResolveRect(b).Center;
        // Buttons whose centres lie within a few pixels count as one row.
        if (MathF.Abs(ra.Y - rb.Y) > 8f) return ra.Y.CompareTo(rb.Y);
        return ra.X.CompareTo(rb.X);
    }

    // A reachable main action other than the focused button (one its screen switched on a moment after it came up).
    bool MainActionShown()
    {
        var ordered = ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i] is UiButton b && b.MainAction && b != Focused && b.IsActiveAndEnabled && Usable(b)) return true;
        return false;
    }

    void Place()
    {
        var was = Focused;
        Set(Pick());
        placed = true;
        if (Focused == was) return;
        placedAt = world.Time.RealTimeSinceStart;
        outOfPlay = placedAt - playedAt < SettleTime;
    }

    UiButton? Pick()
    {
        var list = Collect();
        for (int i = 0; i < list.Count; i++) if (list[i].MainAction) return list[i];
        return list.Count > 0 ? list[0] : null;
    }

    UiButton? Step(int by)
    {
        var list = Collect();
        if (list.Count == 0) return null;
        int at = Focused == null ? -1 : list.IndexOf(Focused);
        if (at < 0) return list[by > 0 ? 0 : list.Count - 1];
        return list[(at + by + list.Count) % list.Count];
    }

    // The nearest button whose centre lies that way (within 60 degrees either side), nearer along the way counting
    // less than off to the side.
    UiButton? Toward(Vector2 way)
    {
        if (Focused == null) return null;
        var list = Collect();
        var from = ui.ResolveRect(Focused).Center;
        way = Vector2.Normalize(way);
        UiButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == Focused) continue;
            var d = ui.ResolveRect(b).Center - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float side = MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (side > along * 1.8f) continue;
            float score = along + side * 2f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }
}
