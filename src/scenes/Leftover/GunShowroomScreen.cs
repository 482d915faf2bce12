/*
 * Fills the gun showroom's root, which ShowroomScene made beforehand, with an info board, the gun
 * models and the buttons. The parts are collected first and then handed to one GunSelection, which
 * also gets the roots it may switch to. Those roots exist before any screen is filled, so the
 * order in which the screens are built does not matter to it. Wire comes last, because it searches
 * the screen's children for buttons that are already there.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The gun showroom: four guns paged with the arrows, buy or play below; the back key goes back.</summary>
public static class GunShowroomScreen
{
    /// <summary>
    /// One gun model is made for each paint, so the length of this table sets how many guns
    /// GunSelection receives, named "Gun0" to "Gun3".
    /// </summary>
    static readonly Color[] Paints =
    {
        new(0.85f, 0.2f, 0.18f), new(0.25f, 0.8f, 0.35f), new(0.95f, 0.85f, 0.2f), new(0.3f, 0.5f, 0.95f),
    };

    public static void Build(ShopContext shop)
    {
        var s = shop.Scene;
        var screen = shop.Guns;
        var (heading, rating, price) = ShopKit.InfoBoard(s, screen, "GunBoard",
            ("headingText", "Red Dragon "), ("GunSpeedDisplayText", "Efficiency : 40%"), ("GunPriceDisplayText", "PRice  :    FREE "));
        ShopKit.Text(s, screen, "GunBackHint", "Esc: back", -4.8f, 4.6f, 0.26f, Color.White);

        var models = new GameObject[Paints.Length];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = ShopKit.Show(s, screen, "Gun" + i, ModelKind.Gun, 0f, -0.6f, 4.2f, Paints[i], active: i == 0);
            // Replaces the whole rotation that Show set, its -8 degree tilt included, so the gun
            // stands level and is turned to 250 degrees.
            models[i].Transform.Rotation = Rotation.Euler(0f, 250f, 0f);
        }

        // GunSelection gets these by position: next, previous, play, buy, info. The vehicle
        // showroom uses another order, so neither list can be copied to the other. Entries 2 and 3
        // are also read below as the play and buy objects.
        var renders = new Model[5];
        renders[0] = ShopKit.Button(s, screen, "next", ">", 5.1f, 0.3f, ShopKit.Calm, 1.3f, 1.3f).GetComponent<Model>()!;
        renders[1] = ShopKit.Button(s, screen, "previous", "<", -5.1f, 0.3f, ShopKit.Calm, 1.3f, 1.3f).GetComponent<Model>()!;
        renders[2] = ShopKit.Button(s, screen, "play", "PLAY", 3.2f, -1.9f, ShopKit.Go).GetComponent<Model>()!;
        renders[3] = ShopKit.Button(s, screen, "buyGUN", "BUY", 3.2f, -1.9f, ShopKit.Gold).GetComponent<Model>()!;
        renders[4] = ShopKit.Button(s, screen, "wwq", "INFO", -3.2f, -1.9f, ShopKit.Calm).GetComponent<Model>()!;
        // Buy lies exactly on play, at (3.2, -1.9), so one of the two has to start hidden.
        renders[3].GameObject.SetActive(false);

        var spinner = shop.GunSpinner;
        MapAndModeScreens.Spinner(s, spinner, "LoadingGameText");

        var showroom = screen.Add<GunSelection>(g =>
        {
            g.uiCamera = shop.Camera;
            g.buttonRenders = renders;
            g.buttonTexture = ShopKit.ButtonLooks;
            g.buyButton = renders[3].GameObject;
            g.playButton = renders[2].GameObject;
            g.buygun = PurchaseScreens.GunPopUp(shop);
            g.InAPPMenu = shop.Offers;
            g.loadingLevelObj = spinner;
            g.menuObj = shop.Hub;
            g.GunMeshObjs = models;
            g.headingText = heading;
            g.GunSpeedDisplayText = rating;
            g.GunPriceDisplayText = price;
        });
        ShopKit.Wire(screen, shop.Camera, showroom.Press, "play", "buyGUN");
    }
}
