using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The lion of the escort: it faces the wolf when near, follows it once the meeting is over (walking, or running to
/// catch up), and when the wolf has brought it within 15 of the elephant it walks up to it itself; within 10 it roars,
/// the elephants settle down to eat, and the mission is won.
/// </summary>
public class lionFollowWolf : Behaviour
{
    public GameObject Player;
    /// <summary>The elephant the lion is led to, and the other one.</summary>
    public GameObject elephant1;
    public GameObject elephant;
    /// <summary>A camera shown while the lion walks up to the elephant.</summary>
    public GameObject cam;
    /// <summary>The roar at the elephant.</summary>
    public AudioClip audio;
    /// <summary>Lion to wolf and lion to <see cref="elephant1"/>, this frame.</summary>
    public float distance;
    public float dist;
    /// <summary>The lion still attends to the wolf when the wolf is near.</summary>
    public bool isMoveToElephant;
    /// <summary>The roar at the elephant is still to come.</summary>
    public bool isLionReached;

    const float Near = 10f, Close = 3f, ElephantInSight = 15f;
    const float WalkSpeed = 3f, RunSpeed = 10f;

    ClipAnimation anim;
    AudioSource voice;

    protected override void Start()
    {
        anim = GetComponentInChildren<ClipAnimation>();
        voice = GetComponent<AudioSource>();
        anim.Play("roar");
        isMoveToElephant = true;
        isLionReached = true;
    }

    protected override void Update()
    {
        var lion = Transform;
        var wolf = Player.Transform.Position;
        var goal = elephant1.Transform.Position;
        dist = Mathf.Distance(lion.Position, goal);
        distance = Mathf.Distance(lion.Position, wolf);

        if (distance < Near && isMoveToElephant)
        {
            if (lionfollow.isFollow && distance > Close)
            {
                anim.Play("walk");
                voice.Stop();
                Steering.Step(lion, wolf, WalkSpeed, Time.DeltaTime);
            }
            else
            {
                Steering.Step(lion, wolf, 0f, Time.DeltaTime);
                if (distance <= Close) anim.Play("Idled");
            }
        }

        if (distance >= Near && lionfollow.isFollow)
        {
            anim.Play("Run");
            Steering.Step(lion, wolf, RunSpeed, Time.DeltaTime);
        }

        if (dist < ElephantInSight)
        {
            isMoveToElephant = false;
            cam.SetActive(true);
            if (isLionReached) anim.Play("walk");
            if (dist >= Near) Steering.Step(lion, goal, WalkSpeed, Time.DeltaTime);
            else
            {
                Steering.Step(lion, goal, 0f, Time.DeltaTime);
                if (isLionReached) Roar();
            }
        }

        Log.Debug($"distance{dist}");
    }

    // At the elephant: the roar settles them, and the mission is won.
    void Roar()
    {
        isLionReached = false;
        anim.Play("roar");
        voice.PlayOneShot(audio);
        cam.SetActive(false);
        Calm(elephant);
        Calm(elephant1);
        GuiController.missionComplete = true;
    }

    static void Calm(GameObject e)
    {
        e.GetComponentInChildren<ClipAnimation>()?.Play("idleEat");
        e.GetComponent<AudioSource>()?.Stop();
    }
}
