using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The coin offer screen a showroom opens when the wallet is short. Its offers only note the click: no coins
/// are granted and no outside service is asked.</summary>
public class InappPurchases : Behaviour
{
    public GameObject bikeSelectionMenu;
    public Camera uiCamera;

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
    }

    public void MouseUp(Vector2 position)
    {
        var name = OfferScreen.Clicked(this, uiCamera, position);
        switch (name)
        {
            case "buy1": Log.Info("Clicked on Buy 1"); break;
            case "buy2": Log.Info("Clicked on Buy 2"); break;
            case "buy3": Log.Info("Clicked on Buy 3"); break;
            case "BACK": Showroom.HandOver(GameObject, bikeSelectionMenu); break;
        }
    }
}
