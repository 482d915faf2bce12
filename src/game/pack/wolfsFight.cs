using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A rival's side of a duel with the wolf: it runs its navigation agent to the wolf's follow point, stopping short
/// where its body comes within biting reach of the wolf's (so it never runs into or through the wolf), attacks at
/// random while close, and trades bites with the wolf while they touch, one check a second. Both powers start at
/// 100 and show on the two power bars; whoever falls to 9 or below dies and decides the mission.
/// </summary>
public class wolfsFight : Behaviour
{
    /// <summary>What a bite of the rival takes from the wolf, and the power at or below which either side is dead.</summary>
    public const int BiteTaken = 15, DeadAt = 9;

    public int powerEnemy = 100;
    public int powerPlayer = 100;
    public GameObject player;
    public GameObject followPoint;
    /// <summary>The rival's bar: its local x scale is its length.</summary>
    public GameObject AlphaPower;
    /// <summary>The wolf's bar: its width is its length.</summary>
    public UiElement objectRectTransform;
    /// <summary>[0] the rival's jump attack, [1] its plain attack and the wolf's death, [2] the rival's death.</summary>
    public AudioClip[] audioClip;
    /// <summary>Heard the moment a bite lands: the wolf's on the rival, the rival's on the wolf.</summary>
    public AudioClip biteLanded, biteTaken;
    public NavAgent NMA;
    public bool isAttack;
    public bool isAlphaAttack;
    public bool onceAttack;
    /// <summary>Room left between the rival's body and the wolf's where it stops to bite.</summary>
    public float biteReach = 0.3f;

    ClipAnimation anim, wolfAnim;
    AudioSource voice;
    BoxCollider box;
    Collider body, wolfBody;
    GameObject wolfBodyOf;

    protected override void Start()
    {
        powerEnemy = 100;
        powerPlayer = 100;
        NMA = GetComponent<NavAgent>();
        if (objectRectTransform == null) objectRectTransform = Find("PlayerPower")?.GetComponent<UiElement>();
        if (player == null) player = Find("Player");
        isAttack = false;
        anim = GetComponentInChildren<ClipAnimation>();
        voice = GetComponent<AudioSource>();
        box = GetComponent<BoxCollider>();
        body = BodyGap.SolidOf(GameObject);
    }

    protected override void Update()
    {
        // The wolf is hidden while the level opens, so a lookup at start can miss it.
        if (player == null) player = Find("Player");
        var point = followPoint.Transform.Position;
        var here = Transform.Position;
        if (player != null) Transform.LookAt(player.Transform.Position);

        if (!isAttack)
        {
            if (powerPlayer <= DeadAt && !GuiController.gameOver)
            {
                voice?.PlayOneShot(audioClip[1]);
                WolfAnim()?.Play("Death01");
                GuiController.Lose("You die..!");
                isAttack = true;
                onceAttack = false;
                CancelInvoke(nameof(fightRepeat));
                Enabled = false;
                if (box != null) box.Enabled = false;
                Log.Debug("game over");
            }
            if (powerEnemy <= DeadAt)
            {
                anim.Play("Death01");
                if (!GuiController.missionComplete)
                {
                    CancelInvoke(nameof(fightRepeat));
                    voice?.PlayOneShot(audioClip[2]);
                    GuiController.missionComplete = true;
                    isAttack = true;
                    onceAttack = false;
                    Log.Debug("mission complete");
                    if (box != null) box.Enabled = false;
                    Enabled = false;
                }
            }
        }

        // Decided: the fallen rival neither runs on in place nor slides on to the follow point.
        if (isAttack)
        {
            NMA.IsStopped = true;
            return;
        }

        bool biting = AtBitingReach();
        if (GuiController.findkutta) NMA.SetDestination(point);
        NMA.IsStopped = biting;
        if (biting || Mathf.Distance(point, here) <= NMA.StoppingDistance) fightRepeat();
        else anim.Play("Run");
        if (GuiController.gameOver || GuiController.missionComplete) CancelInvoke(nameof(fightRepeat));
    }

    /// <summary>One attack, unless one is under way.</summary>
    public void fightRepeat()
    {
        if (!isAlphaAttack) StartCoroutine(nameof(randomAttack));
    }

    IEnumerator randomAttack()
    {
        isAlphaAttack = true;
        if (Random.Range(0, 2) == 1)
        {
            anim.Play("Attack Jump");
            voice?.PlayOneShot(audioClip[0]);
        }
        else
        {
            anim.Play("Attack");
            voice?.PlayOneShot(audioClip[1]);
        }
        yield return new WaitForSeconds(2f);
        isAlphaAttack = false;
        anim.Play("Death01");
    }

    IEnumerator onceAttackFalseAgain()
    {
        onceAttack = true;
        yield return new WaitForSeconds(1f);
        onceAttack = false;
    }

    /// <summary>The rival falls.</summary>
    public void death()
    {
        anim.Stop();
        anim.Play("Death01");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Debug("fightstart");
        InvokeRepeating(nameof(fightRepeat), 1f, 2f);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || onceAttack) return;
        Log.Debug(" collider player");
        var wolf = other.GameObject.GetComponentInChildren<ClipAnimation>();
        if (wolf != null && wolf.IsPlaying("Attack Jump"))
        {
            bool lion = GameObject.Name == "LION";
            powerEnemy -= lion ? 10 : 20;
            if (biteLanded != null) voice?.PlayOneShot(biteLanded);
            if (AlphaPower != null)
            {
                var s = AlphaPower.Transform.LocalScale;
                s.X -= lion ? 0.17f : 0.3f;
                AlphaPower.Transform.LocalScale = s;
            }
        }
        if (anim.IsPlaying("Attack Jump"))
        {
            powerPlayer -= BiteTaken;
            if (biteTaken != null) voice?.PlayOneShot(biteTaken);
            if (objectRectTransform != null)
                objectRectTransform.Size = new System.Numerics.Vector2(objectRectTransform.Size.X - BiteTaken, objectRectTransform.Size.Y);
        }
        StartCoroutine(nameof(onceAttackFalseAgain));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) anim.Play("Run");
    }

    protected override void OnDisable()
    {
        if (anim != null) death();
        Log.Debug("ondisable");
    }

    bool AtBitingReach()
    {
        if (player == null) return false;
        if (wolfBodyOf != player) { wolfBody = BodyGap.SolidOf(player); wolfBodyOf = player; }
        return BodyGap.Between(body, Transform.Position, wolfBody, player.Transform.Position) <= biteReach;
    }

    ClipAnimation WolfAnim()
    {
        if (wolfAnim == null && player != null) wolfAnim = player.GetComponentInChildren<ClipAnimation>();
        return wolfAnim;
    }
}
