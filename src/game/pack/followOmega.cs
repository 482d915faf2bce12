using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A young wolf of the pack: it goes about its own walk until the omega starts to flee, then leaves the walk and
/// follows the omega for the rest of the level.
/// </summary>
public class followOmega : Behaviour
{
    public GameObject Omega;
    public bool isChildRun;

    omegaWalking ownWalk;

    protected override void Start()
    {
        isChildRun = false;
        ownWalk = GetComponent<omegaWalking>();
    }

    protected override void Update()
    {
        if (runOmega.isRun) isChildRun = true;
        if (!isChildRun) return;
        if (ownWalk != null) ownWalk.Enabled = false;
        Steering.Step(Transform, Omega.Transform.Position, 3f, Time.DeltaTime);
    }
}
