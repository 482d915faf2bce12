using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A rival of the pack that stands its ground: it keeps facing the wolf, lunges at it while it is within 5 units,
/// and counts the bites it takes. It decides nothing.
/// </summary>
public class AlphaWolfsAttack : Behaviour
{
    public int power = 100;
    public GameObject player;
    public bool isAttack;

    ClipAnimation anim;

    protected override void Start()
    {
        isAttack = false;
        power = 100;
        if (player == null) player = Find("Player");
        anim = GetComponentInChildren<ClipAnimation>();
    }

    protected override void Update()
    {
        // The wolf is hidden while the level opens, so a lookup at start can miss it.
        if (player == null) player = Find("Player");
        if (player == null) return;
        var wolf = player.Transform.Position;
        if (Mathf.Distance(wolf, Transform.Position) < 5f && !isAttack) StartCoroutine(nameof(fighting));
        var to = wolf - Transform.Position;
        if (to.LengthSquared() > 1e-10f)
            Transform.Rotation = Rotation.Slerp(Transform.Rotation, Rotation.LookRotation(to), 3f * Time.DeltaTime);
    }

    IEnumerator fighting()
    {
        anim.Play(Random.Range(1, 3) == 2 ? "Attack Jump" : "Attack");
        isAttack = true;
        yield return new WaitForSeconds(2f);
        isAttack = false;
        anim.Play("Idled");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Debug($"player colider {other.GameObject.Tag}");
        var clips = other.GameObject.GetComponentInChildren<ClipAnimation>();
        if (clips == null || !clips.IsPlaying("Attack Jump")) return;
        Log.Debug($"isAnimation is playing {other.GameObject.Tag}");
        power -= 5;
        Log.Debug($"power = {power}");
    }
}
