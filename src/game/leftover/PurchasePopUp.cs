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
        var name = RayButton.At(uiCamera, position, RayButton.Reach, out _);
        if (name == null) return;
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
