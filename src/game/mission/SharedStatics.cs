using PackTrail.Platform;

namespace PackTrail.Game;

// The mission flags and the statics that several subsystems read and write. Each is a plain static field of
// the class that owns it; the behaviours themselves live in their own files.

public partial class GuiController : Behaviour
{
    public static bool pause;
    public static bool gameOver;
    public static bool missionComplete;
    public static bool isPanelactive;
    public static string strGameOverReason = "";
    public static bool findkutta;
    public static int joystickIndex;
}

public partial class ActiveObjects : Behaviour
{
    /// <summary>The go signal of the level start-up.</summary>
    public static bool activewait;
}

public partial class BombDisposeTimer : Behaviour
{
    /// <summary>Seconds left on the level countdown.</summary>
    public static float activationTime;
}

public partial class MissionComplete : Behaviour
{
    public static int missionCompleteBonus;
}

public partial class LevelSelection_Script : Behaviour
{
    /// <summary>The scene the loading panel loads next.</summary>
    public static string loadedLevelName = "";
}

public partial class PlayerSelection_Script : Behaviour
{
    /// <summary>The selected wolf; never stored.</summary>
    public static int BIKEIndex;
}

public partial class followtheAlpha : Behaviour
{
    public static bool isActiveMsgPanel;
}

public partial class attack : Behaviour
{
    /// <summary>Set by the first attack of the process, never cleared.</summary>
    public static bool isAttack;
}

public partial class runOmega : Behaviour
{
    public static bool isRun;
}

public partial class SniffingDetection : Behaviour
{
    /// <summary>The level countdown may run.</summary>
    public static bool timerStart;
}
