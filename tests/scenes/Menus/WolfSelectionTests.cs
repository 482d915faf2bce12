/*
 * Covers the wolf selection screen: paging, prices, buying, ownership, and the ways back to the
 * menu or on to the levels. AtWolves stores a balance, starts the menu and clicks Play, and the
 * tests go on from there with wolf 0 on show. Results are read from three places that must agree:
 * the settings (coins and purchase flags), the active objects and texts, and the static fields
 * BIKEIndex and loadedLevelName. Those statics are shared by the process, so the class sits in the
 * "statics" collection and relies on MenuWorld resetting them.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

[Collection("statics")]
public class WolfSelectionTests
{
    static MenuWorld AtWolves(int coins = 0)
    {
        var settings = new MemorySettings();
        // The balance is stored before MenuWorld loads the scene, so the screens start with it
        // already in place.
        settings.SetInt(StoredKeys.TotalCoins, coins);
        var m = new MenuWorld(settings: settings);
        m.Click("Play");
        return m;
    }

    [Fact]
    public void Buying_wolf_1_with_2999_coins_is_refused()
    {
        // One coin short of Dommy's price of 3000, the closest balance that must be refused.
        var m = AtWolves(2999);
        m.Click("Next");
        Assert.Equal("Dommy", m.World.Find("WolfName")!.GetComponent<UiText>()!.Text);
        m.Click("Buy");
        Assert.True(m.Shown("NotEnoughCoins"));
        Assert.False(m.Shown("BuyPopUp"));
        // The refusal panel replaces the selection screen, and buyBack has to bring it back.
        Assert.False(m.Shown("WolfSelection"));
        m.Click("buyBack");
        Assert.False(m.Shown("NotEnoughCoins"));
        Assert.True(m.Shown("WolfSelection"));
        Assert.Equal(2999, m.Coins);
        Assert.Equal(0, m.Settings.GetInt(StoredKeys.Purchased(1), 0));
    }

    [Fact]
    public void Buying_wolf_1_with_3000_coins_takes_them_all_and_shows_play()
    {
        // The exact price, so the purchase must accept an equal balance and leave zero.
        var m = AtWolves(3000);
        m.Click("Next");
        Assert.False(m.Shown("Play"));
        m.Click("Buy");
        Assert.True(m.Shown("BuyPopUp"));
        Assert.Equal("Bring this wolf into your pack for 3000$?", m.World.Find("BuyText")!.GetComponent<UiText>()!.Text);
        m.Click("Yes");
        Assert.Equal(0, m.Coins);
        Assert.Equal(1, m.Settings.GetInt(StoredKeys.Purchased(1), 0));
        Assert.True(m.Shown("WolfSelection"));
        Assert.True(m.ButtonReachable("Play"));
        Assert.False(m.Shown("Buy"));
        Assert.Equal("0$", m.World.Find("WolfCoinsText")!.GetComponent<UiText>()!.Text);
        Assert.Equal("Owned", m.World.Find("WolfPrice")!.GetComponent<UiText>()!.Text);

        // paged away and back it still reads so; the free wolf keeps its own line, the unbought one its price
        m.Click("Previous");
        // Paging back from wolf 1 goes to 0, then wraps to 2, then returns to 1, so these three
        // clicks pass the free, the unbought and the bought wolf.
        Assert.Equal("Price  :       Free ", m.World.Find("WolfPrice")!.GetComponent<UiText>()!.Text);
        m.Click("Previous");
        Assert.Equal("Price  :       5000$ ", m.World.Find("WolfPrice")!.GetComponent<UiText>()!.Text);
        m.Click("Previous");
        Assert.Equal("Owned", m.World.Find("WolfPrice")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void No_on_the_confirmation_changes_nothing()
    {
        // 6000 covers Max's price of 5000, so the purchase stops because of the No click and not
        // for lack of coins.
        var m = AtWolves(6000);
        m.Click("Previous");   // Max
        m.Click("Buy");
        m.Click("No");
        Assert.Equal(6000, m.Coins);
        Assert.Equal(0, m.Settings.GetInt(StoredKeys.Purchased(2), 0));
        Assert.True(m.Shown("Buy"));
    }

    [Fact]
    public void Paging_wraps_both_ways_and_shows_one_wolf_at_a_time()
    {
        var m = AtWolves();
        m.Click("Previous");
        // Previous from index 0 wraps to 2, the last wolf, and the Next below wraps from 2 to 0.
        Assert.Equal(2, PlayerSelection_Script.BIKEIndex);
        Assert.Equal("Max", m.World.Find("WolfName")!.GetComponent<UiText>()!.Text);
        Assert.Equal("Fastest", m.World.Find("WolfSpeed")!.GetComponent<UiText>()!.Text);
        Assert.Equal("Price  :       5000$ ", m.World.Find("WolfPrice")!.GetComponent<UiText>()!.Text);
        Assert.True(m.Shown("ShowWolfMax"));
        Assert.False(m.Shown("ShowWolfLeo"));
        m.Click("Next");
        Assert.Equal(0, PlayerSelection_Script.BIKEIndex);
        Assert.True(m.Shown("ShowWolfLeo"));
        Assert.True(m.Shown("Play"));
        Assert.False(m.Shown("Buy"));
        Assert.False(m.Shown("Watch"));
    }

    [Fact]
    public void Wolf_0_is_marked_owned_every_time_the_screen_shows()
    {
        var m = AtWolves();
        Assert.Equal(1, m.Settings.GetInt(StoredKeys.Purchased(0), 0));
        // Clearing the flag by hand makes the last assertion depend on the screen writing it again
        // when it is shown.
        m.Settings.SetInt(StoredKeys.Purchased(0), 0);
        m.Click("Play");           // on to the level selection
        m.Click("Back");           // and back to the wolves
        Assert.True(m.Shown("WolfSelection"));
        Assert.Equal(1, m.Settings.GetInt(StoredKeys.Purchased(0), 0));
    }

    [Fact]
    public void Coming_back_from_a_refused_purchase_keeps_play_hidden_for_the_unowned_wolf()
    {
        var m = AtWolves();
        m.Click("Next");
        Assert.False(m.Shown("Play"));
        m.Click("Buy");            // not enough coins: the screen hides
        m.Click("buyBack");        // and shows again on Dommy
        Assert.False(m.Shown("Play"));
        Assert.True(m.Shown("Buy"));
        Assert.True(m.Shown("Watch"));
        Assert.True(m.Shown("ShowWolfDommy"));
        Assert.Equal("Dommy", m.World.Find("WolfName")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Play_on_an_unowned_wolf_goes_nowhere()
    {
        var m = AtWolves();
        m.Click("Next");
        // The Play button is hidden for an unowned wolf and cannot be clicked, so the handler is
        // called directly to show that it refuses by itself.
        m.World.Find("WolfSelection")!.GetComponent<PlayerSelection_Script>()!.BtnController("Play");
        m.Frames(2);
        Assert.True(m.Shown("WolfSelection"));
        Assert.False(m.Shown("LevelSelection"));
    }

    [Fact]
    public void The_screen_shown_again_names_the_wolf_it_shows()
    {
        var m = AtWolves(6000);
        m.Click("Previous");       // Max
        m.Click("Back");
        // Back goes through a loading panel first; 72 frames give the main menu time to load
        // before Play is clicked.
        m.Seconds(1.2f);
        m.Click("Play");           // the wolves again, still on Max
        // The chosen index outlives the trip through the menu, so name, speed and buttons must be
        // set from it when the screen opens, not only when paging.
        Assert.True(m.Shown("ShowWolfMax"));
        Assert.Equal("Max", m.World.Find("WolfName")!.GetComponent<UiText>()!.Text);
        Assert.Equal("Fastest", m.World.Find("WolfSpeed")!.GetComponent<UiText>()!.Text);
        Assert.True(m.Shown("Buy"));
        Assert.False(m.Shown("Play"));
    }

    [Fact]
    public void Back_after_a_visit_to_the_levels_returns_to_the_menu()
    {
        var m = AtWolves();
        m.Click("Play");           // the level selection
        // This Back leaves the levels for the wolves; the one after it leaves the wolves for the
        // menu.
        m.Click("Back");           // the wolves again
        m.Click("Back");
        m.Seconds(1.2f);
        Assert.Equal("MainMenu", m.SceneName);
        Assert.True(m.Shown("MainMenu"));
    }

    [Fact]
    public void Back_on_a_fresh_start_returns_to_the_menu_instead_of_waiting_forever()
    {
        var m = AtWolves();
        m.Click("Back");
        Assert.True(m.Shown("LoadingPanel"));
        // Checked before the wait, because this name tells the loading step where to go.
        Assert.Equal("Menu", LevelSelection_Script.loadedLevelName);
        m.Seconds(1.2f);
        Assert.Equal("MainMenu", m.SceneName);
        Assert.True(m.Shown("MainMenu"));
    }

    [Fact]
    public void The_back_key_names_the_menu_and_shows_the_loading_panel()
    {
        var m = AtWolves();
        // A leftover value from an earlier load; the back key must overwrite it with "Menu".
        LevelSelection_Script.loadedLevelName = "GamePlay";
        m.Input.Tap(KeyCode.Escape);
        m.Frames(3);
        Assert.Equal("Menu", LevelSelection_Script.loadedLevelName);
        Assert.True(m.Shown("LoadingPanel"));
        // Escape quits the game on the main menu, but here it only leads back there.
        Assert.False(m.World.App.QuitRequested);
    }
}
