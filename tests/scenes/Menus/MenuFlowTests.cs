/*
 * Checks how the menu scenes lead into one another: splash to main menu, main menu to wolf
 * selection, the back key, the store links, and what the camera sees of the wolves on show. Each
 * test builds its own MenuWorld, acts through clicks or tapped keys, runs frames so the scene can
 * react, then reads active objects, texts and camera state. The two nested link openers stand in
 * for a machine with and without a browser.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

[Collection("statics")]
public class MenuFlowTests
{
    [Fact]
    public void Splash_hands_over_to_the_main_menu_after_about_two_seconds()
    {
        var m = new MenuWorld(scene: "Splash");
        // 90 frames must still be on the splash and 60 more must have left it, so the hand-over is
        // pinned between 1.5 and 2.5 seconds, give or take the two frames MenuWorld runs at the
        // start.
        m.Seconds(1.5f);
        Assert.Equal("Splash", m.SceneName);
        m.Seconds(1f);
        Assert.Equal("MainMenu", m.SceneName);
    }

    [Fact]
    public void A_key_on_the_splash_goes_on_at_once()
    {
        var m = new MenuWorld(scene: "Splash");
        m.Input.Tap(KeyCode.Space);
        m.Frames(3);
        Assert.Equal("MainMenu", m.SceneName);
    }

    [Fact]
    public void Each_wolf_on_show_stands_in_full_view_of_the_camera()
    {
        var m = new MenuWorld();
        m.Click("Play");
        var cam = m.World.Find("MainCamera")!.GetComponent<Camera>()!;
        var eye = cam.Transform.Position;
        // The names follow the paging order, because the Next click at the end of each pass brings
        // up the wolf the next pass examines.
        foreach (var name in new[] { "ShowWolfLeo", "ShowWolfDommy", "ShowWolfMax" })
        {
            var wolf = m.World.Find(name)!;
            var model = wolf.GetComponent<Model>()!;
            var t = wolf.Transform;
            // Points over the wolf's body: low by its feet, at its middle and its back, from its nose to its tail.
            foreach (float along in new[] { -0.45f, 0f, 0.45f })
                foreach (float up in new[] { 0.15f, 0.5f, 0.95f })
                {
                    // Offsets scale with the model's size: for a body 2 long and 1 high, along
                    // 0.45 and up 0.95 give a point 0.9 ahead of the position and 0.95 above it.
                    var p = t.Position + t.Forward * (along * model.Size.Z) + new Vector3(0, up * model.Size.Y, 0);
                    // Sees takes a box, so the point is wrapped in one 0.02 wide.
                    Assert.True(cam.Sees(new Bounds(p - new Vector3(0.01f), p + new Vector3(0.01f))), $"{name}: {p} is out of the picture");
                    foreach (var other in m.World.Visibility.Models)
                        if (other != model && Blocks(other, eye, p)) Assert.Fail($"{name}: {other.GameObject.Name} hides {p}");
                }
            m.Click("Next");
        }
    }

    // Whether a model's upright box, as wide as its widest side, lies across the line from the eye to a point.
    static bool Blocks(Model model, Vector3 eye, Vector3 point)
    {
        var size = model.Size * Vector3.Abs(model.Transform.LossyScale);
        // Using the wider side both ways lets the test ignore which way the model is turned: a 1
        // by 3 footprint gives a half width of 1.5 along X and Z.
        float half = MathF.Max(size.X, size.Z) * 0.5f;
        var at = model.Transform.Position;
        // Walks 199 evenly spaced points and leaves out both ends, so neither the eye nor the
        // target itself counts as blocked. Over a distance of 10 the points lie 0.05 apart, and a
        // box thinner than that could slip between them.
        for (int i = 1; i < 200; i++)
        {
            var q = Vector3.Lerp(eye, point, i / 200f);
            // The box stands on the model's position, so height is measured upward from it while X
            // and Z are measured both ways.
            if (MathF.Abs(q.X - at.X) < half && MathF.Abs(q.Z - at.Z) < half && q.Y > at.Y && q.Y < at.Y + size.Y) return true;
        }
        return false;
    }

    [Fact]
    public void Play_opens_the_wolf_selection_and_moves_the_camera_to_the_show_rock()
    {
        var m = new MenuWorld();
        m.Click("Play");
        Assert.True(m.Shown("WolfSelection"));
        Assert.False(m.Shown("MainMenu"));
        var cam = m.World.Find("MainCamera")!.Transform;
        Assert.True(Vector3.Distance(new Vector3(3.7f, 16.2f, 49.5f), cam.Position) < 1e-3f);
        Assert.Equal(180f, cam.EulerAngles.Y, 2);
        Assert.Equal(10f, cam.EulerAngles.X, 2);
        Assert.True(m.Shown("ShowWolfLeo"));
        Assert.False(m.Shown("ShowWolfDommy"));
    }

    [Fact]
    public void The_main_menu_shows_the_balance_read_when_it_starts()
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.TotalCoins, 1200);
        var m = new MenuWorld(settings: settings);
        Assert.Equal("1200$", m.World.Find("MenuCoinsText")!.GetComponent<UiText>()!.Text);
        // Changing the stored total behind the menu's back shows that the text comes from the read
        // at start and is not refreshed on later frames.
        settings.SetInt(StoredKeys.TotalCoins, 5);
        m.Frames(5);
        Assert.Equal("1200$", m.World.Find("MenuCoinsText")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_back_key_on_the_main_menu_quits()
    {
        var m = new MenuWorld();
        Assert.False(m.World.App.QuitRequested);
        m.Input.Tap(KeyCode.Escape);
        m.Frames(3);
        Assert.True(m.World.App.QuitRequested);
    }

    [Theory]
    [InlineData("Rate", StoreLinks.GamePage)]
    [InlineData("More", StoreLinks.MakerPage)]
    public void Store_buttons_open_our_own_fixed_pages(string button, string url)
    {
        var m = new MenuWorld();
        m.Click(button);
        Assert.Equal(url, m.World.App.LastOpenedUrl);
        Assert.StartsWith("https://packtrail.example/", url);
        Assert.True(m.Shown("MainMenu"));
    }

    sealed class NoBrowser : IUrlOpener
    {
        /// <summary>
        /// Filled in after construction, since the opener needs the world it reports to and
        /// MenuWorld creates that world itself.
        /// </summary>
        public World World = null!;
        public void Open(string url) => World.App.NoteLinkNotOpened(url);
    }

    sealed class Browser : IUrlOpener
    {
        /// <summary>
        /// Returns without reporting a failure, which is how the app is left to take the link as
        /// opened.
        /// </summary>
        public void Open(string url) { }
    }

    [Theory]
    [InlineData("Rate", StoreLinks.GamePage)]
    [InlineData("More", StoreLinks.MakerPage)]
    public void Without_a_browser_the_menu_says_so_and_shows_the_address(string button, string url)
    {
        var m = new MenuWorld();
        // The opener has to be in place before the click, which is when the link is opened.
        m.World.App.UrlOpener = new NoBrowser { World = m.World };
        m.Click(button);
        m.Frames(1);
        Assert.True(m.Shown("LinkNotice"));
        Assert.Contains(url, m.World.Find("LinkNoticeText")!.GetComponent<UiText>()!.Text);
        m.Click("LinkOk");
        m.Frames(1);
        Assert.False(m.Shown("LinkNotice"));
        Assert.False(m.World.App.QuitRequested);
    }

    [Fact]
    public void A_link_a_browser_opened_shows_no_notice()
    {
        var m = new MenuWorld();
        m.World.App.UrlOpener = new Browser();
        m.Click("Rate");
        m.Frames(2);
        Assert.False(m.Shown("LinkNotice"));
    }

    [Fact]
    public void The_title_plate_lets_the_pointer_through()
    {
        var m = new MenuWorld();
        var plate = m.World.Find("TitlePlate")!.GetComponent<UiPanel>();
        // A null hit at the plate's centre means no element there takes the pointer.
        Assert.Null(m.World.Ui.HitTest(plate!.ScreenRect.Center));
    }
}
