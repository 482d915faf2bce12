/*
 * Covers the player's settings from the store, through PlayerSettings, to the audio, window and
 * input of the world, and back through the buttons of SettingsMenu. Screen builds a hidden panel
 * on a chosen store and applies the settings once, so the tests can look at the world straight
 * away. Shown reads the label that belongs to a setting. Stores are in memory unless a test needs
 * a real file, as the restart test does.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the GUID gives every case its
    /// own folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "packtrail-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Most cases never create the folder. Deleting a missing one throws
    /// DirectoryNotFoundException, which is an IOException and is swallowed here.
    /// </summary>
    public void Dispose() { try { Directory.Delete(folder, true); } catch (IOException) { } }

    // A settings screen with its value texts, on a world with a settings store of the test's choosing.
    static (Fixture f, SettingsMenu menu) Screen(ISettingsStore? store = null)
    {
        SettingsMenu menu = null!;
        var f = new Fixture(s =>
        {
            var panel = s.Create("SettingsPanel", active: false);
            var values = new UiText[PlayerSettings.All.Length];
            // The labels are filled in the order of PlayerSettings.All. Shown relies on this order
            // to find a label, so the two must change together.
            for (int i = 0; i < values.Length; i++) values[i] = s.Create(PlayerSettings.All[i].Key + "Value", panel).Add<UiText>();
            menu = panel.Add<SettingsMenu>(m => m.values = values);
        }, store);
        // Called by hand so that the stored values reach the world even in tests that never open
        // the menu.
        PlayerSettings.Apply(f.World);
        return (f, menu);
    }

    /// <summary>
    /// A setting that is not in All gives index -1 and throws, so a wrong lookup fails loudly
    /// instead of reading another label.
    /// </summary>
    static string Shown(SettingsMenu menu, PlayerSetting s) => menu.values[Array.IndexOf(PlayerSettings.All, s)].Text;

    [Fact]
    public void A_fresh_store_reads_every_settings_default_and_the_world_gets_them()
    {
        var (f, menu) = Screen();
        menu.Open();
        f.Frames(1);
        Assert.Equal(1f, f.World.Audio.MasterVolume);
        Assert.Equal(0.7f, f.World.Audio.MusicVolume, 3);
        Assert.Equal(new WindowMode(1280, 720, false, 60, true), ((HeadlessWindow)f.World.App.Window).Applied);
        Assert.Equal(("100%", "1280 x 720", "60", "Off"),
            (Shown(menu, PlayerSettings.MasterVolume), Shown(menu, PlayerSettings.WindowSize), Shown(menu, PlayerSettings.FrameCap), Shown(menu, PlayerSettings.InvertLook)));
    }

    /// <summary>
    /// A bad value falls back to the default and not to the nearest bound: -10 for the master
    /// volume reads as 100, not 0. For the lists the stored number is a position, so 9 is past the
    /// end of the window sizes and reads as 1, while frame cap 3 is a valid position and is kept.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", 130, 100)]
    [InlineData("MasterVolume", -10, 100)]
    [InlineData("MasterVolume", 55, 100)]     // not on a step
    [InlineData("MasterVolume", 40, 40)]
    [InlineData("WindowSize", 9, 1)]
    [InlineData("FrameCap", -1, 1)]
    [InlineData("FrameCap", 3, 3)]
    [InlineData("StickSensitivity", 10, 100)]
    [InlineData("InvertLook", 2, 0)]
    public void A_stored_value_out_of_range_reads_as_the_default(string key, int stored, int read)
    {
        var store = new MemorySettings();
        store.SetInt(key, stored);
        var setting = Array.Find(PlayerSettings.All, s => s.Key == key)!;
        Assert.Equal(read, setting.Read(store));
    }

    [Fact]
    public void Out_of_range_values_reach_the_world_as_the_defaults()
    {
        var store = new MemorySettings();
        store.SetInts(("MasterVolume", 900), ("WindowSize", 77), ("FrameCap", 12), ("VSync", 5));
        var (f, _) = Screen(store);
        Assert.Equal(1f, f.World.Audio.MasterVolume);
        // Matches the window expected from a fresh store: size position 1 is 1280 x 720 and frame
        // cap position 1 is 60.
        Assert.Equal(new WindowMode(1280, 720, false, 60, true), ((HeadlessWindow)f.World.App.Window).Applied);
    }

    [Fact]
    public void A_press_is_stored_and_applied_at_once()
    {
        var (f, menu) = Screen();
        menu.Open();
        // Two steps of 10 take the volume from 100 to 80. One press moves the window size from
        // position 1 to 2, which is 1600 x 900, and two presses move the frame cap from 1 to 3,
        // which is uncapped.
        menu.BtnController("MasterVolumeLess");
        menu.BtnController("MasterVolumeLess");
        menu.BtnController("WindowSizeMore");
        menu.BtnController("FrameCapMore");
        menu.BtnController("FrameCapMore");
        menu.BtnController("InvertLookMore");
        // Even the Less button turns this switch on, because a two-value list goes round from its
        // first value to its last.
        menu.BtnController("ShowFrameRateLess");
        Assert.Equal(80, f.Settings.GetInt("MasterVolume"));
        Assert.Equal(0.8f, f.World.Audio.MasterVolume, 3);
        Assert.Equal(new WindowMode(1600, 900, false, WindowMode.Uncapped, true), ((HeadlessWindow)f.World.App.Window).Applied);
        Assert.True(f.World.Input.InvertLook);
        Assert.True(f.World.App.ShowFrameRate);
        Assert.Equal(("80%", "None", "On"), (Shown(menu, PlayerSettings.MasterVolume), Shown(menu, PlayerSettings.FrameCap), Shown(menu, PlayerSettings.InvertLook)));
        menu.BtnController("Back");
        Assert.False(menu.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("MasterVolumeMore", 1, "MasterVolume", 100)]   // amounts stop at their ends
    [InlineData("MasterVolumeLess", 11, "MasterVolume", 0)]
    [InlineData("WindowSizeMore", 3, "WindowSize", 0)]         // a list goes round
    [InlineData("WindowSizeLess", 2, "WindowSize", 3)]
    public void Amounts_stop_at_their_ends_and_lists_go_round(string button, int presses, string key, int expected)
    {
        var (f, menu) = Screen();
        // The window size starts at position 1 of four: three presses of More pass 2 and 3 and end
        // at 0, and two presses of Less pass 0 and end at 3. The eleventh volume press comes when
        // the volume is already 0 and must change nothing.
        for (int i = 0; i < presses; i++) menu.BtnController(button);
        Assert.Equal(expected, f.Settings.GetInt(key));
    }

    [Fact]
    public void Settings_are_kept_across_a_restart()
    {
        var file = Path.Combine(folder, "settings.db");
        // The block closes the first store before the file is opened again, so the values read
        // later must have come from disk.
        using (var store = SqliteSettings.Open(file))
        {
            var (_, menu) = Screen(store);
            menu.BtnController("EffectsVolumeLess");
            menu.BtnController("FullscreenMore");
            menu.BtnController("StickSensitivityMore");
        }
        using var reopened = SqliteSettings.Open(file);
        var (f, _) = Screen(reopened);
        // One step down from 100 gives 90, applied as 0.9, and one step up from 100 gives 110,
        // applied as 1.1.
        Assert.Equal(0.9f, f.World.Audio.EffectsVolume, 3);
        Assert.Equal(1.1f, f.World.Input.StickSensitivity, 3);
        Assert.True(((HeadlessWindow)f.World.App.Window).Applied!.Value.Fullscreen);
    }
}
