using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// An elephant that walks up to another until they stand 5 apart; when "ELEPHANT1" touches its trigger volume the
/// two fight with their tusks.
/// </summary>
public class elephantFinght : Behaviour
{
    /// <summary>The elephant it walks up to.</summary>
    public GameObject otherElephant;
    /// <summary>The fight has begun.</summary>
    public bool isTrigger;

    const float Apart = 5f, WalkSpeed = 1f;

    ClipAnimation anim;

    protected override void Start()
    {
        isTrigger = false;
        anim = GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        var other = otherElephant.Transform.Position;
        if (isTrigger || Mathf.Distance(Transform.Position, other) <= Apart) return;
        anim.Play("walk");
        Steering.Step(Transform, other, WalkSpeed, Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "ELEPHANT1") return;
        isTrigger = true;
        other.GameObject.GetComponentInChildren<ClipAnimation>()?.Play("TuskComboAttack");
        anim.Play("TuskComboAttack");
    }
}
