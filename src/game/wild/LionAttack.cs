using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A lion stalking the wolf. Within 10 units it roars, sends the omega running for its refuge, and hands over to the
/// duel (<see cref="wolfsFight"/>) on its own object, for good.
/// </summary>
public class LionAttack : Behaviour
{
    public GameObject player;
    /// <summary>Stalking speed, units per second.</summary>
    public int speed = 3;
    /// <summary>Lion to wolf after this frame's move.</summary>
    public float distance;
    /// <summary>The lion has come within 10 units.</summary>
    public bool isReached;

    const float Reach = 10f;

    ClipAnimation anim;

    protected override void Start()
    {
        isReached = false;
        if (player == null) player = FindWithTag("Player");
        anim = GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        if (isReached) return;
        // The wolf is hidden while the level opens, so a lookup at start can miss it: the lion waits until it is found.
        if (player == null && (player = FindWithTag("Player")) == null) return;
        anim.Play("walk");
        var wolf = player.Transform.Position;
        Steering.Step(Transform, wolf, speed, Time.DeltaTime);
        distance = Mathf.Distance(Transform.Position, wolf);
        if (distance < Reach)
        {
            isReached = true;
            runOmega.isRun = true;
            anim.Play("roar");
            var fight = GetComponent<wolfsFight>();
            if (fight != null) fight.Enabled = true;
            Enabled = false;
        }
    }
}
