/*
 * Checks the main menu script by running it in a fixture world, reading the GUI commands it draws
 * and feeding it pointer input. Menu builds the world, sets the screen size and runs one frame, so
 * the tests begin with a drawn menu. Drawn and OnScreen turn a GUI command into a pixel rectangle,
 * while ClickAt goes the other way, from reference rectangle to pointer position.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class MenuScriptTests
{
    static (Fixture f, MenuScript menu) Menu(int width = 1024, int height = 768)
    {
        MenuScript menu = null!;
        var f = new Fixture(s =>
        {
            s.World.Scenes.Register("GamePlay", g => g.Create("Ground"));
            var o = s.Create("Menu");
            o.Add<AudioSource>();
            menu = o.Add<MenuScript>(m =>
            {
                m.logo = "logo";
                m.sound = new AudioClip("click", 0.1f);
                m.playbtn = new GuiStyle { Texture = "play" };
                m.morebtn = new GuiStyle { Texture = "more" };
                m.ratebtn = new GuiStyle { Texture = "rate" };
            });
        });
        // The size must be set before the frame below, because that frame draws the commands the
        // layout test reads.
        f.Input.ScreenWidth = width;
        f.Input.ScreenHeight = height;
        f.Frames(1);
        return (f, menu);
    }

    /// <summary>
    /// Sends two opposite corners through the command's matrix. At 1280x720 the scale is 1.25 by
    /// 0.9375, so a reference rectangle of 398, 424, 228, 94 becomes 497.5, 397.5, 285, 88.125.
    /// </summary>
    static Rect OnScreen(GuiCommand c)
    {
        var a = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), c.Matrix);
        var b = Vector2.Transform(new Vector2(c.Rect.XMax, c.Rect.YMax), c.Matrix);
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>
    /// Single makes a missing element or one drawn twice fail the test, not just a misplaced one.
    /// </summary>
    static GuiCommand Drawn(Fixture f, string texture) => f.World.Gui.Commands.Single(c => (c.Texture ?? c.Style?.Texture) == texture);

    [Theory]
    [InlineData(2048, 1536, "logo", 544f, 140f, 960f, 400f)]     // twice the reference everywhere
    [InlineData(2048, 1536, "play", 796f, 848f, 456f, 188f)]
    [InlineData(2048, 1536, "rate", 1244f, 1208f, 420f, 160f)]
    [InlineData(1280, 720, "play", 497.5f, 397.5f, 285f, 88.125f)]  // stretched, not letterboxed
    public void The_layout_is_scaled_from_the_reference_resolution_to_the_screen(int w, int h, string element, float x, float y, float width, float height)
    {
        var (f, _) = Menu(w, h);
        var r = OnScreen(Drawn(f, element));
        Assert.Equal(x, r.X, 2); Assert.Equal(y, r.Y, 2);
        Assert.Equal(width, r.Width, 2); Assert.Equal(height, r.Height, 2);
    }

    static void ClickAt(Fixture f, Rect reference, MenuScript menu)
    {
        var p = new Vector2(reference.Center.X * menu.scale.X, reference.Center.Y * menu.scale.Y);
        f.Input.PointerDown(p.X, p.Y); f.Frames(1);
        f.Input.PointerUp(p.X, p.Y); f.Frames(1);
    }

    [Fact]
    public void Play_loads_the_game_play_scene_a_second_later_with_the_large_busy_indicator()
    {
        var (f, menu) = Menu(1280, 720);
        ClickAt(f, menu.PlayRect, menu);
        f.Seconds(0.9f);
        Assert.Equal("Fixture", f.World.Scene!.Name);
        Assert.False(f.World.App.BusyIndicator);
        f.Seconds(0.2f);
        Assert.Equal("GamePlay", f.World.Scene.Name);
        Assert.True(f.World.App.BusyIndicator);
        Assert.Equal(BusyIndicatorStyle.Large, f.World.App.BusyIndicatorStyle);
    }

    [Fact]
    public void More_and_rate_open_our_two_store_pages()
    {
        var (f, menu) = Menu();
        ClickAt(f, menu.MoreRect, menu);
        Assert.Equal(StoreLinks.MakerPage, f.World.App.LastOpenedUrl);
        ClickAt(f, menu.RateRect, menu);
        Assert.Equal(StoreLinks.OtherGamePage, f.World.App.LastOpenedUrl);
        Assert.Equal("Fixture", f.World.Scene!.Name);
    }

    [Fact]
    public void The_menu_runs_at_full_speed_even_after_a_paused_game_and_notes_the_speed_on_every_gui_pass()
    {
        MenuScript menu = null!;
        // Created inactive, so that time can be stopped before the script wakes up.
        var f = new Fixture(s => { var o = s.Create("Menu", null, active: false); o.Add<AudioSource>(); menu = o.Add<MenuScript>(); });
        f.World.Time.TimeScale = 0f;
        f.Frames(1);
        menu!.GameObject.SetActive(true);
        // No frame runs between activation and this check, so the speed has to be restored during
        // activation itself.
        Assert.Equal(1f, f.World.Time.TimeScale);
        f.Log.ClearCaptured();
        f.Frames(1);
        // The log was cleared one frame ago, so two lines mean at least two GUI passes within a
        // single frame.
        Assert.True(f.Log.Lines.Count(l => l == " Time sace is 1") >= 2);
    }
}
