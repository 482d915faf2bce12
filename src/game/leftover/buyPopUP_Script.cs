using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Confirms a vehicle purchase: "YES" marks the vehicle owned and takes its price, "NO" takes nothing.
/// The showroom opens it only when the balance covers the price.</summary>
public class buyPopUP_Script : Behaviour
{
    public Text3D costText;
    public GameObject BIKESelectionMenu;
    public Camera uiCamera;
    /// <summary>The price of the vehicle on offer, written by the showroom before it opens this.</summary>
    public static int BIKECost;

    protected override void OnEnable()
    {
        shownFrame = Time.FrameCount;
        PurchasePopUp.ShowCost(costText, BIKECost);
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
        => PurchasePopUp.Answer(this, button, BIKESelectionMenu, StoredKeys.Purchased(BIKESelection.BIKEIndex), BIKESelection.BIKEIndex, BIKECost);

    public void MouseUp(Vector2 position)
        => PurchasePopUp.Answer(this, uiCamera, position, BIKESelectionMenu, StoredKeys.Purchased(BIKESelection.BIKEIndex), BIKESelection.BIKEIndex, BIKECost);
}
