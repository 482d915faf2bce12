using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Walks a pack wolf round a closed route of four waypoints, for as long as it is enabled. Whoever takes the wolf
/// over (the follower, the omega's approach, a young wolf setting off after the omega) switches it off.
/// </summary>
public class omegaWalking : Behaviour
{
    public GameObject target1, target2, target3, target4;
    public float speed;
    public int number = 1;
    public float distance;

    protected override void Start()
    {
        if (speed == 0f) speed = 3f;
        number = 1;
        distance = 0f;
    }

    protected override void Update()
    {
        // Waypoints 1 to 3 reached hand over to the next leg in the same frame; the fourth closes the lap and the
        // wolf waits for the next frame before it sets out again.
        while (true)
        {
            var waypoint = Waypoint(number);
            if (waypoint == null) return;
            distance = Mathf.Distance(Transform.Position, waypoint.Transform.Position);
            if (distance >= 1f)
            {
                Steering.Step(Transform, waypoint.Transform.Position, speed, Time.DeltaTime);
                return;
            }
            if (number >= 4) { number = 1; return; }
            number++;
        }
    }

    GameObject Waypoint(int leg) => leg switch { 1 => target1, 2 => target2, 3 => target3, 4 => target4, _ => null };
}
