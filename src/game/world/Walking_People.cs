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
        // walks its two points the way the den dogs pace theirs
        TwoPointWalk.Step(Transform, target1.Transform, target2.Transform, ref number, rotationSpeed, moveSpeed, Time.DeltaTime);
    }
}
