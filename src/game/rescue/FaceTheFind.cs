using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The moment the sniff finds the hidden enemy, the wolf turns to face him, as a dog does what it has scented, so the
/// chase starts with him ahead on the screen and not somewhere behind the camera.
/// </summary>
public class FaceTheFind : Behaviour
{
    public GameObject wolf;
    public GameObject found;
    /// <summary>How quickly the wolf turns to him, slerp factor per second; the turn is over in a few tenths.</summary>
    public float turn = 10f;
    public float turnFor = 0.5f;

    bool was;
    float left;

    protected override void Start() => was = SniffingDetection.timerStart;

    protected override void Update()
    {
        bool now = SniffingDetection.timerStart;
        if (now && !was) left = turnFor;
        was = now;
        if (left <= 0f || wolf == null || found == null || !found.ActiveInHierarchy) return;
        left -= Time.DeltaTime;
        Steering.Face(wolf.Transform, found.Transform.Position, turn * Time.DeltaTime);
    }
}
