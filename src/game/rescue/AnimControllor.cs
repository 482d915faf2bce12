using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A survivor who calls for help until the wolf has stayed beside them long enough, then walks off and brings the
/// next one of the chain into the world.
/// </summary>
public class AnimControllor : Behaviour
{
    public GameObject nextServivor;
    public GameObject light;
    public float counter;
    public Animator anim;

    protected override void Start() => anim = GetComponent<Animator>();
    protected override void OnEnable() => counter = 0f;
    protected override void OnDisable() => counter = 0f;

    protected override void OnTriggerStay(Collider other)
    {
        if (!SurvivorRescue.Stay(ref counter, other, Time.FixedDeltaTime)) return;
        SurvivorRescue.Rescued(GameObject, light);
        anim.SetBool("help", false);
        anim.SetBool("walk", true);
        SurvivorRescue.StepAway(Tweens, GameObject);
        if (nextServivor != null) nextServivor.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other) => SurvivorRescue.Leave(ref counter, other);
}
