using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// On the wolf: turns contact with prey into kills. A rabbit touched dies and is eaten while the wolf stays on it;
/// once every rabbit is eaten the drop-off zone shows, and walking into it wins the hunt. The stag dies only to a
/// jump attack. A rabbit being eaten is laid before the wolf's jaws, where the front view looks, however it was
/// touched.
/// </summary>
public class AttackRabbit : Behaviour
{
    public float counter;
    public GameObject camFront;
    public GameObject rabit;
    public GameObject cube;
    public GameObject[] deadRabbit;
    /// <summary>How far before the wolf's centre its jaws hold the catch.</summary>
    public float jaws = 1f;
    /// <summary>How far before the wolf's centre a felled stag lies: past the wolf's muzzle, clear of its body.</summary>
    public float stagAt = 1.5f;
    /// <summary>How quickly a leap comes down at a catch, seconds.</summary>
    const float LeapDown = 0.15f;
    public const string StagCaught = "Caught! Your wolf eats its kill";
    /// <summary>How long the wolf eats the stag it felled before the stag is gone, seconds.</summary>
    const float StagEating = 3f;
    /// <summary>The wolf eats the stag it felled, until the stag is gone.</summary>
    public bool onStag;

    ClipAnimation anim;

    // looked up as the wolf comes alive: a touch can come in the physics step before its first Start
    protected override void Awake() => anim = GetComponentInChildren<ClipAnimation>();

    protected override void Start()
    {
        ShowDeadRabbits(false);
        counter = 0f;
    }

    protected override void Update()
    {
        int level = Level;
        Log.Debug($"pref{level}");
        if ((level == 1 || level == 7) && GuiController.findkutta && Find("Rabbit") == null) cube.SetActive(true);
    }

    /// <summary>Play is over, lost or won: a touch after that is no catch (the stag that reached its refuge as the
    /// wolf's leap met it stays escaped, and is not felled and eaten to a win behind the fail panel).</summary>
    static bool Over => GuiController.gameOver || GuiController.missionComplete;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        if (Over && other.Name == "Rabbit") return;
        if (other.Name == "Rabbit")
        {
            anim.Play("Hit Up");
            Kill(other.GameObject);
            MissionNotice.Say("Caught! Stay on it to eat.");
        }
        else if (other.Name == "Cube" && Find("Rabbit") == null)
        {
            rabit.SetActive(false);
            ShowDeadRabbits(true);
            MissionNotice.Say("Delivered!");
            if (Level == 1) Find("Alpha")?.GetComponentInChildren<ClipAnimation>()?.Play("start & End Eating");
            Invoke(nameof(gameOver), 3f);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        if (other.Name != "STAG")
        {
            counter += 1f;
            if (other.Name != "Rabbit") return;
            anim.Play("Eating");
            anim.FadeOut("Attack Jump", LeapDown);
            if (!camFront.ActiveSelf) LayAtJaws(other.Transform);
            camFront.SetActive(true);
            if (counter > 60f) StartCoroutine(disableChild(other));
            return;
        }

        Log.Debug("stop runing");
        if (Over || !anim.IsPlaying("Attack Jump")) return;
        var stagClips = other.GetComponentInChildren<ClipAnimation>();
        // caught once: another leap at the fallen stag neither stands it up to fall again nor moves it
        if (stagClips != null && stagClips.IsPlaying("death")) return;
        Log.Info("wolf attack.....");
        stagClips?.Play("idle2");
        Kill(other.GameObject);
        // it eats until the stag is gone and the win follows: the notice holds till then, so the wait is not taken for more to do
        MissionNotice.Say(StagCaught, StagEating + 1f);
        anim.Play("Eating");
        // the catch ends the leap: the wolf comes down on its kill rather than flying on over it
        anim.FadeOut("Attack Jump", LeapDown);
        var flight = other.GetComponent<destinationPoint>();
        if (flight != null) flight.Enabled = false;
        LayBefore(other.Transform, stagAt, fallsAway: true);
        onStag = true;
        StartCoroutine(StagDistroy(other));
    }

    /// <summary>A rabbit being eaten on the ground before the wolf's jaws, lying across its way.</summary>
    void LayAtJaws(Transform prey) => LayBefore(prey, jaws, fallsAway: false);

    /// <summary>
    /// The catch on the ground <paramref name="ahead"/> before the wolf's centre, lying across its way. An animal
    /// falls onto its right side; one that <paramref name="fallsAway"/> (the stag, whose body and antlers would reach
    /// back over the wolf) has that side ahead, so it lies beyond the wolf's muzzle. Where the leap met it the two
    /// could stand one in the other.
    /// </summary>
    void LayBefore(Transform prey, float ahead, bool fallsAway)
    {
        var fwd = Transform.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-8f) return;
        fwd = System.Numerics.Vector3.Normalize(fwd);
        var at = Transform.Position + fwd * ahead * MathF.Abs(Transform.LossyScale.Z);
        at.Y = World.Terrain != null ? World.Terrain.SampleHeight(at) : prey.Position.Y;
        prey.Position = at;
        var across = fallsAway ? new System.Numerics.Vector3(-fwd.Z, 0f, fwd.X) : new System.Numerics.Vector3(fwd.Z, 0f, -fwd.X);
        prey.Rotation = Rotation.LookRotation(across);
    }

    /// <summary>The drop-off made: the mission is won.</summary>
    public void gameOver()
    {
        ShowDeadRabbits(false);
        GuiController.missionComplete = true;
    }

    /// <summary>The rabbit eaten: it goes, and the wolf carries one in its mouth.</summary>
    public IEnumerator disableChild(Collider prey)
    {
        yield return new WaitForSeconds(2f);
        prey.GameObject.SetActive(false);
        rabit.SetActive(true);
        camFront.SetActive(false);
        counter = 0f;
        bool last = Find("Rabbit") == null;
        // the drop-off shows with the last meal, not a frame later, so the way on is there at once
        if (last && cube != null && (Level == 1 || Level == 7)) cube.SetActive(true);
        MissionNotice.Say(last ? "All eaten! Now to the glowing mark." : "Eaten!");
    }

    public IEnumerator StagDistroy(Collider stag)
    {
        anim.Play("Eating");
        yield return new WaitForSeconds(StagEating);
        stag.GameObject.SetActive(false);
        onStag = false;
        yield return new WaitForSeconds(1f);
        GuiController.missionComplete = true;
    }

    // The prey falls and cries out. A pause at a waypoint that was under way would otherwise set the dead animal
    // moving again when it ends.
    static void Kill(GameObject prey)
    {
        prey.GetComponentInChildren<ClipAnimation>()?.Play("death");
        var sound = prey.GetComponent<AudioSource>();
        if (sound != null) sound.Enabled = true;
        var patrol = prey.GetComponent<EnemyAI>();
        if (patrol != null) { patrol.StopCoroutine(nameof(EnemyAI.WAit)); patrol.Enabled = false; }
        var legs = prey.GetComponent<NavAgent>();
        if (legs != null) legs.Enabled = false;
    }

    void ShowDeadRabbits(bool show)
    {
        foreach (var r in deadRabbit) r.SetActive(show);
    }

    int Level => Settings.GetInt(StoredKeys.SelectLevel, 0);
}
