/*
 * Checks how keyboard, pad and pointer move one focus among buttons that stand in the 3D world,
 * and which of them the camera lets the player reach. Shop builds the same camera and four buttons
 * for each test, with an optional wall or screen panel in the way. Tests run one frame first,
 * which puts the focus on the main action, then tap a key or move the pointer, run further frames
 * and read the focused name or the recorded presses.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ui;

/// <summary>The keyboard and pad focus over buttons standing in the world, seen through a camera.</summary>
public class WorldButtonFocusTests
{
    // A camera looking along +Z at three boxes on the plane z = 5: Left, Main (the main action) in the middle and Right,
    // and Low below the middle; an optional box in front of Right that hides it from the camera, and an optional screen
    // panel over everything.
    static Fixture Shop(List<string> presses, bool hideRight = false, bool panel = false)
        => new(s =>
        {
            var cam = s.Create("Eye", new Vector3(0, 0, -5));
            cam.Tag = "MainCamera";
            cam.Add<Camera>(c => c.FieldOfView = 60f);
            void Box(string name, float x, float y, float z = 5f, bool button = true)
            {
                var o = s.Create(name, new Vector3(x, y, z));
                o.Add<BoxCollider>(c => c.Size = new Vector3(1.5f, 0.8f, 0.2f));
                // The handler records the name it is given, and only the box called Main is marked
                // as the main action.
                if (button) o.Add<WorldButton>(b => { b.OnPress = presses.Add; b.MainAction = name == "Main"; });
            }
            Box("Left", -3f, 0f);
            Box("Main", 0f, 0f);
            Box("Right", 3f, 0f);
            Box("Low", 0f, -2.5f);
            // The camera is at z -5 and Right at z 5, so z 2 is 7/10 of the way and the line
            // passes x = 3 x 0.7 = 2.1 there. Main's line stays at x 0, clear of the 1.5 wide
            // wall, so only Right is hidden.
            if (hideRight) Box("Wall", 2.1f, 0f, 2f, button: false);   // on the line from the camera to Right
            if (panel) s.Create("Veil").Add<UiPanel>(p => p.Stretch = true);
        });

    /// <summary>
    /// Null when nothing holds the focus, which the panel test relies on.
    /// </summary>
    static string? Focused(Fixture f) => f.World.Ui.Focus.Target?.GameObject.Name;

    /// <summary>
    /// Nothing stands above Main, so the up arrow leaves the focus where it is.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftArrow, "Left")]
    [InlineData(KeyCode.RightArrow, "Right")]
    [InlineData(KeyCode.DownArrow, "Low")]
    [InlineData(KeyCode.UpArrow, "Main")]
    public void The_focus_starts_on_the_main_action_and_an_arrow_moves_it_to_the_button_that_way_on_screen(KeyCode key, string expected)
    {
        var f = Shop(new());
        f.Frames(1);
        Assert.Equal("Main", Focused(f));
        Assert.True(f.World.Ui.Focus.FocusedInWorld!.IsFocused);
        f.Input.Tap(key); f.Frames(2);
        Assert.Equal(expected, Focused(f));
    }

    [Fact]
    public void Tab_steps_through_them_in_reading_order_on_screen()
    {
        var f = Shop(new());
        f.Frames(1);
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++) { f.Input.Tap(KeyCode.Tab); f.Frames(2); seen.Add(Focused(f)); }
        // Reading order is Left, Main, Right along the top row and then Low. Starting from Main,
        // the first two steps reach the end, the third wraps round to Left and the fourth is back
        // at the start.
        Assert.Equal(new[] { "Right", "Low", "Left", "Main" }, seen);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("PadA")]
    public void Enter_or_the_pads_A_press_the_focused_button_with_its_name(string how)
    {
        var presses = new List<string>();
        var f = Shop(presses);
        f.Frames(1);
        // The focus is moved off Main first, so a press that went to the main action instead of
        // the focused button would show up as the wrong name.
        f.Input.Tap(KeyCode.RightArrow); f.Frames(2);
        if (how == "PadA") f.Input.PadTap(PadButton.South);
        else f.Input.Tap(KeyCode.Enter);
        f.Frames(2);
        Assert.Equal(new[] { "Right" }, presses);
    }

    [Fact]
    public void A_button_hidden_from_the_camera_is_passed_over()
    {
        var f = Shop(new(), hideRight: true);
        f.Frames(1);
        f.Input.Tap(KeyCode.RightArrow); f.Frames(2);
        Assert.Equal("Main", Focused(f));
        // Right is still active here; only the wall in the camera's line makes it unreachable.
        Assert.False(f.World.Ui.IsReachable(f.World.Find("Right")!.GetComponent<WorldButton>()!));
    }

    [Fact]
    public void A_screen_panel_over_them_keeps_the_focus_and_the_keys_off_them()
    {
        var presses = new List<string>();
        var f = Shop(presses, panel: true);
        f.Frames(1);
        f.Input.Tap(KeyCode.Enter); f.Frames(2);
        // The stretched panel covers all four buttons, so even the main action gets no focus and
        // Enter has nothing to press.
        Assert.Null(Focused(f));
        Assert.Empty(presses);
    }

    [Fact]
    public void The_focus_follows_the_pointer_onto_a_button_and_rings_what_the_camera_shows()
    {
        var f = Shop(new());
        f.Frames(1);
        var left = f.World.Find("Left")!.GetComponent<WorldButton>()!;
        var rect = f.World.Ui.ScreenRectOf(left);
        // Left lies to the left of the camera's axis, so its whole rectangle must end before the
        // middle of the window at x 640, and it must have a real size for its centre to be a
        // usable pointer target.
        Assert.True(rect.Width > 10 && rect.Height > 5 && rect.XMax < 640, $"{rect}");
        f.Input.PointerMove(rect.Center.X, rect.Center.Y); f.Frames(1);
        Assert.Equal("Left", Focused(f));
        Assert.Same(left, f.World.Ui.WorldButtonAt(rect.Center));
        f.Input.PointerMove(640, 700); f.Frames(1);   // off every button: the focus stays where it was
        Assert.Equal("Left", Focused(f));
    }

    [Fact]
    public void A_button_that_goes_gives_the_focus_back_to_the_main_action()
    {
        var f = Shop(new());
        f.Frames(1);
        f.Input.Tap(KeyCode.LeftArrow); f.Frames(2);
        // The button is switched off while it holds the focus, and no key follows, so the next
        // frame alone has to find a new holder.
        f.World.Find("Left")!.SetActive(false);
        f.Frames(1);
        Assert.Equal("Main", Focused(f));
    }
}
