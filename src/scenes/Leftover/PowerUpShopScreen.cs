/*
 * Lays out the power-up shop in three columns and gives its changing parts to one PurchaseItems:
 * two stock texts, four magnet lights, the buttons' models and the two answers. The fixed signs
 * and prices come from Column and are not handed on. The lights and answers start hidden, so the
 * screen comes up without them until something shows them. Wire runs after the buttons and the
 * behaviour exist, as it needs both.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The power-up shop: a sign and a buy button for nitrous, weapon time and magnets, their stock, the
/// four magnet lights, and the answer to the last purchase.</summary>
public static class PowerUpShopScreen
{
    // The columns stand this far apart; the stock (or the magnet's lights) under the price.
    const float ColumnGap = 4.1f, StockY = 2.85f;

    public static void Build(ShopContext shop)
    {
        var s = shop.Scene;
        var screen = shop.Store;
        screen.Add<store>();
        ShopKit.Text(s, screen, "StoreTitle", "Power-ups", 0f, 4.7f, 0.5f, ShopKit.Gold);

        // Three columns, each with its name, price and stock on lines of their own, the sign and the buy button below.
        Column(s, screen, "Nitrous", "Nitrous x10", "200 coins", ModelKind.Nitrous, -ColumnGap);
        // The prices here are only text. Changing one alters what the sign says and nothing that
        // is passed to PurchaseItems.
        Column(s, screen, "WeaponTime", "Weapon time x5", "2000 coins", ModelKind.Stopwatch, 0f);
        Column(s, screen, "Magnet", "Magnet level", "1000 coins", ModelKind.Magnet, ColumnGap);
        // Nitrous and weapon time show their stock as a number; the magnet column has lights on
        // the same line instead, so it gets no count text.
        var nitrousCount = ShopKit.Text(s, screen, "NitrousCountTxt", "0", -ColumnGap, StockY, 0.4f, ShopKit.Gold);
        var weaponCount = ShopKit.Text(s, screen, "WeaponCountTxt", "0", 0f, StockY, 0.4f, ShopKit.Gold);

        var lights = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // The lights sit at x 3.2, 3.8, 4.4 and 5.0, which centres the row on the magnet
            // column at 4.1. The last one ends near 5.2, inside ShopKit.Side.
            lights[i] = s.Create("MagnetPower" + (i + 1), new Vector3(ColumnGap - 0.9f + i * 0.6f, StockY, 0f), screen, active: false);
            lights[i].Add<Model>(m => { m.Kind = ModelKind.Sphere; m.Size = new Vector3(0.4f); m.Tint = new Color(1f, 0.35f, 0.3f); m.CastShadows = false; });
        }

        var nitrous = ShopKit.Button(s, screen, "BuyNitrous", "BUY", -ColumnGap, -0.1f, ShopKit.Gold, 2.2f, 0.8f);
        var weapon = ShopKit.Button(s, screen, "BuyWeaponTime", "BUY", 0f, -0.1f, ShopKit.Gold, 2.2f, 0.8f);
        var magnet = ShopKit.Button(s, screen, "BuyMagnet", "BUY", ColumnGap, -0.1f, ShopKit.Gold, 2.2f, 0.8f);
        // Centred at -4.6 and 2.0 wide, it reaches -5.6, just short of the 5.8 limit for a 4:3
        // window.
        var back = ShopKit.Button(s, screen, "BackBtn", "BACK", -4.6f, -2.4f, ShopKit.Warn, 2.0f, 0.8f);

        // Each answer is an empty holder with its text as a child, so switching the holder shows
        // or hides the text. Both texts lie at the same place, so they are meant to be shown one
        // at a time.
        var success = s.Create("alert_successful", screen, active: false);
        ShopKit.Text(s, success, "alertSuccessText", "Bought!", 0f, -1.4f, 0.46f, new Color(0.45f, 0.95f, 0.5f));
        var failed = s.Create("alert_failed", screen, active: false);
        ShopKit.Text(s, failed, "alertFailedText", "Not enough coins, or the stock is full", 0f, -1.4f, 0.36f, new Color(1f, 0.5f, 0.45f));
        // A child of the screen and not of an answer, so it stays in view whichever answer is up.
        ShopKit.Button(s, screen, "OkayBtn", "OK", 0f, -2.4f, ShopKit.Calm, 2.0f, 0.8f);

        var items = screen.Add<PurchaseItems>(p =>
        {
            p.Cam = shop.Camera;
            p.mainmenu = shop.Hub;
            p.Storemenu = screen;
            // The same object serves as alert_failed below, which is why its text names both
            // reasons, too few coins and a full stock.
            p.insufficentCoins = failed;
            p.NitrousCountTxt = nitrousCount;
            p.WeaponCountTxt = weaponCount;
            // The fields count from 1 and the array from 0, so "MagnetPower1" is lights[0], the
            // leftmost.
            p.MagnetPower1 = lights[0]; p.MagnetPower2 = lights[1]; p.MagnetPower3 = lights[2]; p.MagnetPower4 = lights[3];
            p.BuyNitrousRender = nitrous.GetComponent<Model>()!;
            p.BuyMagnetRender = magnet.GetComponent<Model>()!;
            p.BuyWeaponRender = weapon.GetComponent<Model>()!;
            p.BackRender = back.GetComponent<Model>()!;
            p.BuyNitrousTexture = ShopKit.ButtonLooks;
            p.BuyMagnetTexture = ShopKit.ButtonLooks;
            p.BuyWeaponTime = ShopKit.ButtonLooks;
            p.BackTexture = ShopKit.ButtonLooks;
            p.alert_successful = success;
            p.alert_failed = failed;
        });
        ShopKit.Wire(screen, shop.Camera, items.Press, "BuyNitrous");
    }

    /// <summary>
    /// Builds the fixed part of a column around its centre x. The name is a prefix, so "Magnet"
    /// gives "MagnetName", "MagnetPrice" and "MagnetSign". The price at 3.45 leaves room for the
    /// stock line at StockY, 2.85, above the sign.
    /// </summary>
    static void Column(Scene s, GameObject screen, string name, string title, string price, ModelKind sign, float x)
    {
        ShopKit.Text(s, screen, name + "Name", title, x, 4.0f, 0.3f, Color.White);
        ShopKit.Text(s, screen, name + "Price", price, x, 3.45f, 0.28f, ShopKit.Paper);
        ShopKit.Show(s, screen, name + "Sign", sign, x, 1.1f, 1.4f, Color.White);
    }
}
