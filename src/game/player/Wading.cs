using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The wolf in water: while its feet are under the surface of a water volume (a trigger tagged "Water" whose object
/// sits at the surface) it wades, at <see cref="speedFactor"/> of the live joystick's speed; out of it the speed
/// comes back.
/// </summary>
public class Wading : Behaviour
{
    public const string WaterTag = "Water";

    public float speedFactor = 0.5f;
    /// <summary>Whether the wolf wades now.</summary>
    public bool wading;

    float seenAt = -10f;
    float surface;
    OnScreenJoystick slowed;
    float fullSpeed;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(WaterTag)) return;
        float y = other.Transform.Position.Y;
        // Where two pieces of a stream meet, the higher surface counts.
        if (Time.Time - seenAt > 0.001f || y > surface) surface = y;
        seenAt = Time.Time;
    }

    protected override void Update()
    {
        // Stay comes each physics step (0.02 s), so a little longer than a step without it means out of the water.
        bool inWater = Time.Time - seenAt <= 0.05f && Transform.Position.Y < surface - 0.02f;
        var stick = World.Joysticks.Live;
        if (slowed != null && (!inWater || slowed != stick)) { slowed.MoveSpeed = fullSpeed; slowed = null; }
        if (inWater && stick != null && slowed == null)
        {
            slowed = stick;
            fullSpeed = stick.MoveSpeed;
            stick.MoveSpeed = fullSpeed * speedFactor;
        }
        wading = inWater;
    }

    protected override void OnDisable()
    {
        if (slowed != null) { slowed.MoveSpeed = fullSpeed; slowed = null; }
        wading = false;
    }
}
