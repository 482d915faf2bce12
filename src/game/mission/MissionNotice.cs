using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A short notice in the middle of the screen for each step of a mission ("Caught!", "Delivered!", "Hiker safe!"),
/// with a sound, gone after a few seconds; when the mission is won it says so while the end panel is on its way.
/// Any behaviour raises one with <see cref="Say"/>; the newest one shows.
/// </summary>
public class MissionNotice : Behaviour
{
    public GameObject panel;
    public UiText text;
    public float showFor = 2.5f;
    public AudioClip stepSound;
    public AudioClip winSound;
    public string winText = "Mission complete!";

    static string pending;
    static float pendingFor;
    AudioSource voice;
    float left;
    bool winSaid, winDue;

    /// <summary>Shows the notice from the next frame on, with the step sound.</summary>
    public static void Say(string message) => Say(message, 0f);

    /// <summary>Shows the notice from the next frame on for <paramref name="seconds"/> (0: the usual time), with the step sound.</summary>
    public static void Say(string message, float seconds)
    {
        pending = message;
        pendingFor = seconds;
    }

    protected override void Start()
    {
        voice = GetComponent<AudioSource>();
        pending = null;
        panel.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (GuiController.missionComplete && !winSaid) winSaid = winDue = true;
        if (pending != null)
        {
            Show(pending, stepSound, pendingFor);
            pending = null;
            return;
        }
        if (left > 0f)
        {
            left -= Time.DeltaTime;
            if (left > 0f) return;
            panel.SetActive(false);
        }
        // the win waits for the step before it to be read
        if (winDue)
        {
            winDue = false;
            Show(winText, winSound, 0f);
        }
    }

    void Show(string message, AudioClip sound, float seconds)
    {
        // the same step told again while it still shows (a contact that lasts) is not news
        if (left > 0f && panel.ActiveSelf && message == text.Text) return;
        text.Text = message;
        left = seconds > 0f ? seconds : showFor;
        panel.SetActive(true);
        if (voice != null && sound != null) voice.PlayOneShot(sound);
    }
}
