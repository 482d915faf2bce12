using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A free-coins promotion screen; "Download" does nothing beyond its click.</summary>
public class freeCoinsADpromotion : Behaviour
{
    public GameObject showCointainer, notAvailContainer;
    public GameObject BIKESelectionMenu;
    public Camera uiCamera;

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
    }

    public void MouseUp(Vector2 position)
    {
        if (OfferScreen.Clicked(this, uiCamera, position) == "BACK") Showroom.HandOver(GameObject, BIKESelectionMenu);
    }
}
