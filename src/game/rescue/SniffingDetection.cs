using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The sniff zone by the enemy's hiding place. The wolf's sniffing adds up over any number of visits; past 5 the
/// alert sounds, past 40 the enemy is found: the countdown starts, the enemy sets off along its escape route, the
/// wolf reacts, and the zone goes 2.5 s later.
/// </summary>
public partial class SniffingDetection : Behaviour
{
    public GameObject enemy;
    /// <summary>Sniff progress; never set back.</summary>
    public float counter;
    /// <summary>The zone's own audio sources, in their order: the last is the alert, the first plays at the
    /// detection, the second-to-last a second later.</summary>
    public AudioSource[] audios;
    /// <summary>Told once, when the enemy is found and runs.</summary>
    public string foundNotice = "Found him! Hold F and run at him";

    public const float AlertAt = 5f;
    public const float DetectAt = 40f;
    public const float HurryUpDelay = 1f;
    public const float GoneAfter = 2.5f;

    bool goneScheduled;

    protected override void Start() => timerStart = false;

    protected override void Update()
    {
        if (!GameObject.Alive(enemy)) enemy = FindWithTag("Enemy");
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        counter += Sniff.Progress(Time.DeltaTime);
        FetchAudios();
        if (counter > AlertAt) audios[audios.Length - 1].Enabled = true;
        if (counter > DetectAt) Detect(other);
    }

    void Detect(Collider wolf)
    {
        var patrol = GameObject.Alive(enemy) ? enemy.GetComponent<EnemyAI>() : null;
        if (patrol != null)
        {
            if (!timerStart) MissionNotice.Say(foundNotice);
            timerStart = true;
            patrol.Enabled = true;
            if (enemy.GetComponent<Rigidbody>() == null)
                enemy.Add<Rigidbody>(r => { r.UseGravity = false; r.IsKinematic = true; r.Interpolate = true; r.ContinuousDetection = true; });
            for (int i = 0; i < audios.Length; i++)
            {
                audios[0].Enabled = true;
                Invoke(nameof(HurryUp), HurryUpDelay);
            }
        }

        var clips = Sniff.WolfClips(wolf);
        if (PlayerSelection_Script.BIKEIndex == 2) clips.CrossFade("Barking", 0.5f);
        else
        {
            int pick = Random.Range(0, 3);
            if (pick == 0) clips.CrossFade("idle1", 1f);
            else if (pick == 1) clips.CrossFade("Smell", 2f);
            else clips.CrossFade("Eating01", 1f);
            Log.Debug($"{pick}");
        }

        // Every detection step asks for the zone to go 2.5 s after it; only the first request can count.
        if (!goneScheduled)
        {
            goneScheduled = true;
            Destroy(GameObject, GoneAfter);
        }
    }

    /// <summary>Second-to-last audio source on.</summary>
    public void HurryUp() => audios[audios.Length - 2].Enabled = true;

    /// <summary>The zone's audio sources, fetched afresh; the array is reused while their number stays the same.</summary>
    void FetchAudios()
    {
        var comps = GameObject.Components;
        int n = 0;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is AudioSource && !comps[i].IsDestroyed) n++;
        if (audios == null || audios.Length != n) audios = new AudioSource[n];
        n = 0;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is AudioSource a && !a.IsDestroyed) audios[n++] = a;
    }
}
