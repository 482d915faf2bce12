/*
 * Checks which button has the focus and what keyboard, pad and pointer do to it. Menu builds a
 * fixed layout and hands back the buttons by name; a test then feeds input, runs frames so that
 * the UI can react, and reads Focused or the list of clicks. A frame has to run before the first
 * check, since the focus is settled while the world steps. Button positions are offsets from the
 * screen centre with y growing downwards, and the expected neighbours and pointer hits follow from
 * them.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ui;

public class FocusTests
{
    // A menu of three buttons in a column (Top, Middle main, Bottom) and a fourth to the right of the middle one; an
    // optional pop-up with its own OK that covers them all.
    static Fixture Menu(List<string> clicks, out Dictionary<string, UiButton> buttons, bool popUp = false, bool stick = false)
    {
        // A lambda may not capture an out parameter, so the buttons are gathered in this local and
        // handed over after the world is built.
        var made = new Dictionary<string, UiButton>();
        var f = new Fixture(s =>
        {
            // Files each button under its name. OnClick adds to the shared list, so the list shows
            // which buttons were pressed, in what order and how often.
            UiButton Make(string name, float x, float y, GameObject? parent = null)
                => made[name] = s.Create(name, parent).Add<UiButton>(b => { b.Size = new Vector2(200, 80); b.Position = new Vector2(x, y); b.OnClick = clicks.Add; });
            Make("Top", 0, -150);
            Make("Middle", 0, 0).MainAction = true;
            Make("Bottom", 0, 150);
            // Ten units lower than Middle, so the reading order is Top, Middle, Side, Bottom. The
            // Tab test depends on this.
            Make("Side", 400, 10);
            // Ok is a child of this object, so switching the object on or off shows or hides the
            // panel and its button together. Sort order 5 and the stretched panel put it over the
            // whole menu.
            var veil = s.Create("PopUp", active: popUp);
            veil.Add<UiPanel>(p => { p.Stretch = true; p.SortOrder = 5; });
            Make("Ok", 0, 200, veil);
            if (stick)
                s.Create("Stick").Add<OnScreenJoystick>(j => { j.Anchor = new Vector2(0, 1); j.Pivot = new Vector2(0, 1); j.Size = new Vector2(200, 200); });
        });
        buttons = made;
        return f;
    }

    /// <summary>
    /// Null when nothing has the focus, which the stick test relies on.
    /// </summary>
    static string? Focused(Fixture f) => f.World.Ui.Focus.Focused?.GameObject.Name;

    [Fact]
    public void The_focus_starts_on_the_main_action_and_rings_it()
    {
        var f = Menu(new(), out var b);
        f.Frames(1);
        Assert.Equal("Middle", Focused(f));
        Assert.True(b["Middle"].IsFocused);
        Assert.False(b["Top"].IsFocused);
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, "Top")]
    [InlineData(KeyCode.DownArrow, "Bottom")]
    [InlineData(KeyCode.RightArrow, "Side")]
    [InlineData(KeyCode.LeftArrow, "Middle")]
    public void An_arrow_moves_the_focus_to_the_nearest_button_that_way(KeyCode key, string expected)
    {
        var f = Menu(new(), out _);
        f.Frames(1);
        f.Input.Tap(key); f.Frames(2);
        // Top and Bottom share Middle's x and Side lies to the right, so nothing is to the left
        // and LeftArrow leaves the focus where it was.
        Assert.Equal(expected, Focused(f));
    }

    [Fact]
    public void Tab_steps_in_reading_order_and_Shift_Tab_steps_back_round_the_ends()
    {
        var f = Menu(new(), out _);
        f.Frames(1);
        f.Input.Tap(KeyCode.Tab); f.Frames(2);
        Assert.Equal("Side", Focused(f));
        f.Input.Tap(KeyCode.Tab); f.Frames(2);
        Assert.Equal("Bottom", Focused(f));
        // Bottom is last in the order, so this step wraps to Top. The Shift+Tab below wraps the
        // other way, from Top back to Bottom.
        f.Input.Tap(KeyCode.Tab); f.Frames(2);
        Assert.Equal("Top", Focused(f));
        f.Input.KeyDown(KeyCode.LeftShift);
        f.Input.Tap(KeyCode.Tab); f.Frames(2);
        Assert.Equal("Bottom", Focused(f));
    }

    [Theory]
    [InlineData(0f, 1f, "Top")]
    [InlineData(0f, -1f, "Bottom")]
    [InlineData(1f, 0f, "Side")]
    public void The_pads_stick_or_d_pad_moves_the_focus_once_a_push(float x, float y, string expected)
    {
        var f = Menu(new(), out _);
        f.Frames(1);
        // The pad's y is positive upwards while the layout's grows downwards, so (0, 1) has to
        // lead to Top at y = -150.
        f.Input.PadStick = new Vector2(x, y);
        f.Frames(5);
        Assert.Equal(expected, Focused(f));
        f.Input.PadStick = Vector2.Zero;
        f.Frames(1);
        // Letting the stick go back to the centre does not hand the last device back to the
        // keyboard.
        Assert.Equal(InputDevice.Pad, f.World.Input.LastDevice);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("PadA")]
    public void Enter_Space_or_the_pads_A_press_the_focused_button_once(string how)
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out var b);
        b["Middle"].Shortcut = KeyCode.Enter;   // a shortcut on the focused button must not press it a second time
        f.Frames(1);
        if (how == "PadA") f.Input.PadTap(PadButton.South);
        else f.Input.Tap(how == "Enter" ? KeyCode.Enter : KeyCode.Space);
        f.Frames(2);
        Assert.Equal(new[] { "Middle" }, clicks);
        // Pressing a button leaves the focus on it.
        Assert.True(f.World.Ui.Focus.Focused == b["Middle"]);
    }

    [Fact]
    public void A_pop_up_takes_the_focus_and_gives_it_back_to_the_main_action_when_it_goes()
    {
        var f = Menu(new(), out var b);
        f.Frames(1);
        // Moves off the main action first. Otherwise the last check could not tell a return to the
        // main action from a return to the button focused before the pop-up.
        f.Input.Tap(KeyCode.UpArrow); f.Frames(2);
        Assert.Equal("Top", Focused(f));
        b["Ok"].Transform.Parent!.GameObject.SetActive(true);
        f.Frames(1);
        Assert.Equal("Ok", Focused(f));
        // the arrows never leave the pop-up for what it covers
        f.Input.Tap(KeyCode.UpArrow); f.Frames(2);
        Assert.Equal("Ok", Focused(f));
        b["Ok"].Transform.Parent!.GameObject.SetActive(false);
        f.Frames(1);
        Assert.Equal("Middle", Focused(f));
    }

    [Fact]
    public void The_focus_follows_the_pointer()
    {
        var f = Menu(new(), out _);
        f.Frames(1);
        // Top's centre on the screen: 360 - 150 = 210. Moving the pointer shifts the focus but
        // does not count as a change of device, so LastDevice stays Keyboard.
        f.Input.PointerMove(640, 210); f.Frames(1);
        Assert.Equal("Top", Focused(f));
        Assert.Equal(InputDevice.Keyboard, f.World.Input.LastDevice);
    }

    [Fact]
    public void While_play_has_the_stick_nothing_is_focused_and_Space_and_Enter_press_nothing()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out _, stick: true);
        f.Frames(1);
        // Middle is still marked as the main action, but an on-screen stick keeps the focus empty,
        // so Space, Enter and the pad's A have no button to press.
        Assert.Null(Focused(f));
        f.Input.Tap(KeyCode.Space); f.Frames(2);
        f.Input.Tap(KeyCode.Enter); f.Frames(2);
        f.Input.PadTap(PadButton.South); f.Frames(2);
        Assert.Empty(clicks);
        Assert.False(f.World.Ui.TookKeyThisFrame);
    }

    [Fact]
    public void A_button_that_takes_no_focus_is_passed_over()
    {
        var f = Menu(new(), out var b);
        b["Top"].Focusable = false;
        f.Frames(1);
        // Top is the only button above Middle, so with Top out of the running the focus has
        // nowhere to go and stays.
        f.Input.Tap(KeyCode.UpArrow); f.Frames(2);
        Assert.Equal("Middle", Focused(f));
    }

    [Fact]
    public void The_pads_B_presses_the_way_back_and_a_pad_shortcut_its_button()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out var b);
        // The pad's East button has no binding here. It presses Bottom because Bottom's shortcut
        // is Escape, whereas North reaches Side through its own PadShortcut.
        b["Bottom"].Shortcut = KeyCode.Escape;
        b["Side"].PadShortcut = PadButton.North;
        f.Frames(1);
        f.Input.PadTap(PadButton.East); f.Frames(2);
        f.Input.PadTap(PadButton.North); f.Frames(2);
        Assert.Equal(new[] { "Bottom", "Side" }, clicks);
    }

    [Fact]
    public void Glyphs_follow_the_device_used_last()
    {
        var f = Menu(new(), out var b);
        b["Bottom"].Shortcut = KeyCode.Escape;
        b["Side"].KeyHint = "Space";
        b["Side"].PadShortcut = PadButton.West;
        f.Frames(1);
        var ui = f.World.Ui;
        // Middle shows the key that presses it, Bottom its shortcut, and Side its KeyHint text, as
        // it has no keyboard shortcut. Top has none of these and shows nothing.
        Assert.Equal(("Enter", "Esc", "Space", ""), (ui.GlyphOf(b["Middle"]), ui.GlyphOf(b["Bottom"]), ui.GlyphOf(b["Side"]), ui.GlyphOf(b["Top"])));
        // This press makes the pad the last device. The glyphs then change to A for Middle, B for
        // the Escape shortcut and X for Side's West, and the keyboard hint gives way.
        f.Input.PadTap(PadButton.West); f.Frames(2);
        Assert.Equal(("A", "B", "X", ""), (ui.GlyphOf(b["Middle"]), ui.GlyphOf(b["Bottom"]), ui.GlyphOf(b["Side"]), ui.GlyphOf(b["Top"])));
        // W is no button's shortcut here; it serves only to make the keyboard the last device
        // again.
        f.Input.Tap(KeyCode.W); f.Frames(2);
        Assert.Equal("Enter", ui.GlyphOf(b["Middle"]));
    }

    [Fact]
    public void A_key_that_is_another_buttons_shortcut_presses_that_button_not_the_focused_one()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out var b);
        b["Side"].Shortcut = KeyCode.Space;
        f.Frames(1);
        // Middle has the focus, and Space would normally press it, but Side's claim on the key
        // goes first. Enter is nobody's shortcut, so it still presses Middle.
        f.Input.Tap(KeyCode.Space); f.Frames(2);
        f.Input.Tap(KeyCode.Enter); f.Frames(2);
        Assert.Equal(new[] { "Side", "Middle" }, clicks);
    }

    [Fact]
    public void A_screen_that_comes_back_under_a_resting_pointer_focuses_its_main_action()
    {
        var f = Menu(new(), out var b);
        f.Frames(1);
        // Bottom's centre on the screen: 360 + 150 = 510.
        f.Input.PointerMove(640, 510); f.Frames(1);
        Assert.Equal("Bottom", Focused(f));
        var popUp = b["Ok"].Transform.Parent!.GameObject;
        popUp.SetActive(true); f.Frames(1);
        // The pointer has not moved since it focused Bottom. Only a movement gives it the focus,
        // so the returning menu picks Middle even though the pointer still lies over Bottom.
        popUp.SetActive(false); f.Frames(2);
        Assert.Equal("Middle", Focused(f));
    }
}
