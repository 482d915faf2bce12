using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The level countdown: counts the seconds left down in game time once a sniff detection has started it, ticks in
/// the last seconds, and fails the mission ("Time Over!") three quarters of a second after time runs out. While it
/// stands still it shows the time bonus at stake in coins (ten a second left), muted, with its label in place of the
/// clock's icon: a figure in seconds that never moved read as a broken clock.
/// </summary>
public partial class BombDisposeTimer : Behaviour
{
    public UiText countdownTotalText;
    public AudioClip sound;
    public bool soundController;
    public bool timeUpAudioPlayOnce;
    public Color runningColor = Color.White;
    public Color restingColor = new(0.6f, 0.64f, 0.72f);
    /// <summary>Shown while the countdown runs: the clock's icon.</summary>
    public GameObject runningIcon;
    /// <summary>Shown while it stands still: the label that says the figure is the time bonus at stake.</summary>
    public GameObject restingLabel;

    AudioSource source;
    NumberText shownSeconds;
    bool shownRunning;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => soundController = false;

    protected override void Update()
    {
        if (GuiController.gameOver || GuiController.missionComplete) return;
        if (!SniffingDetection.timerStart)
        {
            Show(activationTime, restingColor, running: false);
            return;
        }

        float t = activationTime;
        if (t > 1f)
        {
            Show(t, runningColor, running: true);
            if (t <= 6f && !soundController) StartCoroutine(nameof(WaitforSound));
        }

        t -= Time.DeltaTime;
        activationTime = t;

        if (t <= 0f)
        {
            Show(t, runningColor, running: true);
            GuiController.strGameOverReason = "Time Over!";
            activationTime = 0f;
            if (!timeUpAudioPlayOnce) StartCoroutine(nameof(TimeUp));
        }
    }

    // Whole seconds, truncated towards zero.
    void Show(float t, Color color, bool running)
    {
        runningIcon?.SetActive(running);
        restingLabel?.SetActive(!running);
        if (countdownTotalText == null) return;
        countdownTotalText.Color = color;
        // seconds and coins can share a figure: a change between them writes the text afresh
        if (running != shownRunning) { shownSeconds = default; shownRunning = running; }
        if (running) shownSeconds.Show(countdownTotalText, (int)t, "s");
        else shownSeconds.ShowCoins(countdownTotalText, 10 * (int)t);
    }

    IEnumerator WaitforSound()
    {
        soundController = true;
        source.PlayOneShot(sound);
        yield return new WaitForSeconds(1f);
        soundController = false;
    }

    IEnumerator TimeUp()
    {
        timeUpAudioPlayOnce = true;
        yield return new WaitForSeconds(0.75f);
        GuiController.gameOver = true;
    }
}
