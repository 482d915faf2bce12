/*
 * Drives the gun showroom the way a player does, by tapping named buttons and pressing keys, and
 * checks texts, coins, purchase keys and visible screens. Showroom builds the selection, the
 * purchase pop-up and the shared offer screen, and wires them together, since moving between them
 * works by showing one and hiding another. The chosen gun is the static GunSelection.GunIndex,
 * which starts at 0 and which paging moves. A purchase runs from the buy button to the pop-up, or
 * to the coin offers if the wallet is short.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class GunShowroomTests
{
    static (ShopFixture shop, GunSelection room) Showroom(int coins = 0, bool developerMode = false)
    {
        GunSelection room = null!;
        var shop = new ShopFixture((s, x) =>
        {
            var screen = ShopFixture.Screen(s, "GunSelection", active: true);
            var renders = new Model[5];
            int r = 0;
            // The order matters: the entries are used by position below, with 2 for play, 3 for
            // buyGUN and 4 for wwq.
            foreach (var name in new[] { "next", "previous", "play", "buyGUN", "wwq" })
                renders[r++] = x.Button(s, screen, name).GetComponent<Model>()!;
            x.Button(s, screen, "BackBtn");   // the vehicle showroom's back button: not one of this screen's
            // The offer screen both showrooms share, wired back to the vehicle showroom as the scene builds it.
            var offers = ShopFixture.Screen(s, "InAPPMenu");
            x.Button(s, offers, "BACK");
            offers.Add<InappPurchases>(p => { p.bikeSelectionMenu = ShopFixture.Screen(s, "BIKESelection"); p.uiCamera = x.Cam; });
            var buy = renders[3].GameObject;
            // Starts hidden because the first gun is the free one and needs only the play button.
            buy.SetActive(false);
            var models = new GameObject[4];
            // Only the first model is visible, matching the starting index 0. There are four
            // models although only three guns have texts of their own.
            for (int i = 0; i < 4; i++) models[i] = s.Create("Gun" + i, screen, active: i == 0);
            var popUp = ShopFixture.Screen(s, "buygun");
            x.Button(s, popUp, "YES"); x.Button(s, popUp, "NO");
            popUp.Add<BuyGun>(p => { p.costText = ShopFixture.Text(s, popUp, "costText"); p.GunSelectionMenu = screen; p.uiCamera = x.Cam; });
            room = screen.Add<GunSelection>(g =>
            {
                g.uiCamera = x.Cam;
                g.buttonRenders = renders;
                // Position 0 is the look at rest and position 1 the look while held; the test for
                // wwq relies on this order.
                g.buttonTexture = new[] { "normal", "pressed" };
                g.buyButton = buy; g.playButton = renders[2].GameObject;
                g.buygun = popUp;
                g.InAPPMenu = offers;
                g.loadingLevelObj = ShopFixture.Screen(s, "loadingLevelObj");
                g.menuObj = ShopFixture.Screen(s, "menuObj");
                g.GunMeshObjs = models;
                g.headingText = ShopFixture.Text(s, screen, "headingText");
                g.GunSpeedDisplayText = ShopFixture.Text(s, screen, "GunSpeedDisplayText");
                g.GunPriceDisplayText = ShopFixture.Text(s, screen, "GunPriceDisplayText");
            });
        }, coins, developerMode);
        return (shop, room);
    }

    [Fact]
    public void Paging_shows_the_three_guns_with_texts_the_fourth_keeps_them_and_it_wraps_both_ways()
    {
        var (shop, room) = Showroom();
        shop.Tap("next");
        Assert.Equal(("Green Lazer", "Efficiency : 70%", "PRice  :     1000 "), (room.headingText.Text, room.GunSpeedDisplayText.Text, room.GunPriceDisplayText.Text));
        shop.Tap("next");
        Assert.Equal(("Yellow Lazer", "Efficiency : 100%", "PRice  :     3000 "), (room.headingText.Text, room.GunSpeedDisplayText.Text, room.GunPriceDisplayText.Text));
        // The fourth gun brings no texts, so the heading still names the gun shown before it. This
        // leaves the index and the model as the only signs that the page moved.
        shop.Tap("next");
        Assert.Equal(3, GunSelection.GunIndex);
        Assert.Equal("Yellow Lazer", room.headingText.Text);
        Assert.True(room.GunMeshObjs[3].ActiveSelf);
        shop.Tap("next");
        Assert.Equal(0, GunSelection.GunIndex);
        Assert.Equal(("Red Dragon ", "Efficiency : 40%", "PRice  :    FREE "), (room.headingText.Text, room.GunSpeedDisplayText.Text, room.GunPriceDisplayText.Text));
        // From index 0 one step back lands on 3, the last of the four models.
        shop.Tap("previous");
        Assert.Equal(3, GunSelection.GunIndex);
    }

    [Fact]
    public void The_fourth_gun_offers_buying_while_it_is_not_owned_even_after_an_owned_gun()
    {
        var (shop, _) = Showroom();
        // Gun 2 is owned, so play shows there. Moving on to gun 3, which isn't, has to bring the
        // buy button back instead of leaving the buttons as they were.
        shop.Settings.SetInt(StoredKeys.GunPurchased(2), 1);
        shop.Tap("next"); shop.Tap("next");
        Assert.True(shop.Active("play"));
        shop.Tap("next");
        Assert.True(shop.Active("buyGUN"));
        Assert.False(shop.Active("play"));
    }

    [Fact]
    public void Every_button_presses_but_only_the_pressed_look_changes_for_wwq()
    {
        var (shop, room) = Showroom();
        shop.Press("wwq");
        Assert.Equal("pressed", room.buttonRenders[4].Material);
        shop.Release("wwq");
        // Releasing must restore the normal look on the whole row, and neither the screen nor the
        // chosen gun may have changed.
        foreach (var m in room.buttonRenders) Assert.Equal("normal", m.Material);
        Assert.True(shop.Active("GunSelection"));
        Assert.Equal(0, GunSelection.GunIndex);
    }

    [Fact]
    public void A_gun_bought_for_its_price_marks_its_key_and_the_play_button_takes_it_to_the_loading_screen()
    {
        // The wallet holds exactly the price of gun 3, so this also covers the boundary: 4000 is
        // enough and leaves 0.
        var (shop, _) = Showroom(4_000);
        shop.Tap("previous");             // gun 3, 4000
        shop.Tap("buyGUN");
        Assert.True(shop.Active("buygun"));
        // The leading space is part of the text the pop-up writes.
        Assert.Equal(" 4000", shop.World.Scene!.FindAny("costText")!.GetComponent<Text3D>()!.Text);
        shop.Tap("YES");
        Assert.Equal(1, shop.Settings.GetInt(StoredKeys.GunPurchased(3)));
        Assert.Equal(0, shop.Coins);
        Assert.True(shop.Active("play"));
        shop.Tap("play");
        Assert.True(shop.Active("loadingLevelObj"));
        Assert.False(shop.Active("GunSelection"));
    }

    [Fact]
    public void A_short_wallet_opens_the_coin_offers()
    {
        // One coin short of the 3000 asked for gun 2, the closest a wallet can come and still be
        // sent to the offers.
        var (shop, _) = Showroom(2_999);
        shop.Tap("next"); shop.Tap("next");
        shop.Tap("buyGUN");
        Assert.True(shop.Active("InAPPMenu"));
        Assert.False(shop.Active("buygun"));

        // The offer screen was wired back to the vehicle showroom when built. Coming from here,
        // BACK must lead to the gun showroom, so opening the offers has to redirect it.
        shop.Tap("BACK");
        Assert.True(shop.Active("GunSelection"));
        Assert.False(shop.Active("BIKESelection"));
        Assert.False(shop.Active("InAPPMenu"));
    }

    /// <summary>
    /// P adds 999,999, taking 500 to 1,000,499. Q wipes the store, so both the coins and the gun
    /// key disappear; without developer mode both keys remain with 500 coins.
    /// </summary>
    [Theory]
    [InlineData(false, KeyCode.P, 500, 2)]
    [InlineData(false, KeyCode.Q, 500, 2)]
    [InlineData(true, KeyCode.P, 1_000_499, 2)]
    [InlineData(true, KeyCode.Q, 0, 0)]
    public void The_coin_keys_answer_only_in_developer_mode(bool developerMode, KeyCode key, int coinsAfter, int keysAfter)
    {
        var (shop, _) = Showroom(500, developerMode);
        // Adds a second stored key beside the coins, so that a full wipe can be told from a mere
        // reset of the balance.
        shop.Settings.SetInt(StoredKeys.GunPurchased(1), 1);
        shop.Key(key);
        Assert.Equal(coinsAfter, shop.Coins);
        Assert.Equal(keysAfter, shop.Settings.Snapshot().Count);
    }

    [Fact]
    public void Only_the_back_key_leaves_for_the_menu()
    {
        var (shop, _) = Showroom();
        // A button with this name exists on the screen but isn't handled here, so tapping it must
        // change nothing. Only Escape opens the menu.
        shop.Tap("BackBtn");
        Assert.True(shop.Active("GunSelection"));
        Assert.False(shop.Active("menuObj"));
        shop.Key(KeyCode.Escape);
        Assert.True(shop.Active("menuObj"));
        Assert.False(shop.Active("GunSelection"));
    }
}
