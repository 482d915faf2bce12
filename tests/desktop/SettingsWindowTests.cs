/*
 * Runs the main menu in a real window with settings kept in memory, and checks the window's size
 * as Raylib reports it. Menu prepares the store and the world, Following gives window settings
 * that obey the store, and each test writes the stored size before the host is created, since the
 * host opens the window with it. The first test then clicks through the settings screen and looks
 * for the focus ring in a screenshot.
 */
using PackTrail.Desktop.Window;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Raylib_cs;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>The settings screen in the real window: the stored size at the start, a change at once, the focus ring.</summary>
[Collection("window")]
public sealed class SettingsWindowTests
{
    readonly VirtualDisplay display;

    public SettingsWindowTests(VirtualDisplay display) => this.display = display;

    /// <summary>
    /// Asks for 1280 by 720 while the tests store size 0, which is 960 by 540, so the size that
    /// opens tells which source won.
    /// </summary>
    static WindowSettings Following(bool sizeGiven = false) => new()
    {
        Width = 1280, Height = 720, TargetFps = 0, VSync = false, FixedFrameTime = 1f / 60f, Sound = false,
        FollowStoredSettings = true, SizeGiven = sizeGiven, FrameCapGiven = true,
    };

    static World Menu(MemorySettings store)
    {
        // Clears static game state first, so that nothing left by an earlier test reaches this
        // menu.
        GameStatics.Reset();
        store.SetInt(adsinitialize.ConsentKey, adsinitialize.ConsentYes);
        var world = GameSetup.CreateWorld(new GameOptions(), settings: store);
        world.Scenes.LoadNow("MainMenu");
        return world;
    }

    [WindowFact]
    public void The_stored_window_size_opens_the_window_and_a_change_on_the_screen_resizes_it_at_once()
    {
        display.Require();
        var store = new MemorySettings();
        store.SetInt(PlayerSettings.WindowSize.Key, 0);
        var world = Menu(store);
        using var host = new WindowHost(world, Following());
        for (int i = 0; i < 10; i++) host.StepFrame();
        Assert.Equal((960, 540), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

        Assert.Null(world.Ui.Click("Settings"));
        host.StepFrame();
        Assert.Null(world.Ui.Click("WindowSizeMore"));
        for (int i = 0; i < 10; i++) host.StepFrame();
        Assert.Equal((1280, 720), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        // The click must reach the store as well as the window: the index goes from 0 to 1.
        Assert.Equal(1, store.GetInt(PlayerSettings.WindowSize.Key));

        // the focus ring: gold round the focused button, saved for a look
        host.ScriptInput.Tap(KeyCode.Tab);
        for (int i = 0; i < 3; i++) host.StepFrame();
        var focused = world.Ui.Focus.Focused!;
        var path = Path.Combine(WindowSmokeTests.ShotDir, "settings-focus.png");
        Assert.True(host.Screenshot(path));
        using var shot = new Shot(path);
        var r = world.Ui.ResolveRect(focused);
        bool gold = false;
        // Walks left from just outside the button at half its height, up to 16 interface units
        // scaled to pixels, and stops at the first gold pixel.
        for (int x = (int)r.X - 1; x > r.X - 16 * world.Ui.Scale && !gold; x--)
        {
            var c = shot[x, (int)(r.Y + r.Height / 2)];
            // Gold means strong red and green with little blue: 220, 170, 60 passes, while white
            // fails because 255 is not more than twice 255.
            gold = c.R > 150 && c.G > 110 && c.R > 2 * c.B;
        }
        Assert.True(gold, $"no gold ring left of '{focused.GameObject.Name}'");
    }

    [WindowFact]
    public void A_size_from_the_command_line_wins_over_the_stored_one_for_the_run()
    {
        display.Require();
        var store = new MemorySettings();
        store.SetInt(PlayerSettings.WindowSize.Key, 0);
        var world = Menu(store);
        using var host = new WindowHost(world, Following(sizeGiven: true));
        for (int i = 0; i < 10; i++) host.StepFrame();
        Assert.Equal((1280, 720), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }
}
