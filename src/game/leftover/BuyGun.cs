using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Confirms a gun purchase: "YES" marks the gun owned and takes its price, "NO" takes nothing.</summary>
public class BuyGun : Behaviour
{
    public Text3D costText;
    public GameObject GunSelectionMenu;
    public Camera uiCamera;
    /// <summary>The price of the gun on offer, written by the gun showroom before it opens this.</summary>
    public static int GunCost;

    protected override void OnEnable() => PurchasePopUp.ShowCost(costText, GunCost);

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
    }

    public void MouseUp(Vector2 position)
        => PurchasePopUp.Answer(this, uiCamera, position, GunSelectionMenu, StoredKeys.GunPurchased(GunSelection.GunIndex), GunSelection.GunIndex, GunCost);
}
