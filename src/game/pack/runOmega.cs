using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The omega runs for its refuge point while <see cref="isRun"/> is raised (a lion closing in on the wolf).</summary>
public partial class runOmega : Behaviour
{
    public GameObject dpoint;
    public float speed = 5f;
    public float distance;

    ClipAnimation anim;

    protected override void Start()
    {
        isRun = false;
        anim = GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        if (!isRun) return;
        anim?.Play("Run");
        Steering.Step(Transform, dpoint.Transform.Position, speed, Time.DeltaTime);
        distance = Mathf.Distance(Transform.Position, dpoint.Transform.Position);
        if (distance < 2f)
        {
            isRun = false;
            anim?.Play("Idled");
        }
    }
}
