using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Holds a set of materials and joystick objects for the scene; does nothing with them.</summary>
public class SeletedDog : Behaviour
{
    public string[] mat;
    public GameObject[] joystickIndex;
}
