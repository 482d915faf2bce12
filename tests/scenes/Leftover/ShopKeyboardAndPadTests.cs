/*
 * Plays the extras' shop screens through scripts written once for both devices. ForDevice swaps
 * placeholder lines such as PRESS or BACK for real key or pad input, and Play runs the result on a
 * fresh Showroom with the given stored coins. The scripts follow the focus from button to button
 * and check the screens, settings and scenes it leads to. Each first waits for the focus to settle
 * on Vehicles, because a direction pressed earlier would have no known starting point.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Leftover;

/// <summary>
/// Every shop screen of the extras played with the keyboard alone and with the pad alone, on the real Showroom scene:
/// the focus starts on each screen's main action, moves among its 3D buttons, presses them and goes back.
/// </summary>
[Collection("statics")]
public class ShopKeyboardAndPadTests
{
    // PRESS, LEFT, RIGHT, UP, DOWN and BACK, each alone on its line, stand for the device's own inputs, with the
    // frames a person takes to let go. The back key acts as it goes up, and the focus finds the screen it opened in
    // the frame after.
    static string ForDevice(string script, string device)
    {
        bool pad = device == "pad";
        // Pushes the stick for two frames, then lets it go and waits one more, so that the next
        // push starts from the centre and counts as a new one.
        string Stick(string h, string v) => $"pad stick {h} {v}\nframes 2\npad stick 0 0\nframes 1";
        var lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Only a line that is nothing but the placeholder is replaced. BACK becomes input,
            // while "expect focus BACK" stays as it is, because there it names a button.
            lines[i] = lines[i].Trim() switch
            {
                "PRESS" => pad ? "pad tap A\nframes 2" : "key tap Enter\nframes 2",
                "LEFT" => pad ? Stick("-1", "0") : "key tap Left\nframes 2",
                "RIGHT" => pad ? Stick("1", "0") : "key tap Right\nframes 2",
                "UP" => pad ? Stick("0", "1") : "key tap Up\nframes 2",
                "DOWN" => pad ? Stick("0", "-1") : "key tap Down\nframes 2",
                "BACK" => pad ? "pad tap B\nframes 3" : "key tap Escape\nframes 3",
                _ => lines[i],
            };
        }
        // A replacement may itself hold several lines, which the join turns into separate script
        // lines.
        return string.Join('\n', lines);
    }

    static void Play(string device, string script, Action<MemorySettings>? stored = null)
    {
        var run = new ExtrasRun(SceneNames.Showroom, stored);
        run.Play(ForDevice(script, device));
        // Makes sure the world saw the input as coming from the device under test, so a pad case
        // can't pass on keyboard input.
        Assert.Equal(device == "pad" ? InputDevice.Pad : InputDevice.Keyboard, run.World.Input.LastDevice);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void The_vehicle_showroom_its_pop_up_and_the_map_and_mode_screens(string device)
    {
        // The pop-up is answered NO first, which must leave the bike unbought, then YES, which
        // takes 5000 of the 20000 coins and moves the focus on to play. BACK from the mode screen
        // leads to the map, where choosing NightCity opens the mode screen again.
        Play(device, """
            until focus Vehicles timeout 2
            PRESS
            expect active BIKESelection
            until focus play timeout 2
            UP
            expect focus next
            PRESS
            expect static BIKESelection.BIKEIndex == 1
            expect active buyBIKE
            DOWN
            expect focus buyBIKE
            PRESS
            expect active buyPopUp
            expect focus YES
            RIGHT
            expect focus NO
            PRESS
            expect active BIKESelection
            expect setting isBIKE1Purchased == 0
            expect focus buyBIKE
            PRESS
            expect focus YES
            PRESS
            expect setting isBIKE1Purchased == 1
            expect setting TotalCoins == 15000
            expect active BIKESelection
            expect focus play
            PRESS
            expect active modeSelection
            expect focus OneWay
            BACK
            expect active levelSelection
            expect focus highway
            RIGHT
            expect focus city
            DOWN
            expect focus UrbanCity
            LEFT
            expect focus NightCity
            PRESS
            expect static levelSelection.levelName == "NightGameplay"
            expect active modeSelection
            expect focus OneWay
            RIGHT
            expect focus TwoWay
            PRESS
            expect static mode_Selection.mode_Name == "TwoWay"
            until scene Game timeout 5
            """, s => s.SetInt(StoredKeys.TotalCoins, 20_000));
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void The_gun_showroom_the_coin_offers_and_the_ways_back(string device)
    {
        // With only 500 coins, buyGUN opens the coin offers instead of buying. The BACK presses
        // then unwind one screen at a time: offers, guns, shop menu, and finally out to the
        // MainMenu scene.
        Play(device, """
            until focus Vehicles timeout 2
            DOWN
            expect focus Guns
            PRESS
            expect active GunSelection
            until focus play timeout 2
            LEFT
            expect focus wwq
            UP
            expect focus previous
            PRESS
            expect static GunSelection.GunIndex == 3
            DOWN
            expect focus wwq
            RIGHT
            expect focus buyGUN
            PRESS
            expect active InAPPMenu
            expect focus BACK
            UP
            expect focus buy3
            PRESS
            expect log "Clicked on Buy 3"
            BACK
            expect active GunSelection
            expect focus buyGUN
            BACK
            expect active menuObj
            expect scene Showroom
            BACK
            until scene MainMenu timeout 5
            """, s => s.SetInt(StoredKeys.TotalCoins, 500));
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void The_power_up_shop_and_the_free_coins_screen(string device)
    {
        // The nitrous and the magnet together cost 1200, leaving 800 of the 2000 coins. BACK from
        // the shop returns to the menu, and the second half reaches the free coins from there.
        Play(device, """
            until focus Vehicles timeout 2
            # past the title menu's play button in the middle
            RIGHT
            RIGHT
            expect focus FreeCoins
            UP
            expect focus PowerUps
            PRESS
            expect active Storemenu
            until focus BuyNitrous timeout 2
            PRESS
            expect setting NitrousCount == 10
            expect active alert_successful
            RIGHT
            expect focus BuyWeaponTime
            RIGHT
            expect focus BuyMagnet
            PRESS
            expect setting MagnetCount == 1
            expect active MagnetPower1
            expect setting TotalCoins == 800
            DOWN
            expect focus OkayBtn
            BACK
            expect active menuObj
            until focus Vehicles timeout 2
            RIGHT
            RIGHT
            expect focus FreeCoins
            PRESS
            expect active freeCoinsADpromotion
            expect focus BACK
            UP
            expect focus Download
            PRESS
            expect log "freeCoinsADpromotion    Download"
            expect active freeCoinsADpromotion
            DOWN
            PRESS
            expect active menuObj
            """, s => s.SetInt(StoredKeys.TotalCoins, 2_000));
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void The_title_menus_play_button_drawn_by_the_immediate_mode_gui(string device)
    {
        // Builds the run itself instead of calling Play, because the focus has to be read between
        // two scripts that share one world.
        var run = new ExtrasRun(SceneNames.Showroom);
        run.Play(ForDevice("""
            until focus Vehicles timeout 2
            DOWN
            expect focus Guns
            RIGHT
            """, device));
        // This button belongs to the immediate-mode GUI and is known by its index, not an object
        // name, so the script's "expect focus" is not used for it. Index 0 is the first.
        Assert.Equal(0, run.World.Ui.Focus.FocusedGuiButton);
        run.Play(ForDevice("""
            PRESS
            until scene GamePlay timeout 5
            """, device));
    }

    [Fact]
    public void The_back_key_answers_no_on_a_purchase_pop_up()
    {
        // The 9000 coins must be untouched afterwards and the focus back on buyBIKE, showing that
        // Escape closed only the pop-up and not the showroom behind it.
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.TotalCoins, 9_000));
        run.Play("""
            click Vehicles
            click previous
            click buyBIKE
            expect active buyPopUp
            key tap Escape
            frames 3
            expect active BIKESelection
            expect setting isBIKE5Purchased == 0
            expect setting TotalCoins == 9000
            expect focus buyBIKE
            """);
    }
}
