/*
 * Checks the vehicle showroom: paging through six models, buying one through a pop-up, and moving
 * to the neighbouring screens. Showroom wires the selection screen, the pop-up and the coin offer
 * into one ShopFixture world, and the tests drive them with taps on named buttons. The selected
 * model is held in the static BIKESelection.BIKEIndex, while ownership and coins live in the
 * settings store. The tests count their taps from model 0, which is free, so a model's number
 * equals the taps on "next" needed to reach it.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class VehicleShowroomTests
{
    /// <summary>The vehicle showroom with its six models, its pop-up, the coin offer and the screens it leads to.</summary>
    static (ShopFixture shop, BIKESelection room) Showroom(int coins = 0, Action<ISettingsStore>? stored = null)
    {
        BIKESelection room = null!;
        var shop = new ShopFixture((s, x) =>
        {
            // Runs before any screen exists, so that purchases stored by a test are already there
            // when the showroom starts.
            stored?.Invoke(s.World.Settings);
            var screen = ShopFixture.Screen(s, "BIKESelection", active: true);
            var play = x.Button(s, screen, "play");
            var next = x.Button(s, screen, "next");
            var previous = x.Button(s, screen, "previous");
            var buy = x.Button(s, screen, "buyBIKE");
            x.Button(s, screen, "BackBtn");
            // Hidden at first because the showroom opens on the free model, which offers play
            // instead.
            buy.SetActive(false);
            var models = new GameObject[6];
            for (int i = 0; i < 6; i++) models[i] = s.Create("BIKE" + i, screen, active: i == 0);

            var popUp = ShopFixture.Screen(s, "buyPopUp");
            x.Button(s, popUp, "YES"); x.Button(s, popUp, "NO");
            var inApp = ShopFixture.Screen(s, "InAPPMenu");
            x.Button(s, inApp, "buy1"); x.Button(s, inApp, "BACK");
            popUp.Add<buyPopUP_Script>(p => { p.costText = ShopFixture.Text(s, popUp, "costText"); p.BIKESelectionMenu = screen; p.uiCamera = x.Cam; });
            inApp.Add<InappPurchases>(p => { p.bikeSelectionMenu = screen; p.uiCamera = x.Cam; });

            room = screen.Add<BIKESelection>(r =>
            {
                r.uiCamera = x.Cam;
                // The order matters: play, next, previous, buy. The press test reads play's
                // material at index 0.
                r.buttonRenders = new[] { play.GetComponent<Model>(), next.GetComponent<Model>(), previous.GetComponent<Model>(), buy.GetComponent<Model>() };
                r.playTexture = new[] { "play", "play pressed" };
                r.buyTexture = new[] { "buy", "buy pressed" };
                r.buyButton = buy; r.playButton = play;
                r.buyPopUp = popUp; r.InAPPMenu = inApp;
                r.modeSelection = ShopFixture.Screen(s, "modeSelection");
                r.menuObj = ShopFixture.Screen(s, "menuObj");
                r.BIKEMeshObjs = models;
                r.headingText = ShopFixture.Text(s, screen, "headingText");
                r.BIKESpeedDisplayText = ShopFixture.Text(s, screen, "BIKESpeedDisplayText");
                r.BIKEPriceDisplayText = ShopFixture.Text(s, screen, "BIKEPriceDisplayText");
            });
        }, coins);
        return (shop, room);
    }

    /// <summary>
    /// Indexed by model number, in the same order as the meshes. The texts are compared exactly, so
    /// their uneven spacing and capitals are part of what is checked.
    /// </summary>
    static readonly (string heading, string rating, string price)[] Table =
    {
        ("MODEL : Hunter ", "Damage : 40%", "PRice  :       FREE "),
        ("MODEL : Eagle", "Damage : 60%", "Price  :            5000"),
        ("MODEL : Racer ", "Damage : 70%", "Price  :           15000"),
        ("MODEL : Racer-X", "Damage : 80%", "Price  :          30000"),
        ("MODEL : F1-Car", "Damage : 100%", "  Price :           100000"),
        ("MODEL : Truck", "Top speed : 300 kmh", "Price  :     8000 "),
    };

    /// <summary>
    /// Checks index, texts and meshes together, so a page that updates only some of them fails.
    /// Exactly one mesh may be active, the one with the selected number.
    /// </summary>
    static void AssertShows(BIKESelection room, int index)
    {
        Assert.Equal(index, BIKESelection.BIKEIndex);
        Assert.Equal(Table[index].heading, room.headingText.Text);
        Assert.Equal(Table[index].rating, room.BIKESpeedDisplayText.Text);
        Assert.Equal(Table[index].price, room.BIKEPriceDisplayText.Text);
        for (int i = 0; i < 6; i++) Assert.Equal(i == index, room.BIKEMeshObjs[i].ActiveSelf);
    }

    [Fact]
    public void Next_pages_through_all_six_with_their_texts_and_wraps_to_the_first()
    {
        var (shop, room) = Showroom();
        // Five taps reach model 5 and the sixth wraps to 0.
        foreach (int expected in new[] { 1, 2, 3, 4, 5, 0 })
        {
            shop.Tap("next");
            AssertShows(room, expected);
        }
        Assert.True(shop.Active("play"));   // the free one always plays
        Assert.False(shop.Active("buyBIKE"));
    }

    [Fact]
    public void Previous_on_the_first_goes_round_to_the_last()
    {
        var (shop, room) = Showroom();
        shop.Tap("previous");
        AssertShows(room, 5);
        Assert.True(shop.Active("buyBIKE"));
        shop.Tap("previous");
        AssertShows(room, 4);
    }

    [Fact]
    public void A_press_gives_the_pressed_look_and_any_release_the_normal_one()
    {
        var (shop, room) = Showroom();
        shop.Press("play");
        Assert.Equal("play pressed", room.buttonRenders[0].Material);
        Assert.Single(shop.Audio.Played);
        Assert.True(shop.F.Log.Contains("mouse hit on play"));
        shop.Release(ShopFixture.Nowhere);
        Assert.Equal("play", room.buttonRenders[0].Material);
        Assert.True(shop.Active("BIKESelection"));   // released off the button: nothing happens
    }

    /// <summary>
    /// Model 4 costs 100000, so 99999 leads to the coin offer and 100000 to the pop-up. Model 5
    /// costs only 8000, less than the model before it, so the price has to be looked up per model.
    /// </summary>
    [Theory]
    [InlineData(4, 99_999, "InAPPMenu")]
    [InlineData(4, 100_000, "buyPopUp")]     // a balance equal to the price may buy
    [InlineData(2, 0, "InAPPMenu")]
    [InlineData(5, 8_000, "buyPopUp")]
    public void Buying_opens_the_pop_up_only_when_the_balance_covers_the_price(int index, int coins, string opened)
    {
        var (shop, _) = Showroom(coins);
        for (int i = 0; i < index; i++) shop.Tap("next");
        // This tap also proves that the buy button is showing, since ShopFixture throws when asked
        // for a button that is not active.
        shop.Tap("buyBIKE");
        Assert.True(shop.Active(opened));
        Assert.False(shop.Active("BIKESelection"));
        Assert.False(shop.Active(opened == "InAPPMenu" ? "buyPopUp" : "InAPPMenu"));
        Assert.Equal(coins, shop.Coins);   // nothing is paid before the answer
    }

    [Fact]
    public void The_balance_is_read_from_the_store_not_from_the_wallets_copy_on_show()
    {
        var (shop, _) = Showroom(100_000);
        // Written straight to the settings, bypassing the wallet. Model 1 costs 5000, so the
        // wallet's 100000 would open the pop-up and the stored 0 must open the coin offer.
        shop.Settings.SetInt(StoredKeys.TotalCoins, 0);   // wiped behind the wallet's back: it still shows 100000
        Assert.Equal(100_000, shop.Wallet.totalCoins);
        shop.Tap("next");
        shop.Tap("buyBIKE");
        Assert.True(shop.Active("InAPPMenu"));
        Assert.False(shop.Active("buyPopUp"));
    }

    [Fact]
    public void The_free_vehicle_has_nothing_to_buy()
    {
        var (shop, room) = Showroom(1_000_000);
        // Called directly because the buy button is hidden on model 0 and cannot be tapped. The
        // balance is ample, so lack of coins cannot be the reason that nothing opens.
        room.purchaseBIKEs();
        shop.F.Frames(1);
        Assert.True(shop.Active("BIKESelection"));
        Assert.False(shop.Active("buyPopUp"));
    }

    [Fact]
    public void Yes_on_the_pop_up_buys_the_vehicle_for_its_price_and_the_wolf_of_that_number_with_it()
    {
        var (shop, room) = Showroom(20_000);
        // Two taps select model 2, priced at 15000. Paying from 20000 leaves the 5000 checked
        // below, both in the store and in the wallet's text.
        shop.Tap("next"); shop.Tap("next");
        shop.Tap("buyBIKE");
        Assert.Equal(" 15000", shop.World.Scene!.FindAny("costText")!.GetComponent<Text3D>()!.Text);

        shop.Tap("YES");

        Assert.Equal(1, shop.Settings.GetInt(StoredKeys.Purchased(2)));
        Assert.Equal(5_000, shop.Coins);
        Assert.Equal("5000", shop.Wallet.coinsTxt.Text);
        Assert.True(shop.Active("BIKESelection"));
        Assert.False(shop.Active("buyPopUp"));
        Assert.True(shop.Active("play"));       // back on a model now owned
        Assert.False(shop.Active("buyBIKE"));
    }

    [Fact]
    public void No_on_the_pop_up_takes_nothing_and_a_miss_leaves_it_open()
    {
        var (shop, _) = Showroom(50_000);
        shop.Tap("next");
        shop.Tap("buyBIKE");
        // A click that hits no button must not count as an answer, so the pop-up has to stay open
        // for the tap on NO.
        shop.ClickAt(ShopFixture.Nowhere);
        Assert.True(shop.Active("buyPopUp"));
        shop.Tap("NO");
        Assert.Equal(0, shop.Settings.GetInt(StoredKeys.Purchased(1)));
        Assert.Equal(50_000, shop.Coins);
        Assert.True(shop.Active("BIKESelection"));
        // The showroom comes back on the same unowned model, so it offers buy again.
        Assert.True(shop.Active("buyBIKE"));
    }

    [Fact]
    public void A_wolf_bought_on_the_wolf_selection_is_a_vehicle_owned_here()
    {
        // Purchases are stored under a number, and number 3 unlocks model 3 here, whichever screen
        // wrote it.
        var (shop, _) = Showroom(stored: s => s.SetInt(StoredKeys.Purchased(3), 1));
        for (int i = 0; i < 3; i++) shop.Tap("next");
        Assert.True(shop.Active("play"));
        // Model 4 was not stored as bought, so moving on must bring the buy button back.
        shop.Tap("next");
        Assert.True(shop.Active("buyBIKE"));
    }

    [Fact]
    public void Reopening_the_showroom_shows_the_button_the_selected_model_needs()
    {
        var (shop, room) = Showroom();
        shop.Tap("next");
        Assert.True(shop.Active("buyBIKE"));
        room.GameObject.SetActive(false);
        // Changed while the showroom is hidden, so the play button can only appear if ownership is
        // read again when the screen is shown.
        shop.Settings.SetInt(StoredKeys.Purchased(1), 1);
        room.GameObject.SetActive(true);
        shop.F.Frames(1);
        Assert.True(shop.Active("play"));
        Assert.False(shop.Active("buyBIKE"));
    }

    [Theory]
    [InlineData("play", "modeSelection")]
    [InlineData("BackBtn", "menuObj")]
    public void Play_and_back_hand_over_to_the_next_screen(string button, string next)
    {
        var (shop, _) = Showroom();
        shop.Tap(button);
        Assert.True(shop.Active(next));
        Assert.False(shop.Active("BIKESelection"));
    }

    [Fact]
    public void The_back_key_returns_to_the_menu()
    {
        var (shop, _) = Showroom();
        shop.Key(KeyCode.Escape);
        Assert.True(shop.Active("menuObj"));
        Assert.False(shop.Active("BIKESelection"));
    }

    [Fact]
    public void The_coin_offers_only_note_the_click_and_back_returns_to_the_showroom()
    {
        var (shop, _) = Showroom(10);
        // Model 1 costs 5000 and the balance is 10, so the buy button leads to the coin offer and
        // not to the pop-up.
        shop.Tap("next");
        shop.Tap("buyBIKE");
        shop.Tap("buy1");
        Assert.True(shop.F.Log.Contains("InAPPMenu    buy1"));
        Assert.True(shop.F.Log.Contains("Clicked on Buy 1"));
        // Tapping an offer is logged but adds no coins.
        Assert.Equal(10, shop.Coins);
        shop.Tap("BACK");
        Assert.True(shop.Active("BIKESelection"));
        Assert.False(shop.Active("InAPPMenu"));
    }
}
