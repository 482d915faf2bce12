using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>What the pieces of the gameplay scene hand each other while it is built.</summary>
public sealed class GamePlayContext
{
    public Scene Scene;
    /// <summary>The wolf, tagged and named "Player".</summary>
    public GameObject Player;
    /// <summary>The twelve level roots, by level index.</summary>
    public GameObject[] LevelRoots = new GameObject[12];
    /// <summary>Per level: the wolf's start placement and the intro camera's.</summary>
    public GameObject[] PlayerPos = new GameObject[12];
    public GameObject[] InitCamPos = new GameObject[12];
    public GameObject IntroCamera;
    /// <summary>The group shown when play begins (the HUD's controls).</summary>
    public GameObject GamePlayGroup;
    /// <summary>The HUD's canvas root.</summary>
    public GameObject Hud;
    public OnScreenJoystick[] Joysticks = new OnScreenJoystick[2];
}
