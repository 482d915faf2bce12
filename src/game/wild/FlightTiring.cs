using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A fleeing animal that tires: it sprints at its flight's speed for <see cref="sprint"/> seconds of running, then
/// slows over <see cref="tiring"/> seconds to <see cref="tiredSpeed"/>, and tells the player once it does. Only the
/// time it really runs counts: standing while the wolf has fallen back, it does not tire and does not rest.
/// </summary>
public class FlightTiring : Behaviour
{
    public destinationPoint flight;
    public float sprint = 5f;
    public float tiring = 2f;
    public float tiredSpeed = 4f;
    /// <summary>Said once, as it starts to slow; empty says nothing.</summary>
    public string notice = "";

    float sprintSpeed = -1f, ran;
    bool told;

    protected override void Start()
    {
        if (flight == null) flight = GetComponent<destinationPoint>();
        if (flight != null) sprintSpeed = flight.speed;
    }

    protected override void Update()
    {
        if (flight == null || !flight.Enabled || sprintSpeed < 0f) return;
        if (flight.dis >= destinationPoint.FleeDistance) return;
        ran += Time.DeltaTime;
        float k = tiring > 0f ? Mathf.Clamp01((ran - sprint) / tiring) : ran >= sprint ? 1f : 0f;
        flight.speed = sprintSpeed + (tiredSpeed - sprintSpeed) * k;
        if (k > 0f && !told)
        {
            told = true;
            if (notice.Length > 0) MissionNotice.Say(notice);
        }
    }
}
