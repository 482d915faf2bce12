using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The keyboard and pad focus over the screen's buttons, the buttons standing in the world (<see cref="WorldButton"/>,
/// measured where their camera shows them) and the immediate-mode GUI's buttons (where its last repaint put them). The arrows, the pad's stick and d-pad move it to the nearest button that
/// way; Tab and Shift+Tab step through the buttons in reading order; Enter, Space or the pad's A press the focused
/// button. The pointer's button takes the focus too. A screen that comes up (the focused button gone or
/// covered) puts it on its main action, or else on its first button. While play has the controls (the live on-screen
/// stick uncovered) nothing has the focus, so Space and Enter stay with the game.
/// </summary>
public sealed class UiFocus
{
    readonly World world;
    readonly UiSystem ui;
    readonly List<Item> candidates = new(32);
    readonly Comparison<Item> readingOrder;
    Item current = Item.None;
    int seenGuiButtons;
    int seenVersion = -1;
    // The focus was put where it is by the screen coming up, not by the player: a main action that shows up a moment
    // later (buttons a screen switches on as it starts) still takes it.
    bool placed;
    // Real seconds: when play last had the controls; a screen whose focus came up within SettleTime of it is out of play.
    float playedAt = float.NegativeInfinity, placedAt = float.NegativeInfinity, askedAt = float.NegativeInfinity;
    bool outOfPlay, steerQuiet;

    /// <summary>
    /// A screen whose focus was put there within this long, in real seconds, of play having the controls came up
    /// straight out of play (an end panel, the pause card, and the next level's objective after a quick Next). Space,
    /// the leap key, never presses its buttons: a player leaping as a chase or a fight ends, or between two looks at
    /// the screen, would press Restart, Next or Start before seeing why the mission ended. Enter, the pad's A and a
    /// click press them. Long enough for a won mission's notice before its panel.
    /// </summary>
    public const float SettleTime = 6f;

    /// <summary>
    /// On a screen that came up straight out of play by itself (an end panel: not one the player asked for with a
    /// menu key, a click or a touch), the arrows and the pad's stick move the focus only once this long, in real
    /// seconds, has passed since it came up: before that they are the steering of a player who has not yet seen the
    /// screen, and would move the focus off its main action (Restart) without a look.
    /// </summary>
    public const float SteerSettle = 0.75f;

    internal UiFocus(World world, UiSystem ui) { this.world = world; this.ui = ui; readingOrder = ReadingOrder; }

    /// <summary>
    /// A button the focus can be on: a screen's or a world's (<see cref="Button"/>), or else the immediate-mode GUI's
    /// button of that number in its last repaint (<see cref="Gui"/>).
    /// </summary>
    internal readonly record struct Item(Component? Button, int Gui)
    {
        public static readonly Item None = new(null, -1);
        public bool IsNone => Button == null && Gui < 0;
    }

    /// <summary>What has the focus: a screen's <see cref="UiButton"/>, a <see cref="WorldButton"/>, or null (nothing,
    /// or an immediate-mode GUI button).</summary>
    public Component? Target => current.Button;

    /// <summary>The number of the focused immediate-mode GUI button among <see cref="GuiSystem.Buttons"/>; -1 for none.</summary>
    public int FocusedGuiButton => current.Button == null ? current.Gui : -1;

    /// <summary>The focused screen button, or null (also while a button in the world has the focus).</summary>
    public UiButton? Focused => Target as UiButton;

    /// <summary>The focused button in the world, or null.</summary>
    public WorldButton? FocusedInWorld => Target as WorldButton;

    /// <summary>Puts the focus on this button (null takes it away).</summary>
    public void Set(UiButton? b) => SetTarget(new Item(b, -1));

    /// <summary>Puts the focus on this button in the world (null takes it away).</summary>
    public void Set(WorldButton? b) => SetTarget(new Item(b, -1));

    void SetTarget(Item item)
    {
        if (item == current) return;
        Mark(current.Button, false);
        current = item;
        Mark(item.Button, true);
    }

    static void Mark(Component? target, bool on)
    {
        if (target is UiButton b) b.IsFocused = on;
        else if (target is WorldButton w) w.IsFocused = on;
    }

    static bool Focusable(Item item) => item.Button is UiButton { Focusable: true } or WorldButton { Focusable: true } || item.Button == null && item.Gui >= 0;

    static bool IsMainAction(Item item) => item.Button is UiButton { MainAction: true } or WorldButton { MainAction: true };

