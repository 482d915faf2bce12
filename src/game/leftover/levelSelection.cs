using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The map screen: releasing on a map records its scene name and opens the mode screen; "BACK" returns to the
/// vehicle showroom as soon as it is pressed, and so does the back key.
/// </summary>
public class levelSelection : Behaviour
{
    public RaycastHit hit;
    public Camera uiCamera;
    /// <summary>Scene name of the chosen map; null until one is chosen.</summary>
    public static string levelName;
    public GameObject BIKESelection;
    public GameObject modeSelection;

    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MouseDown(Input.MousePosition);
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
        // The back key leaves like BACK; one that brought this screen up in the same frame is not taken twice.
        if (Showroom.BackKeyUp(Input) && Time.FrameCount != shownFrame && GameObject.ActiveSelf) Showroom.HandOver(GameObject, BIKESelection);
    }

    public void MouseDown(Vector2 position) => Showroom.PressBack(GameObject, uiCamera, position, BIKESelection, out hit);

    public void MouseUp(Vector2 position) => Choose(RayButton.At(uiCamera, position, RayButton.Reach, out hit));

    /// <summary>A key or pad press of a button: as a pointer pressed and released on it.</summary>
    public void Press(string button)
    {
        Showroom.PressBack(GameObject, button, BIKESelection);
        Choose(button);
    }

    void Choose(string name)
    {
        var scene = name switch
        {
            "highway" => "highWayGameplay",
            "city" => "cityGameplay",
            "NightCity" => "NightGameplay",
            "UrbanCity" => "UrbanGameplay",
            _ => null,
        };
        if (scene == null) return;
        levelName = scene;
        Showroom.HandOver(GameObject, modeSelection);
    }
}
