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

    protected override void OnEnable()
    {
        shownFrame = Time.FrameCount;
        PurchasePopUp.ShowCost(costText, GunCost);
    }

    long shownFrame = -1;

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
        // The back key answers "NO"; one that brought this pop-up up in the same frame is not taken.
        if (Showroom.BackKeyUp(Input) && Time.FrameCount != shownFrame && GameObject.ActiveSelf) Press("NO");
    }

    /// <summary>A key or pad press of a button: as a pointer released on it.</summary>
    public void Press(string button)
        => PurchasePopUp.Answer(this, button, GunSelectionMenu, StoredKeys.GunPurchased(GunSelection.GunIndex), GunSelection.GunIndex, GunCost);

    public void MouseUp(Vector2 position)
        => PurchasePopUp.Answer(this, uiCamera, position, GunSelectionMenu, StoredKeys.GunPurchased(GunSelection.GunIndex), GunSelection.GunIndex, GunCost);
}
