/*
 * Follows the player from the map screen to the mode screen and on to the spinner, and back again
 * by button or key. Screens builds both with one of them visible, and each choice is recorded in a
 * static, levelSelection.levelName or mode_Selection.mode_Name. Maps and modes respond when the
 * button is released, BACK already when it is pressed. The last test uses the same setup to check
 * how click sounds are shared between two audio sources.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class MapAndModeTests
{
    /// <summary>
    /// The flag shows either the map or the mode screen, never both, so a test can start on the
    /// mode screen without going through the map.
    /// </summary>
    static ShopFixture Screens(bool mapShown = true) => new((s, x) =>
    {
        var showroom = ShopFixture.Screen(s, "BIKESelection");
        var map = ShopFixture.Screen(s, "levelSelection", active: mapShown);
        var mode = ShopFixture.Screen(s, "modeSelection", active: !mapShown);
        foreach (var b in new[] { "highway", "city", "NightCity", "UrbanCity", "BACK" }) x.Button(s, map, b);
        x.Button(s, mode, "OneWay"); x.Button(s, mode, "TwoWay"); x.Button(s, mode, "BACK");
        // A button the mode screen has no action for, used to show that an unknown name is
        // ignored.
        x.Button(s, mode, "Other");
        map.Add<levelSelection>(l => { l.uiCamera = x.Cam; l.BIKESelection = showroom; l.modeSelection = mode; });
        mode.Add<mode_Selection>(m => { m.uiCamera = x.Cam; m.levelSelection = map; m.LadingSpin = ShopFixture.Screen(s, "LadingSpin"); });
    });

    [Theory]
    [InlineData("highway", "highWayGameplay")]
    [InlineData("city", "cityGameplay")]
    [InlineData("NightCity", "NightGameplay")]
    [InlineData("UrbanCity", "UrbanGameplay")]
    public void Releasing_on_a_map_records_its_scene_and_opens_the_mode_screen(string button, string scene)
    {
        var shop = Screens();
        // Nothing is recorded until a map is chosen, so the value checked below can only come from
        // the tap.
        Assert.Null(levelSelection.levelName);
        shop.Tap(button);
        Assert.Equal(scene, levelSelection.levelName);
        Assert.True(shop.Active("modeSelection"));
        Assert.False(shop.Active("levelSelection"));
    }

    [Theory]
    [InlineData(true, "BIKESelection")]
    [InlineData(false, "levelSelection")]
    public void Back_leaves_on_the_press_before_any_release(bool onMap, string previous)
    {
        var shop = Screens(onMap);
        // Pressed without a release, so the screen must change on the press alone, with exactly
        // one click sound.
        shop.Press("BACK");
        Assert.True(shop.Active(previous));
        Assert.False(shop.Active(onMap ? "levelSelection" : "modeSelection"));
        Assert.Single(shop.Audio.Played);
    }

    [Theory]
    [InlineData(true, "BIKESelection")]
    [InlineData(false, "levelSelection")]
    public void The_back_key_leaves_one_screen_like_back(bool onMap, string previous)
    {
        var shop = Screens(onMap);
        // On the mode screen one key press shows the map, which also listens for the key. If the
        // map saw the same press, the player would fall through to the showroom.
        shop.Key(KeyCode.Escape);
        Assert.True(shop.Active(previous));
        Assert.False(shop.Active(onMap ? "levelSelection" : "modeSelection"));
        Assert.Null(mode_Selection.mode_Name);

        // From the mode screen one key goes back one screen only, not on through the map.
        if (!onMap) Assert.False(shop.Active("BIKESelection"));
    }

    [Theory]
    [InlineData("OneWay")]
    [InlineData("TwoWay")]
    public void Releasing_on_a_mode_records_it_and_shows_the_spinner(string mode)
    {
        var shop = Screens(mapShown: false);
        // A full tap on the unknown button must neither record a mode nor leave the screen; the
        // valid tap after it shows that the screen still responds.
        shop.Tap("Other");
        Assert.Null(mode_Selection.mode_Name);
        Assert.True(shop.Active("modeSelection"));
        shop.Tap(mode);
        Assert.Equal(mode, mode_Selection.mode_Name);
        Assert.True(shop.Active("LadingSpin"));
        Assert.False(shop.Active("modeSelection"));
    }

    [Fact]
    public void A_click_while_the_first_source_sounds_is_heard_from_the_second_and_a_third_overlaps_there()
    {
        var shop = Screens();
        var sound = SoundController.Static;
        Assert.Same(shop.Sound, sound);
        sound.PlayClickSound();
        sound.PlayClickSound();
        // The second source is still busy too, but there is no third one to turn to, so this click
        // goes to the second again.
        sound.PlayClickSound();
        shop.F.Seconds(0.5f);          // the click is over
        sound.PlayClickSound();
        // The two sources have different volumes, which is how the list shows who played: first,
        // second, second, and the first again once it has fallen silent.
        Assert.Equal(new[] { ShopFixture.FirstVolume, ShopFixture.SecondVolume, ShopFixture.SecondVolume, ShopFixture.FirstVolume },
            shop.Audio.Played.Select(p => p.volume));
    }
}
