using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ui;

/// <summary>The keyboard and pad focus over the immediate-mode GUI's buttons, beside a screen button.</summary>
public class GuiButtonFocusTests
{
    // Two GUI buttons side by side, laid out at half size and scaled up by the GUI matrix, like a title menu drawn in a
    // reference resolution; a screen button above them has the focus first.
    sealed class Menu : Behaviour
    {
        public readonly List<string> Clicks = new();
        protected override void OnGUI()
        {
            Gui.Matrix = Matrix3x2.CreateScale(2f, 2f);
            if (Gui.Button(new Rect(100, 200, 100, 40), "")) Clicks.Add("Left");
            if (Gui.Button(new Rect(400, 200, 100, 40), "")) Clicks.Add("Right");
            Gui.Matrix = Matrix3x2.Identity;
        }
    }

    static Fixture Title(out Menu menu)
    {
        Menu made = null!;
        var f = new Fixture(s =>
        {
            s.Create("Top").Add<UiButton>(b => { b.Size = new Vector2(200, 80); b.Position = new Vector2(-340, -250); b.MainAction = true; });
            made = s.Create("Title").Add<Menu>();
        });
        menu = made;
        return f;
    }

    [Fact]
    public void The_arrows_reach_a_gui_button_where_the_matrix_puts_it_and_Enter_presses_it_once()
    {
        var f = Title(out var menu);
        f.Frames(2);
        Assert.Equal("Top", f.World.Ui.Focus.Target?.GameObject.Name);
        Assert.Equal(new Rect(200, 400, 200, 80), f.World.Gui.Buttons[0]);
        f.Input.Tap(KeyCode.DownArrow); f.Frames(2);
        Assert.Equal(0, f.World.Ui.Focus.FocusedGuiButton);
        Assert.Null(f.World.Ui.Focus.Target);
        f.Input.Tap(KeyCode.RightArrow); f.Frames(2);
        Assert.Equal(1, f.World.Ui.Focus.FocusedGuiButton);
        f.Input.Tap(KeyCode.Enter); f.Frames(2);
        Assert.Equal(new[] { "Right" }, menu.Clicks);
    }

    [Fact]
    public void The_pointer_moving_onto_a_gui_button_gives_it_the_focus_and_the_pads_A_presses_it()
    {
        var f = Title(out var menu);
        f.Frames(2);
        f.Input.PointerMove(300, 440); f.Frames(1);
        Assert.Equal(0, f.World.Ui.Focus.FocusedGuiButton);
        f.Input.PadTap(PadButton.South); f.Frames(2);
        Assert.Equal(new[] { "Left" }, menu.Clicks);
    }

    [Fact]
    public void A_gui_that_stops_drawing_its_buttons_loses_the_focus_to_the_screen()
    {
        var f = Title(out _);
        f.Frames(2);
        f.Input.Tap(KeyCode.DownArrow); f.Frames(2);
        f.World.Find("Title")!.SetActive(false);
        f.Frames(2);
        Assert.Equal(-1, f.World.Ui.Focus.FocusedGuiButton);
        Assert.Equal("Top", f.World.Ui.Focus.Target?.GameObject.Name);
    }
}
