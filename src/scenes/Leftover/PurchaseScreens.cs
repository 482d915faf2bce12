/*
 * Builds the two purchase questions from one shared layout, then adds the behaviour that answers
 * each and wires its buttons. Each showroom calls its method once while it is being set up and
 * keeps the hidden root it returns. A second call would make a second pop-up.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The purchase confirmations of the two showrooms: the price, "YES" and "NO".</summary>
public static class PurchaseScreens
{
    public static GameObject VehiclePopUp(ShopContext shop)
    {
        var (popUp, cost) = Confirmation(shop, "buyPopUp", "Buy this vehicle?");
        var answer = popUp.Add<buyPopUP_Script>(p => { p.costText = cost; p.BIKESelectionMenu = shop.Vehicles; p.uiCamera = shop.Camera; });
        ShopKit.Wire(popUp, shop.Camera, answer.Press, "YES");
        return popUp;
    }

    public static GameObject GunPopUp(ShopContext shop)
    {
        var (popUp, cost) = Confirmation(shop, "buygun", "Buy this gun?");
        var answer = popUp.Add<BuyGun>(p => { p.costText = cost; p.GunSelectionMenu = shop.Guns; p.uiCamera = shop.Camera; });
        ShopKit.Wire(popUp, shop.Camera, answer.Press, "YES");
        return popUp;
    }

    /// <summary>
    /// Returns the price text beside the root, because each caller hands it to its own behaviour.
    /// Only the board and label names carry the prefix; "costText", "YES" and "NO" are alike in
    /// both pop-ups.
    /// </summary>
    static (GameObject popUp, Text3D cost) Confirmation(ShopContext shop, string name, string question)
    {
        var s = shop.Scene;
        // A root of its own, hidden at first and not a child of the showroom, so the showroom's
        // Wire does not take over "YES" and "NO".
        var popUp = ShopKit.Screen(s, name);
        ShopKit.Board(s, popUp, name + "Board", 0f, 1.5f, 9f, 5.6f, ShopKit.BoardColor);
        ShopKit.Text(s, popUp, name + "Question", question, 0f, 3.4f, 0.46f, ShopKit.Gold);
        ShopKit.Text(s, popUp, name + "CoinsLabel", "Price in coins:", 0f, 2.5f, 0.3f, Color.White);
        var cost = ShopKit.Text(s, popUp, "costText", " 0", 0f, 1.8f, 0.5f, ShopKit.Gold);
        ShopKit.Button(s, popUp, "YES", "YES", -2.2f, 0f, ShopKit.Go);
        ShopKit.Button(s, popUp, "NO", "NO", 2.2f, 0f, ShopKit.Warn);
        return (popUp, cost);
    }
}
