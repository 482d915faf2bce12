using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Shows the enemy's flight on its animator: once its waypoint walk is on it leaves its work and runs while it
/// moves. The catch sets the dying flag, which outranks the others.
/// </summary>
public class EnemyRunFlag : Behaviour
{
    public Animator anim;
    public EnemyAI patrol;
    public NavAgent agent;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        patrol ??= GetComponent<EnemyAI>();
        agent ??= GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (!patrol.Enabled) { anim.SetBool("IDleRun", false); return; }
        anim.SetBool("IDleTyping", false);
        anim.SetBool("BombFixing", false);
        anim.SetBool("IDleRun", agent.Enabled && agent.Velocity.LengthSquared() > 0.04f);
    }
}