    internal void Forget(Component b)
    {
        if (b == current.Button) SetTarget(Item.None);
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
    internal bool Update(Item hovered, Action<Item> press, bool canPress = true)
    {
        float now = world.Time.RealTimeSinceStart;
        var input = world.Input;
        if (AsksForAScreen(input)) askedAt = now;
        if (PlayHasControls) { SetTarget(Item.None); playedAt = now; return false; }
        // The pointer takes the focus when it moves onto a button, not when a screen comes up under a resting pointer.
        bool moved = input.PointerGui != input.PreviousPointerGui || input.GetMouseButtonDown(0);
        if (!hovered.IsNone && Focusable(hovered) && hovered != current && moved) { SetTarget(hovered); placed = false; }
        if (!current.IsNone && !Usable(current)) SetTarget(Item.None);
        int guiButtons = world.Gui.Buttons.Count;
        bool changed = ui.Version != seenVersion || guiButtons != seenGuiButtons;
        if (current.IsNone && changed || placed && !current.IsNone && !IsMainAction(current) && MainActionShown()) Place();
        seenVersion = ui.Version;
        seenGuiButtons = guiButtons;

        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        var (sx, sy) = input.PadStickWent();
        int dx = sx, dy = -sy;
        if (input.GetKeyDown(KeyCode.LeftArrow)) dx = -1;
        if (input.GetKeyDown(KeyCode.RightArrow)) dx = 1;
        if (input.GetKeyDown(KeyCode.UpArrow)) dy = -1;
        if (input.GetKeyDown(KeyCode.DownArrow)) dy = 1;
        if (steerQuiet && now - placedAt < SteerSettle) dx = dy = 0;
        bool tab = input.GetKeyDown(KeyCode.Tab);
        if (tab || dx != 0 || dy != 0)
        {
            if (current.IsNone) Place();
            else if (tab) SetTarget(Step(shift ? -1 : 1));
            else if (Toward(new Vector2(dx, dy)) is { IsNone: false } next) SetTarget(next);
            if (!current.IsNone) placed = false;
        }

        if (!canPress || current.IsNone || !Usable(current)) return false;
        bool enter = input.GetKeyDown(KeyCode.Enter) && !input.GetKey(KeyCode.LeftAlt) && !input.GetKey(KeyCode.RightAlt);
        // A key that is another button's own shortcut on this screen is that button's.
        if (enter && !Bound(KeyCode.Enter, null) || input.GetKeyDown(KeyCode.Space) && !outOfPlay && !Bound(KeyCode.Space, null)
            || input.GetPadDown(PadButton.South) && !Bound(KeyCode.None, PadButton.South))
        {
            press(current);
            // A press that opened or closed a screen moves the focus there at once.
            if (current.IsNone || !Usable(current)) { Place(); seenVersion = ui.Version; }
            return true;
        }
        return false;
    }

    // a screen that comes up this soon, real seconds, after a menu key, a click or a touch was asked for
    const float AskedWithin = 0.3f;

    static bool AsksForAScreen(InputState input) =>
        input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.Enter) || input.GetMouseButtonDown(0) ||
        input.GetPadDown(PadButton.Start) || input.GetPadDown(PadButton.Back) || input.GetPadDown(PadButton.East) ||
        input.TouchCount > 0;

    bool Bound(KeyCode key, PadButton? pad)
    {
        var ordered = ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i] is UiButton b && b != current.Button && (key != KeyCode.None && b.Shortcut == key || pad != null && b.PadShortcut == pad)
                && ui.IsReachable(b)) return true;
        return false;
    }

    bool Usable(Item item) => item.Button switch
    {
        UiButton b => b.Focusable && ui.IsReachable(b),
        WorldButton w => w.Focusable && ui.IsReachable(w),
        null => item.Gui >= 0 && item.Gui < world.Gui.Buttons.Count,
        _ => false,
    };

    Vector2 CenterOf(Item item) => item.Button != null ? ui.CenterOf(item.Button) : world.Gui.Buttons[item.Gui].Center;

    // The buttons the focus may go to, in reading order: top to bottom, then left to right.
    List<Item> Collect()
    {
        candidates.Clear();
        var ordered = ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i] is UiButton b && Usable(new Item(b, -1))) candidates.Add(new Item(b, -1));
        var inWorld = ui.WorldButtons;
        for (int i = 0; i < inWorld.Count; i++)
            if (Usable(new Item(inWorld[i], -1))) candidates.Add(new Item(inWorld[i], -1));
        for (int i = 0; i < world.Gui.Buttons.Count; i++) candidates.Add(new Item(null, i));
        candidates.Sort(readingOrder);
        return candidates;
    }

    int ReadingOrder(Item a, Item b)
    {
        var ra = CenterOf(a);
        var rb = CenterOf(b);
        // Buttons whose centres lie within a few pixels count as one row.
        if (MathF.Abs(ra.Y - rb.Y) > 8f) return ra.Y.CompareTo(rb.Y);
        return ra.X.CompareTo(rb.X);
    }

    // A reachable main action other than the focused button (one its screen switched on a moment after it came up).
    bool MainActionShown()
    {
        var ordered = ui.Ordered;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i] is UiButton b && b.MainAction && b != current.Button && b.IsActiveAndEnabled && Usable(new Item(b, -1))) return true;
        var inWorld = ui.WorldButtons;
        for (int i = 0; i < inWorld.Count; i++)
            if (inWorld[i] is { MainAction: true } w && w != current.Button && Usable(new Item(w, -1))) return true;
        return false;
    }

    void Place()
    {
        var was = current;
        SetTarget(Pick());
        placed = true;
        if (current == was) return;
        placedAt = world.Time.RealTimeSinceStart;
        outOfPlay = placedAt - playedAt < SettleTime;
        steerQuiet = outOfPlay && placedAt - askedAt > AskedWithin;
    }

    Item Pick()
    {
        var list = Collect();
        for (int i = 0; i < list.Count; i++) if (IsMainAction(list[i])) return list[i];
        return list.Count > 0 ? list[0] : Item.None;
    }

    Item Step(int by)
    {
        var list = Collect();
        if (list.Count == 0) return Item.None;
        int at = current.IsNone ? -1 : list.IndexOf(current);
        if (at < 0) return list[by > 0 ? 0 : list.Count - 1];
        return list[(at + by + list.Count) % list.Count];
    }

    // The nearest button whose centre lies that way (within 60 degrees either side), nearer along the way counting
    // less than off to the side.
    Item Toward(Vector2 way)
    {
        if (current.IsNone) return Item.None;
        var list = Collect();
        var from = CenterOf(current);
        way = Vector2.Normalize(way);
        var best = Item.None;
        float bestScore = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == current) continue;
            var d = CenterOf(b) - from;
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
