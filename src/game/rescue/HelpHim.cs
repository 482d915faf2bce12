using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A survivor who stands and calls for help until the wolf has stayed beside them long enough.</summary>
public class HelpHim : Behaviour
{
    public float counter;
    public GameObject[] Servivors;
    public GameObject light;

    protected override void OnEnable() => counter = 0f;
    protected override void OnDisable() => counter = 0f;

    protected override void OnTriggerStay(Collider other)
    {
        if (!SurvivorRescue.Stay(ref counter, other, Time.FixedDeltaTime)) return;
        SurvivorRescue.Rescued(GameObject, light);
        SurvivorRescue.StepAway(Tweens, GameObject);
    }

    protected override void OnTriggerExit(Collider other) => SurvivorRescue.Leave(ref counter, other);
}
