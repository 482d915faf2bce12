using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// What the vehicle and the gun showroom do alike with their buttons: a pointer press gives the button its pressed
/// look, a release puts every look back and acts on the button under the pointer; a key or pad press of the focused
/// button does both on that button at once.
/// </summary>
public abstract class ShowroomScreen : Behaviour
{
    public Camera uiCamera;
    public RaycastHit hit;

    public void MouseDown(Vector2 position)
    {
        if (RayButton.At(uiCamera, position, RayButton.Reach, out hit) is { } name) Down(name);
    }

    public void MouseUp(Vector2 position)
    {
        ShowUnpressed();
        Up(RayButton.At(uiCamera, position, RayButton.Reach, out hit));
    }

    /// <summary>A key or pad press of a button: as a pointer pressed and released on it.</summary>
    public void Press(string button)
    {
        Down(button);
        ShowUnpressed();
        Up(button);
    }

    /// <summary>A press on the button: its click, its log line and its pressed look.</summary>
    protected abstract void Down(string name);

    /// <summary>Every button back to its normal look.</summary>
    protected abstract void ShowUnpressed();

    /// <summary>A release on the button (null: on none): its action.</summary>
    protected abstract void Up(string name);
}
