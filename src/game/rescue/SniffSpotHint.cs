using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Tells the player what the sniff spot wants: no key, only staying on it. Stepping on says the wolf is sniffing,
/// stepping off before the find says to come back, and the alert says he is close. Quiet once he is found.
/// </summary>
public class SniffSpotHint : Behaviour
{
    public SniffingDetection sniffing;

    public string onSpot = "Sniffing: stay on the circle";
    public string offSpot = "Back on the circle to sniff";
    public string close = "The stranger is close: keep sniffing";

    bool alerted;

    protected override void Start() => sniffing ??= GetComponent<SniffingDetection>();

    bool Found => sniffing == null || sniffing.counter > SniffingDetection.DetectAt;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && !Found) MissionNotice.Say(onSpot);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && !Found) MissionNotice.Say(offSpot);
    }

    protected override void Update()
    {
        if (alerted || sniffing == null || sniffing.counter <= SniffingDetection.AlertAt || Found) return;
        alerted = true;
        MissionNotice.Say(close);
    }
}
