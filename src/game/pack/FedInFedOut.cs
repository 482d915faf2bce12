using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A boundary round the omega, for the mission that brings it back. When the wolf crosses it the omega stops and
/// rests; within 20 units the controls go and the wolf is walked to the omega; within 5 both walk to the heart
/// marker, and reaching it completes the mission.
/// </summary>
public class FedInFedOut : Behaviour
{
    public GameObject wolfOmega;
    public GameObject player;
    /// <summary>The fade panel shown while the wolf is walked.</summary>
    public GameObject fedInOut;
    public GameObject joystick;
    public GameObject jumpbutton;
    public GameObject destinationHeart;
    public bool isWolfEnter;
    public bool isControlDisable;

    // The delayed steering call runs once a frame, after every Update, while the wolf is being led.
    const float EveryFrame = 1e-4f;
    bool leading;

    protected override void Start()
    {
        if (player == null) player = Find("Player");
        if (wolfOmega == null) wolfOmega = Find("WolfOmega");
        isWolfEnter = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || isWolfEnter) return;
        Log.Debug("boundry collider");
        Log.Debug("wolfenter");
        Clips(wolfOmega)?.Play("Rest");
        var walk = wolfOmega.GetComponent<omegaWalking>();
        if (walk != null) walk.Enabled = false;
        isWolfEnter = true;
    }

    protected override void Update()
    {
        // Once the mission has ended the wolf is no longer led: the steps would bring the fade panel back over the
        // end panel.
        bool ended = GuiController.missionComplete || GuiController.gameOver;
        if (ended)
        {
            fedInOut.SetActive(false);
            StopLeading(giveControlsBack: false);
        }
        if (!isWolfEnter) return;
        // The wolf is hidden while the level opens, so a lookup at start can miss it.
        if (player == null) player = Find("Player");
        if (player == null) return;

        float d = Mathf.Distance(wolfOmega.Transform.Position, player.Transform.Position);
        Log.Debug($"distance {d}");
        if (!(d > 0f && d < 20f))
        {
            StopLeading(giveControlsBack: true);
            return;
        }

        // Once the two walk together they can still drift apart (the omega turns for the heart); the wolf is then
        // walked back to it rather than both standing still for good.
        if ((!isControlDisable || d > 5f) && !leading && !ended)
        {
            InvokeRepeating(nameof(ControlDisable), 0f, EveryFrame);
            leading = true;
        }
        if (d > 5f) return;

        var heart = destinationHeart.Transform.Position;
        var wolf = player.Transform.Position;
        isControlDisable = true;
        StopLeading(giveControlsBack: false);
        var body = wolfOmega.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        movingTowardHreat();

        if (Mathf.Distance(heart, wolf) <= 5f)
        {
            Clips(player)?.Play("Idled");
            Clips(wolfOmega)?.Play("Idled");
            fedInOut.SetActive(false);
            foreach (var boundary in FindGameObjectsWithTag("boundry"))
            {
                var b = boundary.GetComponent<FedInFedOut>();
                if (b != null) b.Enabled = false;
            }
            GuiController.missionComplete = true;
        }
    }

    protected override void OnDisable() => StopLeading(giveControlsBack: false);

    // A wolf that gets out of reach while it is led (pushed, or the omega carried off) gets its controls back,
    // rather than being left with no stick, no jump and the fade panel over the screen.
    void StopLeading(bool giveControlsBack)
    {
        if (!leading) return;
        leading = false;
        CancelInvoke(nameof(ControlDisable));
        if (!giveControlsBack) return;
        joystick.SetActive(true);
        jumpbutton.SetActive(true);
        fedInOut.SetActive(false);
    }

    /// <summary>One step of leading the wolf to the omega, with its controls away.</summary>
    public void ControlDisable()
    {
        joystick.SetActive(false);
        jumpbutton.SetActive(false);
        fedInOut.SetActive(true);
        Clips(player)?.Play("Walk");
        Steering.Step(player.Transform, wolfOmega.Transform.Position, 3f, Time.DeltaTime);
    }

    /// <summary>One step of the wolf and the omega walking together to the heart.</summary>
    public void movingTowardHreat()
    {
        Log.Debug("A raaha hy");
        Clips(player)?.Play("Walk");
        Clips(wolfOmega)?.Play("Walk");
        if (!destinationHeart.ActiveSelf) MissionNotice.Say("Omega found! Home together.");
        destinationHeart.SetActive(true);
        var heart = destinationHeart.Transform.Position;
        Steering.Step(player.Transform, heart, 3f, Time.DeltaTime);
        Steering.Step(wolfOmega.Transform, heart, 3f, Time.DeltaTime);
    }

    static ClipAnimation Clips(GameObject o) => o?.GetComponentInChildren<ClipAnimation>();
}
