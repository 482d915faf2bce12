using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A stag walking an endless lap of four waypoints without an agent, turning only about the vertical axis.</summary>
public class Stag_Controller : Behaviour
{
    public float moveSpeed = 3f;
    public float rotationSpeed = 3f;
    public GameObject starttarget, target2, target3, target4;
    public GameObject myTransform;
    public float distance;
    public bool starttar = true;
    public float number;

    ClipAnimation anim;

    protected override void Start() => anim = myTransform.GetComponentInChildren<ClipAnimation>();

    protected override void Update()
    {
        if (starttar && Leg(starttarget) < 3f) { starttar = false; number = 1f; }
        if (number == 1f && Leg(target2) < 3f) number = 2f;
        if (number == 2f && Leg(target3) < 3f) number = 3f;
        if (number == 3f && Leg(target4) < 3f) number = 4f;
        if (number == 4f && Leg(starttarget) < 3f) number = 1f;
    }

    /// <summary>One frame's walk towards the waypoint; returns the distance measured before the move.</summary>
    float Leg(GameObject waypoint)
    {
        var mover = myTransform.Transform;
        var goal = waypoint.Transform.Position;
        distance = Mathf.Distance(mover.Position, goal);
        if (distance > 3f)
        {
            anim?.Play("walk");
            var flat = goal - mover.Position;
            flat.Y = 0f;
            if (flat.LengthSquared() > 1e-10f)
                mover.Rotation = Rotation.Slerp(mover.Rotation, Rotation.LookRotation(flat), rotationSpeed * Time.DeltaTime);
            mover.Position += mover.Forward * (moveSpeed * Time.DeltaTime);
        }
        return distance;
    }
}
