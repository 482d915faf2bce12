/*
 * Checks the power-up shop, where coins buy nitrous, weapon time and magnets up to a limit for
 * each. Shop builds the screen on a ShopFixture with a given balance and, if wanted, one stock
 * already stored. The tests then tap buttons by name and compare the stored stock, the stored
 * coins, the texts and indicators, and the success or failure sign. Taps go through the camera to
 * the button's centre, so a button has to be active to be tapped.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Leftover;

[Collection("statics")]
public class PowerUpShopTests
{
    /// <summary>
    /// Without a key no stock is written, and the tests then read it as 0. The coins are put in the
    /// settings by ShopFixture before this scene is built.
    /// </summary>
    static (ShopFixture shop, PurchaseItems items) Shop(int coins, string? key = null, int stock = 0)
    {
        PurchaseItems items = null!;
        var shop = new ShopFixture((s, x) =>
        {
            // Has to come before PurchaseItems is added, so that the screen finds the stock when
            // it starts.
            if (key != null) s.World.Settings.SetInt(key, stock);
            var screen = ShopFixture.Screen(s, "Storemenu", active: true);
            var nitrous = x.Button(s, screen, "BuyNitrous");
            var magnet = x.Button(s, screen, "BuyMagnet");
            var weapon = x.Button(s, screen, "BuyWeaponTime");
            var back = x.Button(s, screen, "BackBtn");
            x.Button(s, screen, "OkayBtn");
            items = screen.Add<PurchaseItems>(p =>
            {
                p.Cam = x.Cam;
                p.mainmenu = ShopFixture.Screen(s, "mainmenu");
                p.Storemenu = screen;
                p.NitrousCountTxt = ShopFixture.Text(s, screen, "NitrousCountTxt");
                p.WeaponCountTxt = ShopFixture.Text(s, screen, "WeaponCountTxt");
                p.MagnetPower1 = s.Create("MagnetPower1", screen);
                p.MagnetPower2 = s.Create("MagnetPower2", screen);
                p.MagnetPower3 = s.Create("MagnetPower3", screen);
                p.MagnetPower4 = s.Create("MagnetPower4", screen);
                p.BuyNitrousRender = nitrous.GetComponent<Model>();
                p.BuyMagnetRender = magnet.GetComponent<Model>();
                p.BuyWeaponRender = weapon.GetComponent<Model>();
                p.BackRender = back.GetComponent<Model>();
                // The first entry is the normal look and the second the pressed one, matching the
                // material each button is created with.
                p.BuyNitrousTexture = new[] { "normal", "nitrous pressed" };
                p.BuyMagnetTexture = new[] { "normal", "magnet pressed" };
                p.BackTexture = new[] { "normal", "back pressed" };
                p.alert_successful = s.Create("alert_successful", screen, active: false);
                p.alert_failed = s.Create("alert_failed", screen, active: false);
            });
        }, coins);
        return (shop, items);
    }

    static int Stored(ShopFixture shop, string key) => shop.Settings.GetInt(key, 0);

    /// <summary>
    /// One nitrous pack adds 10 for 200 coins, from 90 to 100. One weapon pack adds 5 for 2000
    /// coins, from 45 to 50.
    /// </summary>
    [Theory]
    [InlineData("BuyNitrous", "NitrousCount", 90, 100, 200, "NitrousCountTxt")]
    [InlineData("BuyWeaponTime", "WeaponCount", 45, 50, 2000, "WeaponCountTxt")]
    public void A_stock_one_pack_short_of_its_limit_fills_up_and_then_nothing_more_happens(string button, string key, int before, int limit, int price, string text)
    {
        var (shop, _) = Shop(10_000, key, before);
        shop.Tap(button);
        Assert.Equal(limit, Stored(shop, key));
        Assert.Equal(10_000 - price, shop.Coins);
        Assert.Equal(limit.ToString(), shop.World.Find(text)!.GetComponent<Text3D>()!.Text);
        Assert.True(shop.Active("alert_successful"));

        // The sign from the first purchase is hidden by hand. Otherwise the check after the second
        // tap could not tell an old sign from a new one.
        shop.World.Find("alert_successful")!.SetActive(false);
        shop.Tap(button);
        Assert.Equal(limit, Stored(shop, key));
        Assert.Equal(10_000 - price, shop.Coins);
        Assert.False(shop.Active("alert_successful"));   // no sign at all
        Assert.False(shop.Active("alert_failed"));
    }

    [Fact]
    public void The_fourth_magnet_lights_every_indicator_and_a_fifth_is_refused()
    {
        // Three stored magnets light the first three indicators. The fourth costs 1000, taking the
        // balance from 5000 to 4000.
        var (shop, _) = Shop(5_000, StoredKeys.MagnetCount, 3);
        Assert.True(shop.Active("MagnetPower3"));
        Assert.False(shop.Active("MagnetPower4"));
        shop.Tap("BuyMagnet");
        Assert.Equal(4, Stored(shop, StoredKeys.MagnetCount));
        Assert.Equal(4_000, shop.Coins);
        for (int i = 1; i <= 4; i++) Assert.True(shop.Active("MagnetPower" + i));
        Assert.True(shop.F.Log.Contains("Magnet activated"));

        shop.Tap("BuyMagnet");
        Assert.Equal(4, Stored(shop, StoredKeys.MagnetCount));
        Assert.Equal(4_000, shop.Coins);
        // A full magnet stock shows the failure sign, unlike nitrous and weapon time, which show
        // no sign at their limit. The 4000 coins left would have paid for another, so the limit is
        // what refuses it.
        Assert.True(shop.Active("alert_failed"));
        Assert.False(shop.Active("alert_successful"));
    }

    /// <summary>
    /// Each balance is one coin below the price: 200 for nitrous, 2000 for weapon time and 1000 for
    /// a magnet.
    /// </summary>
    [Theory]
    [InlineData("BuyNitrous", "NitrousCount", 199)]
    [InlineData("BuyWeaponTime", "WeaponCount", 1999)]
    [InlineData("BuyMagnet", "MagnetCount", 999)]
    public void Short_of_the_price_every_purchase_fails_and_changes_no_stock(string button, string key, int coins)
    {
        var (shop, _) = Shop(coins);
        shop.Tap(button);
        Assert.Equal(0, Stored(shop, key));
        Assert.Equal(coins, shop.Coins);
        Assert.True(shop.Active("alert_failed"));
        Assert.False(shop.Active("alert_successful"));
    }

    [Fact]
    public void The_shop_starts_showing_the_stored_stocks()
    {
        var (shop, items) = Shop(0, StoredKeys.MagnetCount, 2);
        Assert.Equal("0", items.NitrousCountTxt.Text);
        Assert.True(shop.Active("MagnetPower2"));
        Assert.False(shop.Active("MagnetPower3"));
    }

    [Fact]
    public void Pressing_gives_the_pressed_look_with_a_click_except_back_which_is_silent()
    {
        var (shop, items) = Shop(0);
        shop.Press("BuyNitrous");
        Assert.Equal("nitrous pressed", items.BuyNitrousRender.Material);
        Assert.Single(shop.Audio.Played);
        // Releasing away from the button must still restore its normal look.
        shop.Release(ShopFixture.Nowhere);
        Assert.Equal("normal", items.BuyNitrousRender.Material);
        shop.Press("BackBtn");
        Assert.Equal("back pressed", items.BackRender.Material);
        // Still the one sound from the nitrous press, so pressing back added none.
        Assert.Single(shop.Audio.Played);
        shop.Release("BackBtn");
        Assert.True(shop.Active("mainmenu"));
        Assert.False(shop.Active("Storemenu"));
    }

    [Fact]
    public void The_back_key_leaves_the_shop_like_back_and_buys_nothing()
    {
        var (shop, _) = Shop(5000);
        shop.Key(KeyCode.Escape);
        Assert.True(shop.Active("mainmenu"));
        Assert.False(shop.Active("Storemenu"));
        Assert.Equal(5000, shop.Coins);
    }
}
