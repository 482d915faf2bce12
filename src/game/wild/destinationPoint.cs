using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Prey that breaks off its patrol and runs for its refuge once the wolf comes within 15 units. Reaching the refuge
/// loses the mission. If the wolf falls back the prey stands where it is until the wolf comes near again.
/// </summary>
public class destinationPoint : Behaviour
{
    /// <summary>The wolf this near sets the prey running.</summary>
    public const float FleeDistance = 15f;

    public GameObject destination;
    public float speed;
    public float dis = 999f;
    public float distance;
    /// <summary>What the failure panel says when the prey gets away.</summary>
    public string escapeReason = "Your prey escaped!";

    EnemyAI patrol;
    NavAgent agent;
    ClipAnimation anim;

    protected override void Start()
    {
        var wolf = Find("WolfPlayer");
        if (wolf != null) wolf.Transform.LocalScale = System.Numerics.Vector3.One;
        dis = 999f;
        patrol = GetComponent<EnemyAI>();
        agent = GetComponent<NavAgent>();
        anim = GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        var terrain = World.Terrain;
        if (terrain != null)
        {
            var p = Transform.Position;
            p.Y = terrain.SampleHeight(p);
            Transform.Position = p;
        }

        var player = FindWithTag("Player");
        if (player != null && GuiController.findkutta) dis = Mathf.Distance(player.Transform.Position, Transform.Position);
        if (dis >= FleeDistance) return;

        if (patrol != null) patrol.Enabled = false;
        if (agent != null) agent.Enabled = false;
        var refuge = destination.Transform.Position;
        distance = Mathf.Distance(Transform.Position, refuge);
        if (distance >= 2f)
        {
            Steering.Step(Transform, refuge, speed, Time.DeltaTime);
            anim?.Play("run");
        }
        else
        {
            GuiController.Lose(escapeReason);
        }
    }
}
