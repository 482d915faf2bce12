using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The wolf's jump attack, from the on-screen attack button or the space key, with a bark.</summary>
public partial class attack : Behaviour
{
    public Transform myTransform;
    public AudioClip dogbark;

    protected override void Start() => myTransform = Transform;

    /// <summary>The attack button's handler.</summary>
    public void WolfAttack()
    {
        isAttack = true;
        Clips().Play("Attack Jump");
        Bark();
        StartCoroutine(BackToIdle());
    }

    protected override void Update()
    {
        // Space that pressed a focused button (Start, Resume) was the button's, not a bite.
        if (!Input.GetKeyDown(KeyCode.Space) || World.Ui.TookKeyThisFrame) return;
        isAttack = true;
        var clips = Clips();
        var jump = clips["Attack Jump"];
        if (jump != null) jump.Speed = 1f;
        clips.Play("Attack Jump");
        Bark();
    }

    IEnumerator BackToIdle()
    {
        yield return new WaitForSeconds(1f);
        GetComponentInChildren<ClipAnimation>().CrossFade("Idled", 1f);
    }

    ClipAnimation Clips() => (myTransform ?? Transform).GameObject.GetComponentInChildren<ClipAnimation>();

    void Bark() => GetComponent<AudioSource>().PlayOneShot(dogbark);
}
