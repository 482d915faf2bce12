/*
 * Checks how the screen UI lays out its elements and decides which one takes a click, hover or
 * shortcut, by driving small built scenes with simulated input. A test builds a Fixture, sets
 * pointer, keys or window size on its Input, runs frames so the UI can react, and then reads the
 * recorded handler calls, the screen rectangles or the text that Ui.Click returns. Menu supplies
 * the usual scene of a button and a cover, and the second class borrows it together with ClickAt.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ui;

public class UiTests
{
    /// <summary>
    /// Refuses every point, so the object it sits on stops catching the pointer while staying
    /// active and on top.
    /// </summary>
    sealed class NoHit : Component, IHitFilter
    {
        public bool IsRaycastLocationValid(Vector2 guiPoint) => false;
    }

    // A "Play" button in the middle of the screen; optionally a panel over it.
    internal static Fixture Menu(List<string> clicks, out UiButton play, out UiPanel cover, bool covered = false)
    {
        // A lambda cannot capture out parameters, so the scene builder fills these locals and they
        // are copied out once the Fixture exists.
        UiButton b = null!; UiPanel p = null!;
        var f = new Fixture(s =>
        {
            b = s.Create("Play").Add<UiButton>(x => { x.Size = new Vector2(200, 80); x.OnClick = clicks.Add; x.Shortcut = KeyCode.Enter; });
            // The popup is created in both cases and only its active state differs, so a test can
            // switch it on later through cover.
            var c = s.Create("Popup", active: covered);
            // At 400x300 with sort order 5 it hides the whole 200x80 button, both being centred on
            // the same point.
            p = c.Add<UiPanel>(x => { x.Size = new Vector2(400, 300); x.SortOrder = 5; });
        });
        play = b!; cover = p!;
        return f;
    }

    /// <summary>
    /// Press and release get a frame each, so the UI sees the button go down before it sees it come
    /// up. Coordinates are window pixels with y down.
    /// </summary>
    internal static void ClickAt(Fixture f, float x, float y)
    {
        f.Input.PointerDown(x, y); f.Frames(1);
        f.Input.PointerUp(x, y); f.Frames(1);
    }

    /// <summary>
    /// The card spans x 440 to 840 and y 210 to 510. The first rectangle reaches x 460 and y 230,
    /// so it overlaps the corner by 20x20 pixels, while the second starts at x 900 and misses. The
    /// last two lie well inside the card and fail only through alpha 0.1 or the inactive popup.
    /// </summary>
    [Theory]
    // a rectangle (pixels, 1280x720) against a 400x300 card in the middle: its corner, just off it, the card see-through or hidden
    [InlineData(420, 190, 40, 40, 0.85f, true, true)]
    [InlineData(900, 100, 30, 30, 0.85f, true, false)]
    [InlineData(620, 340, 40, 40, 0.1f, true, false)]
    [InlineData(620, 340, 40, 40, 0.85f, false, false)]
    public void A_card_covers_what_it_overlaps_only_while_shown_and_opaque(float x, float y, float w, float h, float alpha, bool shown, bool covers)
    {
        var f = Menu(new List<string>(), out _, out var card, covered: shown);
        card.Color = new Color(0.1f, 0.1f, 0.1f, alpha);
        f.Frames(1);
        Assert.Equal(covers, f.World.Ui.Covers(new Rect(x, y, w, h)));
    }

    [Fact]
    public void Press_and_release_on_a_button_calls_its_handler_with_its_name()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out _, out _);
        ClickAt(f, 640, 360);
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void Releasing_off_the_button_is_no_click()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out _, out _);
        // The press lands on the button, so the release point alone decides that this is no click.
        f.Input.PointerDown(640, 360); f.Frames(1);
        f.Input.PointerMove(100, 100); f.Frames(1);
        f.Input.PointerUp(100, 100); f.Frames(1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_covered_button_refuses_the_click()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out var play, out _, covered: true);
        ClickAt(f, 640, 360);
        Assert.Empty(clicks);
        // Ui.Click takes a name instead of a point, yet obeys the same covering rule: it returns
        // the reason for a refusal, naming the object on top, and null when the click went
        // through.
        Assert.Contains("covered by 'Popup'", f.World.Ui.Click("Play"));
        // The Enter shortcut must not get round the cover either.
        f.Input.Tap(KeyCode.Enter); f.Frames(2);
        Assert.Empty(clicks);
        Assert.False(f.World.Ui.IsReachable(play));
    }

    [Fact]
    public void A_hit_filter_that_answers_no_lets_the_pointer_through()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out _, out var cover, covered: true);
        // The filter goes on the popup's own object, which stays active with its higher sort
        // order, so only the filter's answer can let the click through.
        cover.GameObject.Add<NoHit>();
        ClickAt(f, 640, 360);
        Assert.Equal(new[] { "Play" }, clicks);
        Assert.Null(f.World.Ui.Click("Play"));
    }

    [Fact]
    public void Inactive_and_uninteractable_buttons_take_no_clicks()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out var play, out _);
        // The two reasons for refusal are tried one at a time: the object is made active again
        // before Interactable is turned off, so the second click can fail only for the latter.
        play.GameObject.SetActive(false);
        ClickAt(f, 640, 360);
        Assert.NotNull(f.World.Ui.Click("Play"));
        play.GameObject.SetActive(true);
        play.Interactable = false;
        ClickAt(f, 640, 360);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_shortcut_key_presses_a_reachable_button()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out _, out _);
        f.Input.Tap(KeyCode.Enter);
        f.Frames(1);
        Assert.Empty(clicks);   // not in the screen's first frame, before anything in it has started
        // The early tap is dropped, not postponed: the list at the end holds one entry, from the
        // second tap.
        f.Frames(2);
        f.Input.Tap(KeyCode.Enter);
        f.Frames(3);
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void Layout_scales_the_reference_screen_to_the_window()
    {
        var clicks = new List<string>();
        var f = Menu(clicks, out var play, out _);
        // Twice the 1280x720 reference, so the scale is 2. The 200x80 button becomes 400x160, with
        // its corner at (2560 - 400) / 2 = 1080 and (1440 - 160) / 2 = 640.
        f.Input.ScreenWidth = 2560; f.Input.ScreenHeight = 1440;
        f.Frames(1);
        var r = play.ScreenRect;
        Assert.Equal(new Rect(1080, 640, 400, 160), r);
        // This point is inside the scaled button but outside x 540 to 740, where it stood at the
        // reference size, so hit testing has to use the scaled rectangle.
        ClickAt(f, 1100, 700);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_child_lays_out_against_its_parent_element()
    {
        UiImage icon = null!;
        var f = new Fixture(s =>
        {
            var panel = s.Create("panel");
            panel.Add<UiPanel>(p => { p.Anchor = Vector2.Zero; p.Pivot = Vector2.Zero; p.Position = new Vector2(100, 50); p.Size = new Vector2(300, 200); });
            icon = s.Create("icon", panel).Add<UiImage>(i => { i.Anchor = new Vector2(1, 1); i.Pivot = new Vector2(1, 1); i.Size = new Vector2(20, 20); });
        });
        // The panel runs from (100, 50) to (400, 250). Anchor and pivot of (1, 1) put the icon's
        // bottom right corner on the panel's, so its top left is (400 - 20, 250 - 20).
        Assert.Equal(new Rect(380, 230, 20, 20), icon!.ScreenRect);
        Assert.True(icon.ContainsScreenPoint(new Vector2(390, 720 - 240)));   // touch coordinates, y up
        // Read with y up, 240 is 480 from the top, far below the icon's 230 to 250. ScreenRect has
        // y down and ContainsScreenPoint has y up, so a caller must flip one of them.
        Assert.False(icon.ContainsScreenPoint(new Vector2(390, 240)));
    }
}

public class UiBubblingTests
{
    [Fact]
    public void A_click_on_a_button_s_icon_belongs_to_the_button()
    {
        var clicks = new List<string>();
        var f = new Fixture(s =>
        {
            var b = s.Create("Shop");
            b.Add<UiButton>(x => { x.Size = new Vector2(200, 80); x.OnClick = clicks.Add; });
            // The coin is a child in the middle of the button, so the pointer at (640, 360) lands
            // on the image and the click has to go to the parent's handler.
            s.Create("coin", b).Add<UiImage>(i => { i.Size = new Vector2(40, 40); i.Sprite = "coin"; });
            // Sort order -1 keeps the full-screen backdrop behind the button; it still lies under
            // the pointer everywhere else.
            s.Create("backdrop").Add<UiPanel>(p => { p.Stretch = true; p.SortOrder = -1; });
        });
        f.Input.PointerDown(640, 360); f.Frames(1);
        f.Input.PointerUp(640, 360); f.Frames(1);
        Assert.Equal(new[] { "Shop" }, clicks);
        Assert.Null(f.World.Ui.Click("Shop"));
        // the backdrop around it holds no button: nothing is clicked there
        f.Input.PointerDown(50, 50); f.Frames(1);
        f.Input.PointerUp(50, 50); f.Frames(1);
        // The two are the pointer click and the click by name; the press on the backdrop adds
        // none.
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// The width is 100 times the scale, and a negative scale gives 0 instead of a mirrored or
    /// negative width.
    /// </summary>
    [Theory]
    // local x scale of a bar anchored by its left edge: its drawn width, its left edge kept
    [InlineData(1.5f, 150f)]
    [InlineData(0.3f, 30f)]
    [InlineData(-0.2f, 0f)]
    public void An_elements_own_scale_sizes_it_about_its_pivot(float scaleX, float width)
    {
        UiImage bar = null!;
        var f = new Fixture(s =>
        {
            bar = s.Create("Bar").Add<UiImage>(x => { x.Anchor = x.Pivot = new Vector2(0f, 0.5f); x.Position = new Vector2(40, 0); x.Size = new Vector2(100, 20); });
            bar.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        });
        f.Frames(1);
        var r = bar!.ScreenRect;
        // The expected sizes are in reference units, so they are multiplied by the UI scale to
        // compare with pixels.
        float k = f.World.Ui.Scale;
        Assert.Equal(width * k, r.Width, 3);
        Assert.Equal(20f * k, r.Height, 3);
        Assert.Equal(40f * k, r.X, 3);
    }

    /// <summary>
    /// The strip scales with the whole window, the rest with the space left over, each by the
    /// smaller of its width and height ratios. At 1920x1080 the strip is 48 x 1.5 = 72 high,
    /// leaving 1008 pixels; 1008 / 720 = 1.4 is below 1920 / 1280 = 1.5, so the box is 140x70. At
    /// 1024x768 the width ratio 0.8 is the smaller for both.
    /// </summary>
    [Theory]
    // window, banner at the bottom, the band the banner takes, where a top-left 100 x 50 box lands
    [InlineData(1280, 720, false, 0, 0, 1280, 48, 0, 48, 93.33f, 46.67f)]
    [InlineData(1920, 1080, false, 0, 0, 1920, 72, 0, 72, 140f, 70f)]
    [InlineData(1024, 768, false, 0, 0, 1024, 38.4f, 0, 38.4f, 80f, 40f)]
    [InlineData(1280, 720, true, 0, 672, 1280, 48, 0, 0, 93.33f, 46.67f)]
    public void A_live_strip_takes_its_band_and_the_screens_lay_out_in_the_rest(int w, int h, bool bottom,
        float sx, float sy, float sw, float sh, float boxX, float boxY, float boxW, float boxH)
    {
        UiPanel banner = null!, box = null!, full = null!;
        var f = new Fixture(s =>
        {
            // Anchor y runs downwards, so 1 is the bottom edge.
            var edge = bottom ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
            banner = s.Create("Banner").Add<UiPanel>(p => { p.Area = UiArea.Strip; p.Anchor = edge; p.Size = new Vector2(1280, 48); });
            box = s.Create("Box").Add<UiPanel>(p => { p.Anchor = Vector2.Zero; p.Pivot = Vector2.Zero; p.Size = new Vector2(100, 50); });
            full = s.Create("Screen").Add<UiPanel>(p => p.Stretch = true);
        });
        f.Input.ScreenWidth = w; f.Input.ScreenHeight = h;
        f.Frames(1);
        Assert.Equal(new Rect(sx, sy, sw, sh), banner!.ScreenRect);
        var r = box!.ScreenRect;
        Assert.Equal(boxX, r.X, 2); Assert.Equal(boxY, r.Y, 2); Assert.Equal(boxW, r.Width, 2); Assert.Equal(boxH, r.Height, 2);
        var screen = full!.ScreenRect;
        Assert.Equal(h - sh, screen.Height, 2);
        // The stretched screen must lie wholly below or wholly above the strip; the 0.01 allows
        // for float rounding.
        Assert.True(screen.Y >= banner.ScreenRect.YMax - 0.01f || screen.YMax <= banner.ScreenRect.Y + 0.01f);

        banner.GameObject.SetActive(false);   // no banner: the screens have the whole window again
        // No frame runs after the banner is switched off, so the rectangle has to reflect the
        // freed band as soon as it is read.
        Assert.Equal(new Rect(0, 0, w, h), full.ScreenRect);
    }

    /// <summary>
    /// Notes the name of each clip instead of playing it. Play returns the running count, so each
    /// call gets its own voice number, starting at 1.
    /// </summary>
    sealed class HeardSounds : IAudioOutput
    {
        public readonly List<string> Played = new();
        public int Play(AudioClip clip, float volume, bool loop) { Played.Add(clip.Name); return Played.Count; }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
    }

    [Fact]
    public void The_button_under_the_pointer_looks_hovered_until_the_pointer_leaves_or_a_panel_covers_it()
    {
        var f = UiTests.Menu(new List<string>(), out var play, out var cover);
        f.Input.PointerMove(640, 360); f.Frames(1);
        Assert.True(play.IsHovered);
        f.Input.PointerMove(10, 10); f.Frames(1);
        Assert.False(play.IsHovered);
        f.Input.PointerMove(640, 360); f.Frames(1);
        // The pointer stays where it is: the hover must end because the cover appeared, without a
        // new pointer move.
        cover.GameObject.SetActive(true); f.Frames(1);
        Assert.False(play.IsHovered);
    }

    [Fact]
    public void A_click_sounds_once()
    {
        var clicks = new List<string>();
        var f = UiTests.Menu(clicks, out _, out _);
        var heard = new HeardSounds();
        f.World.Audio.Output = heard;
        f.World.Ui.ClickSound = new AudioClip("click", 0.1f);
        UiTests.ClickAt(f, 640, 360);
        UiTests.ClickAt(f, 10, 10);   // on nothing: no sound
        Assert.Equal(new[] { "click" }, heard.Played);
    }

    [Fact]
    public void A_top_row_of_controls_is_the_scenes_own_and_the_next_scene_starts_without_one()
    {
        var f = new Fixture(s => s.World.Ui.TopRow = 130f);
        Assert.Equal(130f, f.World.Ui.TopRow);
        // The next scene's builder sets nothing, so the 130 would still be here if the value
        // outlived its scene.
        f.World.Scenes.Run("next", _ => { });
        Assert.Equal(0f, f.World.Ui.TopRow);
    }
}
