using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Answers the wolf's catch ("Attack2") on the fleeing enemy: a catch that ends without him says the wolf was too far
/// (or, before he is found, that he has to be found first), and the catch itself is told.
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

    bool catching, told;

    protected override void Start()
    {
        enemy ??= GetComponent<CollisionDetection>();
        patrol ??= GetComponent<EnemyAI>();
        if (wolfClips == null) wolfClips = FindWithTag("Player")?.GetComponentInChildren<ClipAnimation>();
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
    }
}
