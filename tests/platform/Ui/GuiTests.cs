/*
 * Checks the immediate-mode GUI through a small title menu whose OnGUI draws a label and a button.
 * The world calls OnGUI several times a frame, and the button call itself returns true in the pass
 * where a click is complete, so the tests feed pointer input, run frames and read the menu's
 * counters. The last test sets the GUI matrix directly, without drawing.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ui;

public class GuiTests
{
    sealed class TitleMenu : Behaviour
    {
        public int Clicks, Passes;
        public float Turn;
        protected override void OnGUI()
        {
            Passes++;
            Gui.Label(new Rect(0, 0, 200, 40), "Pack Trail");
            // Comes after the label, so only the button is turned. The matrix is set back below so
            // that the turn does not carry over to later drawing.
            if (Turn != 0) Gui.RotateAroundPivot(Turn, new Vector2(640, 360));
            if (Gui.Button(new Rect(540, 320, 200, 80), "Play")) Clicks++;
            Gui.Matrix = Matrix3x2.Identity;
        }
    }

    static Fixture Title(out TitleMenu menu) => Fixture.With("title", out menu);

    [Fact]
    public void A_button_reports_one_click_for_a_press_and_release_inside_it()
    {
        var f = Title(out var m);
        f.Input.PointerDown(600, 350); f.Frames(1);
        f.Input.PointerUp(610, 355); f.Frames(1);
        // Two idle frames would show a click being reported again after the release.
        f.Frames(2);
        Assert.Equal(1, m.Clicks);
    }

    [Fact]
    public void A_press_outside_then_release_inside_is_no_click()
    {
        var f = Title(out var m);
        f.Input.PointerDown(10, 700); f.Frames(1);
        f.Input.PointerMove(600, 350); f.Frames(1);
        f.Input.PointerUp(600, 350); f.Frames(1);
        Assert.Equal(0, m.Clicks);
    }

    [Fact]
    public void Each_frame_runs_a_layout_and_a_repaint_pass_plus_one_per_event()
    {
        var f = Title(out var m);
        f.Frames(1);
        Assert.Equal(2, m.Passes);
        f.Input.PointerDown(1, 1); f.Frames(1);
        // The first frame made 2 passes; this one adds layout, repaint and one for the press, so 2
        // + 3 = 5.
        Assert.Equal(5, m.Passes);
        var kinds = f.World.Gui.Commands.Select(c => c.Kind).ToArray();
        // One label and one button, although OnGUI ran three times in this frame: commands do not
        // pile up from pass to pass.
        Assert.Equal(new[] { GuiCommandKind.Label, GuiCommandKind.Button }, kinds);
    }

    [Fact]
    public void A_turned_button_is_hit_where_it_is_drawn()
    {
        var f = Title(out var m);
        m.Turn = 90f; // the 200 x 80 button stands upright, 80 wide and 200 tall, about the screen centre
        // 80 below the centre: inside the turned button (y from 260 to 460), but outside the
        // unturned one (320 to 400).
        f.Input.PointerDown(640, 440); f.Frames(1);
        f.Input.PointerUp(640, 440); f.Frames(1);
        Assert.Equal(1, m.Clicks);
        // 90 right of the centre: inside the unturned button (x from 540 to 740), but outside the
        // turned one (600 to 680), so the count must stay at 1.
        f.Input.PointerDown(730, 360); f.Frames(1);
        f.Input.PointerUp(730, 360); f.Frames(1);
        Assert.Equal(1, m.Clicks);
    }

    [Fact]
    public void Rotation_comes_after_a_scaling_matrix_and_turns_about_the_given_screen_point()
    {
        var f = Title(out _);
        var gui = f.World.Gui;
        gui.Matrix = Matrix3x2.CreateScale(2f);
        gui.RotateAroundPivot(180f, new Vector2(100, 100));
        // (50, 50) scales to (100, 100), the pivot, and stays there; (60, 50) scales to (120, 100) and turns to (80, 100)
        var p = Vector2.Transform(new Vector2(50, 50), gui.Matrix);
        var q = Vector2.Transform(new Vector2(60, 50), gui.Matrix);
        Assert.True(Vector2.Distance(new Vector2(100, 100), p) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(80, 100), q) < 1e-3f);
    }
}
