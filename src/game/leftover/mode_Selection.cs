using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The mode screen: releasing on "OneWay" or "TwoWay" records the mode and shows the loading spinner; "BACK"
/// returns to the map screen as soon as it is pressed, and so does the back key.
/// </summary>
public class mode_Selection : Behaviour
{
    public RaycastHit hit;
    public Camera uiCamera;
    /// <summary>"OneWay" or "TwoWay" once chosen.</summary>
    public static string mode_Name;
    public GameObject levelSelection;
    public GameObject LadingSpin;

    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MouseDown(Input.MousePosition);
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
        // The back key leaves like BACK; one that brought this screen up in the same frame is not taken twice.
        if (Showroom.BackKeyUp(Input) && Time.FrameCount != shownFrame && GameObject.ActiveSelf) Showroom.HandOver(GameObject, levelSelection);
    }

    public void MouseDown(Vector2 position) => Showroom.PressBack(GameObject, uiCamera, position, levelSelection, out hit);

    public void MouseUp(Vector2 position) => Choose(RayButton.At(uiCamera, position, RayButton.Reach, out hit));

    /// <summary>A key or pad press of a button: as a pointer pressed and released on it.</summary>
    public void Press(string button)
    {
        Showroom.PressBack(GameObject, button, levelSelection);
        Choose(button);
    }

    void Choose(string name)
    {
        if (name != "OneWay" && name != "TwoWay") return;
        mode_Name = name;
        Showroom.HandOver(GameObject, LadingSpin);
    }
}
