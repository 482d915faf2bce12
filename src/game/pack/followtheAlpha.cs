using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A pack wolf that waits for the omega to reach the meeting point, then goes there itself; from then on the wolf must
/// stay within reach of it. The same moment hands the goat to the hunt and asks the HUD for the alpha's message.
/// </summary>
public partial class followtheAlpha : Behaviour
{
    public GameObject player;
    public GameObject point;
    public GameObject omega;
    public UiText msg;
    public float distance;
    public float dis;
    public bool isAlphaReached;
    public bool isLookat;
    public bool isLook;

    public const string LeftBehind = "You ran too far ahead and left the pack behind.";

    ClipAnimation anim;
    Behaviour omegaWalk;

    protected override void Start()
    {
        isActiveMsgPanel = false;
        isLookat = false;
        isLook = false;
        if (player == null) player = FindWithTag("Player");
        anim = GetComponentInChildren<ClipAnimation>();
        omegaWalk = OmegaWalking();
    }

    protected override void Update()
    {
        // The level start-up hides the wolf while the level opens, so a lookup at start can come too early.
        if (player == null) player = FindWithTag("Player");
        float dt = Time.DeltaTime;
        var here = Transform;
        var meet = point.Transform.Position;

        distance = Mathf.Distance(omega.Transform.Position, meet);
        if (distance < 10f)
        {
            omega.Tag = "Untagged";
            var goat = Find("GOAT");
            if (goat != null) goat.Tag = "Enemy";
            isAlphaReached = true;
            isActiveMsgPanel = true;
            if (!GuiController.isPanelactive) WolfClips()?.Play("Idled");
            if (!isLookat)
            {
                anim.Play("Walk");
                Steering.Step(here, meet, 1f, dt);
                if (omegaWalk != null) omegaWalk.Enabled = false;
            }
            dis = Mathf.Distance(here.Position, meet);
            if (dis < 3f) { anim.Play("Idled"); isLookat = true; }
        }

        if (!isAlphaReached) return;

        dis = Mathf.Distance(here.Position, meet);
        if (!isLook)
        {
            var wolfAnim = WolfClips();
            if (wolfAnim != null && wolfAnim.IsPlaying("Attack Jump")) anim.Play("Attack");
            anim.Play("Run");
            Steering.Step(here, meet, 3f, dt);
        }
        isLook = dis < 3f;
        if (isLook) anim.Play("Idled");

        if (player == null) return;
        float toWolf = Mathf.Distance(player.Transform.Position, here.Position);
        if (toWolf <= 20f) msg.GameObject.SetActive(false);
        else
        {
            msg.Text = "Slow down take children with you";
            msg.GameObject.SetActive(true);
            if (toWolf > 30f) GuiController.Lose(LeftBehind);
        }
    }

    // Looked up when needed: at start the wolf may still be hidden by the level start-up, and hidden it has no clips.
    ClipAnimation WolfClips() => player != null ? player.GetComponentInChildren<ClipAnimation>() : null;

    // The follower's own walk (omegaWalking) is found by its name, so this behaviour does not depend on that code.
    Behaviour OmegaWalking()
    {
        foreach (var c in GameObject.Components)
            if (c is Behaviour b && b.GetType().Name == "omegaWalking") return b;
        return null;
    }
}
