using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The answer of the vehicle and gun confirmations, which differ only in their keys and prices.</summary>
public static class PurchasePopUp
{
    /// <summary>The price on the pop-up, after one space.</summary>
    public static void ShowCost(Text3D costText, int price) => costText.Text = " " + price.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Answer(Behaviour popUp, Camera uiCamera, Vector2 position, GameObject showroom, string ownedKey, int index, int price)
    {
        if (RayButton.At(uiCamera, position, RayButton.Reach, out _) is { } name) Answer(popUp, name, showroom, ownedKey, index, price);
    }

    /// <summary>The answer on the button of that name (a key or pad press of the focused button).</summary>
    public static void Answer(Behaviour popUp, string name, GameObject showroom, string ownedKey, int index, int price)
    {
        var world = popUp.World;
        world.Log.Info($"{popUp.Name}    {name}");
        if (name == "YES")
        {
            world.Log.Info($"{index}");
            TotalCoins.staticInstance.Buy(ownedKey, 1, price);
        }
        else if (name != "NO") return;
        Showroom.HandOver(popUp.GameObject, showroom);
    }
}
