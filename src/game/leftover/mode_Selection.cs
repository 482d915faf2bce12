using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The mode screen: releasing on "OneWay" or "TwoWay" records the mode and shows the loading spinner; "BACK"
/// returns to the map screen as soon as it is pressed.
/// </summary>
public class mode_Selection : Behaviour
{
    public RaycastHit hit;
    public Camera uiCamera;
    /// <summary>"OneWay" or "TwoWay" once chosen.</summary>
    public static string mode_Name;
    public GameObject levelSelection;
    public GameObject LadingSpin;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MouseDown(Input.MousePosition);
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
    }

    public void MouseDown(Vector2 position) => Showroom.PressBack(GameObject, uiCamera, position, levelSelection, out hit);

    public void MouseUp(Vector2 position)
    {
        var name = RayButton.At(uiCamera, position, RayButton.Reach, out hit);
        if (name != "OneWay" && name != "TwoWay") return;
        mode_Name = name;
        Showroom.HandOver(GameObject, LadingSpin);
    }
}
