using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The coin offers a showroom opens when the wallet is short, and the free-coins promotion. Neither sells anything:
/// their offers are only noted, and they say so.
/// </summary>
public static class ShopOfferScreens
{
    public static void Build(ShopContext shop)
    {
        var s = shop.Scene;
        var offers = shop.Offers;
        ShopKit.Board(s, offers, "OffersBoard", 0f, 1.6f, 9.2f, 6.4f, ShopKit.BoardColor);
        ShopKit.Text(s, offers, "OffersTitle", "Not enough coins", 0f, 4.2f, 0.5f, ShopKit.Gold);
        ShopKit.Text(s, offers, "OffersNote", "Coin packs are not on sale in this version", 0f, 3.5f, 0.28f, Color.White);
        ShopKit.Button(s, offers, "buy1", "10000 coins", 0f, 2.45f, ShopKit.Calm, 3.6f, 0.8f);
        ShopKit.Button(s, offers, "buy2", "50000 coins", 0f, 1.45f, ShopKit.Calm, 3.6f, 0.8f);
        ShopKit.Button(s, offers, "buy3", "150000 coins", 0f, 0.45f, ShopKit.Calm, 3.6f, 0.8f);
        ShopKit.Button(s, offers, "BACK", "BACK", 0f, -0.8f, ShopKit.Warn);
        var offered = offers.Add<InappPurchases>(p => { p.bikeSelectionMenu = shop.Vehicles; p.uiCamera = shop.Camera; });
        // Nothing here is on sale: the way back is what the screen is for.
        ShopKit.Wire(offers, shop.Camera, offered.Press, "BACK");

        var free = shop.FreeCoins;
        ShopKit.Board(s, free, "FreeCoinsBoard", 0f, 1.6f, 9.2f, 6.4f, ShopKit.BoardColor);
        ShopKit.Text(s, free, "FreeCoinsTitle", "Free coins", 0f, 4.2f, 0.5f, ShopKit.Gold);
        var shown = s.Create("showCointainer", free);
        ShopKit.Text(s, shown, "FreeCoinsNote", "No offer today: come back later", 0f, 3.3f, 0.3f, Color.White);
        var notAvailable = s.Create("notAvailContainer", free, active: false);
        ShopKit.Button(s, free, "Download", "DOWNLOAD", 0f, 1.6f, ShopKit.Calm, 3.4f, 1.1f);
        ShopKit.Button(s, free, "BACK", "BACK", 0f, -0.4f, ShopKit.Warn);
        var promotion = free.Add<freeCoinsADpromotion>(p =>
        {
            p.showCointainer = shown; p.notAvailContainer = notAvailable;
            p.BIKESelectionMenu = shop.Hub; p.uiCamera = shop.Camera;
        });
        ShopKit.Wire(free, shop.Camera, promotion.Press, "BACK");
    }
}
