/*
 * Steps through the clips on a timer: Start shows the first, and Update moves on after hold
 * seconds, wrapping at the end. An empty list leaves the label as it was.
 */
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>Plays a gallery model's clips (or sets its animator flags) one after another and names the one showing.</summary>
public sealed class GalleryCycler : Behaviour
{
    public Text3D label = null!;
    public string[] clips = Array.Empty<string>();
    public string title = "";
    public float hold = 2.6f;
    int index = -1;
    float next;
    ClipAnimation? anim;
    Animator? animator;

    public int Index => index;

    protected override void Start()
    {
        anim = GetComponent<ClipAnimation>();
        animator = GetComponent<Animator>();
        Show(0);
    }

    protected override void Update()
    {
        if (clips.Length == 0 || Time.Time < next) return;
        Show((index + 1) % clips.Length);
    }

    void Show(int i)
    {
        next = (float)Time.Time + hold;
        if (clips.Length == 0) return;
        // An animator takes precedence over plain clips. The previous flag is cleared before the
        // new one is set, so the cycler leaves one flag on at a time.
        if (animator != null)
        {
            if (index >= 0) animator.SetBool(clips[index], false);
            animator.SetBool(clips[i], true);
        }
        else anim?.CrossFade(clips[i], 0.25f);
        index = i;
        if (label != null) label.Text = $"{title}: {clips[i]}";
    }
}
