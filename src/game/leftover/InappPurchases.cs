using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The coin offer screen a showroom opens when the wallet is short. Its offers only note the click: no coins
/// are granted and no outside service is asked.</summary>
public class InappPurchases : Behaviour
{
    public GameObject bikeSelectionMenu;
    public Camera uiCamera;

    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
        // The back key leaves like BACK; one that brought this screen up in the same frame is not taken.
        if (Showroom.BackKeyUp(Input) && Time.FrameCount != shownFrame && GameObject.ActiveSelf) Press("BACK");
    }

    public void MouseUp(Vector2 position) => Act(OfferScreen.Clicked(this, uiCamera, position));

    /// <summary>A key or pad press of a button: as a pointer released on it.</summary>
    public void Press(string button) => Act(OfferScreen.Clicked(this, button));

    void Act(string name)
    {
        switch (name)
        {
            case "buy1": Log.Info("Clicked on Buy 1"); break;
            case "buy2": Log.Info("Clicked on Buy 2"); break;
            case "buy3": Log.Info("Clicked on Buy 3"); break;
            case "BACK": Showroom.HandOver(GameObject, bikeSelectionMenu); break;
        }
    }
}
