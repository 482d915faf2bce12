using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A passer-by pacing to and fro between two points, walking all the way.</summary>
public class Walking_People : Behaviour
{
    public float rotationSpeed = 10f;
    public float moveSpeed = 2f;
    /// <summary>Which leg is walked: 1 towards <see cref="target1"/>, 2 towards <see cref="target2"/>.</summary>
    public float number = 1f;
    public GameObject target1;
    public GameObject target2;
    public Animator anim;

    protected override void Start()
    {
        number = 1f;
        if (Name.Contains("Human"))
        {
            anim = GetComponent<Animator>();
            anim.SetBool("IDleWalk", true);
        }
    }

    protected override void Update()
    {
        anim.SetBool("IDleWalk", true);
        if (number == 1f) { if (Leg(target1) < 1f) number = 2f; }
        else if (number == 2f) { if (Leg(target2) < 1f) number = 1f; }
    }

    /// <summary>One frame of walking towards <paramref name="target"/>; returns the distance before the step.</summary>
    float Leg(GameObject target)
    {
        var goal = target.Transform.Position;
        float d = System.Numerics.Vector3.Distance(Transform.Position, goal);
        if (d > 1f) Steering.Step(Transform, goal, moveSpeed, Time.DeltaTime, rotationSpeed);
        return d;
    }
}
