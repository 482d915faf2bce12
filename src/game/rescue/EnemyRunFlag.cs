using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Shows the enemy's flight: once its waypoint walk is on it leaves its work, its clips show the walk and the pauses
/// the walk plays, and its animator runs while it moves. Before and after the walk (at work, or caught) its clips are
/// off and the animator's flags show; the catch sets the dying flag, which outranks the others.
/// </summary>
public class EnemyRunFlag : Behaviour
{
    public Animator anim;
    public EnemyAI patrol;
    public NavAgent agent;
    public ClipAnimation clips;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        patrol ??= GetComponent<EnemyAI>();
        agent ??= GetComponent<NavAgent>();
        clips ??= GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        if (clips != null) clips.Enabled = patrol.Enabled;
        if (!patrol.Enabled) { anim.SetBool("IDleRun", false); return; }
        anim.SetBool("IDleTyping", false);
        anim.SetBool("BombFixing", false);
        anim.SetBool("IDleRun", agent.Enabled && agent.Velocity.LengthSquared() > 0.04f);
    }
}
