using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Drives its object straight from the keyboard / game pad axes: forward with Vertical, turning with Horizontal.</summary>
public class Player : Behaviour
{
    public float moveSpeed = 20f;
    public float rotationSpeed = 30f;

    protected override void Update()
    {
        float v = Input.GetAxis("Vertical"), h = Input.GetAxis("Horizontal");
        float dt = Time.DeltaTime;
        Transform.Translate(Vector3.UnitZ * (moveSpeed * v * dt), Space.Self);
        Transform.Rotate(Vector3.UnitY, rotationSpeed * h * dt, Space.Self);
    }
}
