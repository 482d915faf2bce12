using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>What the pieces of the gameplay scene hand each other while it is built.</summary>
public sealed class GamePlayContext
{
    public GamePlayContext(Scene scene, LevelTable levels)
    {
        Scene = scene;
        Levels = levels;
        LevelRoots = new GameObject[levels.Count];
        PlayerPos = new GameObject[levels.Count];
        InitCamPos = new GameObject[levels.Count];
        IntroTargets = new Transform?[levels.Count];
    }

    public readonly Scene Scene;
    /// <summary>The levels the scene is built with.</summary>
    public readonly LevelTable Levels;
    /// <summary>The world's sun, once the world is built (the HUD makes one where there is none).</summary>
    public Light? Sun;
    /// <summary>The wolf, tagged and named "Player".</summary>
    public GameObject? Player;
    /// <summary>The level roots, by level index.</summary>
    public readonly GameObject[] LevelRoots;
    /// <summary>Per level: the wolf's start placement and the intro camera's.</summary>
    public readonly GameObject[] PlayerPos;
    public readonly GameObject[] InitCamPos;
    public GameObject IntroCamera = null!;
    /// <summary>Per level: what the intro camera looks at while that level's root is shown.</summary>
    public readonly Transform?[] IntroTargets;
    /// <summary>The group shown when play begins (the HUD's controls).</summary>
    public GameObject GamePlayGroup = null!;
    /// <summary>The HUD's canvas root.</summary>
    public GameObject Hud = null!;
    public OnScreenJoystick[] Joysticks = new OnScreenJoystick[2];
    /// <summary>The HUD's movement control: the group holding both joysticks. Hidden, neither steers.</summary>
    public GameObject MoveControl = null!;
    /// <summary>The HUD's round buttons of play, drawn only for a player who touches the screen.</summary>
    public readonly List<UiElement> TouchButtons = new();
    /// <summary>The HUD's jump button.</summary>
    public GameObject JumpButton = null!;
    /// <summary>
    /// What the levels put on the HUD (a level's content is built before it): each is handed the HUD's group of play
    /// notices once its controls exist, and builds under the objective; the group goes while a pause or end panel is up.
    /// </summary>
    public readonly List<Action<GameObject>> LevelPanels = new();
    /// <summary>The HUD's controller, once the HUD is built.</summary>
    public GuiController Gui = null!;
    /// <summary>Wiring that needs the wolf and the HUD, which are built after the levels: run once everything stands.</summary>
    public readonly List<Action> WhenBuilt = new();
}
