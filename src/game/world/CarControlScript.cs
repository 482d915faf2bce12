using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Drives its object forward at a fixed speed; while a finger rests on the screen it drifts sideways, faster the
/// longer the finger rests, and the drift winds back down once the finger moves or lifts.
/// </summary>
public class CarControlScript : Behaviour
{
    public Vector3 com;
    public Rigidbody rb;
    public float speed = 20f;
    public Vector2 touchDeltaPosition;
    public float counter;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        rb.CenterOfMass = com;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.LocalPosition += Transform.Forward * (speed * dt);
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Stationary)
        {
            touchDeltaPosition = Input.GetTouch(0).DeltaPosition;
            Transform.Translate(new Vector3(counter, -speed * touchDeltaPosition.Y, 0f), Space.Self);
            counter += speed * dt;
        }
        else counter -= speed * dt;
        Log.Debug($"Speed Value X :{-touchDeltaPosition.X} Speed Value Y :{-(touchDeltaPosition.Y * speed)}");
    }
}
