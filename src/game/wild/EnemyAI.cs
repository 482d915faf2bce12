using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Walks an animal round a loop of waypoints with its navigation agent, pausing 3 s at every waypoint but the last;
/// from the last it heads straight back to the first. A rabbit runs between waypoints, other animals walk; a lion
/// roars when it pauses, the others idle.
/// </summary>
public class EnemyAI : Behaviour
{
    public float rotation = 3f;
    public NavAgent agent;
    public GameObject[] target;
    public int indexes;
    public bool isStop;

    /// <summary>Closer than this on the ground plane, the animal no longer turns to face the waypoint.</summary>
    public const float UprightWithin = 0.5f;

    ClipAnimation anim;

    protected override void OnEnable()
    {
        indexes = 0;
        agent = GetComponent<NavAgent>();
    }

    protected override void Start()
    {
        anim = GetComponentInChildren<ClipAnimation>();
        anim?.Play(MovingClip);
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    protected override void Update()
    {
        if (agent != null) EnemiesBehaviour();
    }

    public void EnemiesBehaviour()
    {
        Log.Debug($"{indexes}");
        var goal = target[indexes].Transform.Position;
        agent.SetDestination(goal);

        var to = goal - Transform.Position;
        // Standing on the waypoint, what is left of the way to it points up or down (the waypoint a little above or
        // below the feet): facing that would lay him flat, so he keeps the way he faces until he sets off again.
        if (to.X * to.X + to.Z * to.Z > UprightWithin * UprightWithin)
            Transform.Rotation = Rotation.Slerp(Transform.Rotation, Rotation.LookRotation(to), rotation * Time.DeltaTime);

        if (to.Length() < 1f)
        {
            if (indexes >= target.Length - 1) indexes = 0;
            else if (!isStop) StartCoroutine(nameof(WAit));
        }
    }

    /// <summary>The pause at a waypoint; the agent keeps its destination, so the animal stays there.</summary>
    public IEnumerator WAit()
    {
        isStop = true;
        anim?.Play(Name == "LION" ? "roar" : "idle1");
        yield return new WaitForSeconds(3f);
        indexes++;
        anim?.Play(MovingClip);
        isStop = false;
    }

    string MovingClip => Name == "Rabbit" ? "run" : "walk";
}
