/*
 * Each test builds an ExtrasRun on the Showroom scene, some with stored settings filled in first,
 * and hands Play a script. The script runs from top to bottom, so every expect line judges the
 * state left by the clicks, key taps and waits above it. Coins, purchases and power-up counts are
 * read back from stored settings, while the page index and the chosen map and mode are static
 * fields. Those statics are shared by the whole process, which is why the class sits in the
 * "statics" collection, whose tests do not run in parallel with one another.
 */
using PackTrail.Game;
using Xunit;

namespace PackTrail.Scenes.Tests.Leftover;

/// <summary>The shop screens of the extras played by script on the real Showroom scene, clicked through its camera.</summary>
[Collection("statics")]
public class ShowroomSceneTests
{
    /// <summary>
    /// The six vehicles form a ring. The script goes from 0 back to 5, forward to 0 and 1 (Eagle),
    /// three more to 4 (F1-Car), then through 5 to 0 again, so both wrap points are crossed. A
    /// vehicle added to the ring shifts these indices and the number of clicks needed.
    /// </summary>
    [Fact]
    public void The_vehicle_showroom_pages_both_ways_round_with_its_texts()
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        run.Play("""
            expect active menuObj
            click Vehicles
            expect active BIKESelection
            expect text headingText == "MODEL : Hunter "
            expect active play
            click previous
            expect static BIKESelection.BIKEIndex == 5
            expect text headingText == "MODEL : Truck"
            expect text BIKESpeedDisplayText == "Top speed : 300 kmh"
            expect text BIKEPriceDisplayText == "Price  :     8000 "
            expect active buyBIKE
            expect active BIKE5
            expect inactive BIKE0
            click next
            expect static BIKESelection.BIKEIndex == 0
            click next
            expect text headingText == "MODEL : Eagle"
            expect text BIKEPriceDisplayText == "Price  :            5000"
            click next
            click next
            click next
            expect text headingText == "MODEL : F1-Car"
            expect text BIKESpeedDisplayText == "Damage : 100%"
            expect text BIKEPriceDisplayText == "  Price :           100000"
            click next
            click next
            expect text headingText == "MODEL : Hunter "
            """);
    }

    /// <summary>
    /// Two clicks of next reach vehicle 2, priced at 15000, so 14999 is one coin short and 15000 is
    /// exactly enough. The balance is raised in the middle of the script without leaving the shop,
    /// so the price check has to read the stored coins at the moment of the click. Choosing an
    /// offer with buy2 only logs and leaves the coins as they were.
    /// </summary>
    [Fact]
    public void A_vehicle_below_its_price_opens_the_coin_offers_and_at_its_price_is_bought_with_the_wolf_of_that_number()
    {
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.TotalCoins, 14_999));
        run.Play("""
            click Vehicles
            click next
            click next
            click buyBIKE
            expect active InAPPMenu
            expect inactive BIKESelection
            click buy2
            expect log "Clicked on Buy 2"
            expect setting TotalCoins == 14999
            click BACK
            expect active BIKESelection
            set TotalCoins 15000
            click buyBIKE
            expect active buyPopUp
            expect text costText == " 15000"
            click YES
            expect setting isBIKE2Purchased == 1
            expect setting TotalCoins == 0
            expect text coinsTxt == "0"
            expect active BIKESelection
            expect active play
            expect inactive buyBIKE
            """);
        // The vehicle's purchase is looked up through the key helper the wolves use, so changing
        // the number or the key on one side breaks ownership on the other.
        Assert.True(StoredProgress.IsOwned(run.Settings, StoredKeys.Purchased(2)));   // wolf 2 on the wolf selection too
    }

    [Fact]
    public void A_wolf_bought_on_the_wolf_selection_shows_as_owned_in_the_vehicle_showroom()
    {
        // Only flag 1 is stored. Vehicle 1 must therefore offer play, and vehicle 2, which has no
        // flag, must still offer its buy button; the second half shows that the flag does not open
        // its neighbours.
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.Purchased(1), 1));
        run.Play("""
            click Vehicles
            click next
            expect active play
            click next
            expect active buyBIKE
            """);
    }

    [Fact]
    public void No_on_the_vehicle_pop_up_keeps_the_coins()
    {
        // One step back from vehicle 0 wraps to vehicle 5 at 8000. The 9000 coins cover it, so the
        // pop-up opens rather than the coin offers, and NO has a real purchase to turn down.
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.TotalCoins, 9_000));
        run.Play("""
            click Vehicles
            click previous
            click buyBIKE
            expect text costText == " 8000"
            click NO
            expect setting isBIKE5Purchased == 0
            expect setting TotalCoins == 9000
            expect active buyBIKE
            """);
    }

    /// <summary>
    /// There are four guns, and the first and last both show the heading "Red Dragon ", so the wrap
    /// from 0 to 3 can only be told by the static index.
    /// </summary>
    [Fact]
    public void The_gun_showroom_pages_round_and_sells_a_gun()
    {
        // With 1500 coins the gun at 1000 leaves 500, which does not cover the next one, so a
        // single balance leads through both the sale and the coin offers.
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.TotalCoins, 1_500));
        run.Play("""
            click Guns
            expect text headingText == "Red Dragon "
            click previous
            expect static GunSelection.GunIndex == 3
            expect text headingText == "Red Dragon "
            expect active buyGUN
            click next
            expect static GunSelection.GunIndex == 0
            click next
            expect text headingText == "Green Lazer"
            expect text GunPriceDisplayText == "PRice  :     1000 "
            click buyGUN
            expect active buygun
            expect text costText == " 1000"
            click YES
            expect setting isGun1Purchased == 1
            expect setting TotalCoins == 500
            expect active play
            click next
            expect text headingText == "Yellow Lazer"
            click buyGUN
            expect active InAPPMenu
            """);
    }

    /// <summary>
    /// In developer mode the key adds 999,999 coins, so 300 becomes 1,000,299; otherwise the
    /// balance stays at 300. Escape must lead back to the hub in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 1_000_299)]
    public void The_gun_showrooms_coin_key_answers_only_in_developer_mode(bool developerMode, int coins)
    {
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.TotalCoins, 300), developerMode);
        // The string is interpolated, so the coins of the theory's row are written into the script
        // before it is played.
        run.Play($"""
            click Guns
            key tap P
            frames 2
            expect setting TotalCoins == {coins}
            key tap Escape
            frames 2
            expect active menuObj
            """);
    }

    /// <summary>
    /// The starting counts are one purchase below each limit: nitrous 90 of 100, weapon time 45 of
    /// 50, magnet 3 of 4. The first click on each must succeed and the second must be refused.
    /// </summary>
    [Fact]
    public void Power_ups_stop_at_their_limits_with_the_signs()
    {
        var run = new ExtrasRun(SceneNames.Showroom, s =>
        {
            s.SetInt(StoredKeys.TotalCoins, 10_000);
            s.SetInt(StoredKeys.NitrousCount, 90);
            s.SetInt(StoredKeys.WeaponCount, 45);
            s.SetInt(StoredKeys.MagnetCount, 3);
        });
        // The balance is checked after each refusal, which shows that a refused purchase costs
        // nothing. It runs 10000, less 200 for nitrous is 9800, less 2000 for weapon time is 7800,
        // less 1000 for the magnet is 6800. The failure sign has to replace the success sign, not
        // join it.
        run.Play("""
            click PowerUps
            frames 1
            expect text NitrousCountTxt == "90"
            expect active MagnetPower3
            expect inactive MagnetPower4
            click BuyNitrous
            expect setting NitrousCount == 100
            expect text NitrousCountTxt == "100"
            expect active alert_successful
            click BuyNitrous
            expect setting NitrousCount == 100
            expect setting TotalCoins == 9800
            click BuyWeaponTime
            expect setting WeaponCount == 50
            click BuyWeaponTime
            expect setting WeaponCount == 50
            expect setting TotalCoins == 7800
            click BuyMagnet
            expect setting MagnetCount == 4
            expect active MagnetPower4
            expect log "Magnet activated"
            click BuyMagnet
            expect setting MagnetCount == 4
            expect setting TotalCoins == 6800
            expect active alert_failed
            expect inactive alert_successful
            click BackBtn
            expect active menuObj
            """);
    }

    [Fact]
    public void Short_of_coins_a_power_up_shows_the_failure_sign()
    {
        // Nitrous costs 200, so 100 coins fall short. The count is not stored beforehand and has
        // to read as 0 both before and after the refusal.
        var run = new ExtrasRun(SceneNames.Showroom, s => s.SetInt(StoredKeys.TotalCoins, 100));
        run.Play("""
            click PowerUps
            click BuyNitrous
            expect active alert_failed
            expect setting NitrousCount == 0
            expect setting TotalCoins == 100
            """);
    }

    /// <summary>
    /// Play in the showroom goes straight to the mode screen, and the map screen is reached from
    /// there by BACK. Choosing a map returns to the mode screen, and only the choice of a mode
    /// starts the load, so the map has to be recorded first.
    /// </summary>
    [Fact]
    public void Map_and_mode_are_recorded_and_the_spinner_loads_the_play_area()
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        run.Play("""
            click Vehicles
            click play
            expect active modeSelection
            click BACK
            expect active levelSelection
            click NightCity
            expect static levelSelection.levelName == "NightGameplay"
            expect active modeSelection
            click TwoWay
            expect static mode_Selection.mode_Name == "TwoWay"
            until scene Game timeout 2
            """);
    }

    [Fact]
    public void The_map_screens_back_returns_to_the_showroom()
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        // The first BACK goes from modes to maps and the second from maps to the vehicles; the
        // button that leaves the showroom itself has another name, BackBtn.
        run.Play("""
            click Vehicles
            click play
            click BACK
            click BACK
            expect active BIKESelection
            click BackBtn
            expect active menuObj
            """);
    }

    /// <summary>
    /// Escape goes up one step at a time: from a showroom to the hub inside the same scene, then
    /// from the hub to the main menu scene. Scene changes take some frames, so the script waits for
    /// them with until instead of expecting them at once.
    /// </summary>
    [Fact]
    public void The_way_back_from_the_showrooms_reaches_the_main_menu()
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        run.Play("""
            click Vehicles
            key tap Escape
            frames 2
            expect active menuObj
            expect scene Showroom
            key tap Escape
            until scene MainMenu timeout 2
            click Extras
            until scene Showroom timeout 2
            click MainMenu
            until scene MainMenu timeout 2
            """);
    }

    [Fact]
    public void The_title_menus_play_loads_the_wolf_game()
    {
        var run = new ExtrasRun(SceneNames.Showroom);
        // This entry is pressed by window position rather than by name, so moving it on the screen
        // means changing both coordinates. A frame runs between press and release so that the
        // scene sees the pointer held down.
        run.Play("""
            pointer down 640 441
            frames 1
            pointer up 640 441
            wait 1.2
            until scene GamePlay timeout 2
            """);
    }
}
