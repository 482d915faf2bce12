using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The alpha of the follow-the-alpha mission: walks its four waypoints; the wolf must keep up, and attack beside it
/// at the end of the walk. Straying too far fails the mission.
/// </summary>
public class KelvoAlpha_walking : Behaviour
{
    public GameObject target1, target2, target3, target4;
    /// <summary>The one-line message over the alpha (a 3D text or a UI text).</summary>
    public GameObject textMsg;
    public GameObject player;
    public int number = 1;
    public float distance;
    public float dis = 2f;

    const float Speed = 3f;
    public const string AttackPrompt = "Press Space or the paw button to leap";
    public const string LostAlpha = "You strayed too far from the Alpha and lost him.";
    ClipAnimation anim;
    Text3D text3D;
    UiText uiText;

    protected override void Start()
    {
        anim = GetComponentInChildren<ClipAnimation>();
        text3D = textMsg.GetComponent<Text3D>();
        uiText = textMsg.GetComponent<UiText>();
        InvokeRepeating(nameof(playRepeat), 0f, 0.1f);
        number = 1;
        distance = 0f;
        dis = 2f;
        textMsg.SetActive(false);
    }

    public void playRepeat()
    {
        if (player != null) CancelInvoke(nameof(playRepeat));
        else player = FindWithTag("Player");
    }

    protected override void Update()
    {
        if (GuiController.findkutta && player != null)
        {
            // The wolf is looked up by its tag each frame; while it is hidden there is nothing to measure.
            var wolf = FindWithTag("Player");
            if (wolf != null) dis = Mathf.Distance(wolf.Transform.Position, Transform.Position);
        }

        while (number >= 1 && number <= 4)
        {
            var waypoint = Waypoint(number);
            distance = Mathf.Distance(Transform.Position, waypoint.Transform.Position);
            if (distance < 2f) { number++; continue; }
            Steering.Step(Transform, waypoint.Transform.Position, Speed, Time.DeltaTime);
            break;
        }

        if (number == 5)
        {
            anim.Play("Idled");
            if (dis < 5f)
            {
                Show(AttackPrompt);
                if (attack.isAttack) GuiController.missionComplete = true;
            }
        }

        if (dis > 20f && dis < 34f) Show("You must follow the Alpha...");
        if (dis > 35f) GuiController.Lose(LostAlpha);
        if (dis < 15f && dis > 10f) textMsg.SetActive(false);
    }

    GameObject Waypoint(int leg) => leg switch { 1 => target1, 2 => target2, 3 => target3, _ => target4 };

    void Show(string line)
    {
        if (text3D != null) text3D.Text = line;
        if (uiText != null) uiText.Text = line;
        textMsg.SetActive(true);
    }
}
