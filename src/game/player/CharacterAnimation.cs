using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Runs the wolf while the live joystick is off-centre and idles it when the stick is at rest; in the air nothing changes.</summary>
public class CharacterAnimation : Behaviour
{
    public CharacterController cc;
    public ClipAnimation anim;

    protected override void Start()
    {
        cc ??= GetComponentInChildren<CharacterController>();
        anim ??= GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        // A wolf that has fallen in a fight stays down.
        if (!cc.IsGrounded || anim.IsPlaying("Death01")) return;
        var sticks = World.Joysticks;
        if (sticks.GetAxis("Vertical") != 0f || sticks.GetAxis("Horizontal") != 0f) anim.CrossFade("Run");
        else anim.CrossFade("Idled");
    }
}
