using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Sets its character's animator to "sit on stair" once, at start.</summary>
public class AnimatorControllers : Behaviour
{
    public Animator anim;

    protected override void Start()
    {
        anim = GetComponentInChildren<Animator>();
        anim.SetBool("sit on stair", true);
    }
}
