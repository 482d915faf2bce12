using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Answers the wolf's catch ("Attack2") on the fleeing enemy: a catch that ends without him says the wolf was too far
/// (or, before he is found, that he has to be found first), and the catch itself is told. Where holding the catch
/// draws the wolf onto him (<see cref="CatchDraw"/>), a wolf that comes within that reach of him on the run without it
/// is told to hold it, once each time it closes in.
/// </summary>
public class CatchHint : Behaviour
{
    public CollisionDetection enemy;
    public EnemyAI patrol;
    /// <summary>The wolf's clips, set by the scene (the wolf may not be live yet when this starts); else the live wolf
    /// tagged "Player" when this starts.</summary>
    public ClipAnimation wolfClips;

    public string tooFar = "Too far: get closer";
    public string notFound = "Find the stranger first: sniff on the circle";
    public string caught = "Caught the stranger!";
    public string closeKeys = "He is close: hold F to run him down";
    public string closePad = "He is close: hold Y to run him down";
    public string closeTouch = "He is close: hold the bite button to run him down";
    /// <summary>How much further than the draw's reach the wolf must drop back before closing in is told again, units.</summary>
    public float closeAgain = 6f;

    CatchDraw draw;
    // the find itself says to hold it, with the wolf near him: told from the next time it closes in
    bool catching, told, closeTold = true;

    protected override void Start()
    {
        enemy ??= GetComponent<CollisionDetection>();
        patrol ??= GetComponent<EnemyAI>();
        if (wolfClips == null) wolfClips = FindWithTag("Player")?.GetComponentInChildren<ClipAnimation>();
        draw = GetComponent<CatchDraw>();
    }

    protected override void Update()
    {
        if (told || enemy == null || wolfClips == null) return;
        if (enemy.death)
        {
            told = true;
            MissionNotice.Say(caught);
            return;
        }
        bool now = wolfClips.IsPlaying("Attack2");
        // the catch is over and he is still free
        if (catching && !now && !GuiController.gameOver && !GuiController.missionComplete)
            MissionNotice.Say(patrol != null && patrol.Enabled ? tooFar : notFound);
        catching = now;
        if (!now) TellCloseIn();
    }

    void TellCloseIn()
    {
        if (draw == null || draw.wolf == null || patrol == null || !patrol.Enabled || GuiController.gameOver || GuiController.missionComplete) return;
        var to = Transform.Position - draw.wolf.Transform.Position;
        float d2 = to.X * to.X + to.Z * to.Z;
        float far = draw.drawRange + closeAgain;
        if (d2 > far * far) closeTold = false;
        if (closeTold || d2 > draw.drawRange * draw.drawRange) return;
        closeTold = true;
        MissionNotice.Say(DeviceHint.For(Input.LastDevice, closeKeys, closePad, closeTouch));
    }
}
