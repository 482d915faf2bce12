using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A free-coins promotion screen; "Download" does nothing beyond its click.</summary>
public class freeCoinsADpromotion : Behaviour
{
    public GameObject showCointainer, notAvailContainer;
    public GameObject BIKESelectionMenu;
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
        if (name == "BACK") Showroom.HandOver(GameObject, BIKESelectionMenu);
    }
}
