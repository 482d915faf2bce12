using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The meeting with the lion of the escort: when the wolf walks into the lion's trigger volume the controls go, the
/// four lines of the conversation show two seconds each, and then the lion follows the wolf (<see cref="isFollow"/>)
/// and the elephant "ELEPHANT1" becomes the enemy.
/// </summary>
public class lionfollow : Behaviour
{
    public GameObject Player;
    /// <summary>The lion; it loses its tag when the conversation ends.</summary>
    public GameObject Lion;
    /// <summary>The meeting can still start.</summary>
    public bool isTrigger = true;
    /// <summary>The HUD's movement control.</summary>
    public GameObject control;
    public GameObject jumpBtn;
    /// <summary>The conversation panel and its lines; the first four are spoken.</summary>
    public GameObject ConPanel;
    public GameObject[] ConDialog;

    /// <summary>The lion follows the wolf.</summary>
    public static bool isFollow;
    /// <summary>The meeting has happened.</summary>
    public static bool alreadyFollow;

    const int Lines = 4;
    const float LineSeconds = 2f;

    protected override void Start()
    {
        isFollow = false;
        alreadyFollow = false;
        isTrigger = true;
        if (Player == null) Player = FindWithTag("Player");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug($"col {other.GameObject.Tag}");
        if (!other.CompareTag("Player") || !isTrigger || alreadyFollow) return;
        jumpBtn.SetActive(false);
        control.SetActive(false);
        // The wolf is hidden when the level opens, so a lookup at start can miss it; the one walking in is it.
        if (Player == null) Player = other.GameObject;
        Player.GetComponentInChildren<ClipAnimation>()?.Play("Idled");
        alreadyFollow = true;
        ConPanel.SetActive(true);
        StartCoroutine(nameof(showMsg));
        isTrigger = false;
    }

    IEnumerator showMsg()
    {
        for (int line = 0; line < Lines; line++)
        {
            for (int i = 0; i < Lines; i++) ConDialog[i].SetActive(i == line);
            yield return new WaitForSeconds(LineSeconds);
        }
        isFollow = true;
        ConPanel.SetActive(false);
        jumpBtn.SetActive(true);
        control.SetActive(true);
        Lion.Tag = "Untagged";
        Find("ELEPHANT1").Tag = "Enemy";
    }
}
