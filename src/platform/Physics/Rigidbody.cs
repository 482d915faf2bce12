using System.Numerics;

namespace PackTrail.Platform;

/// <summary>A simulated body. Kinematic bodies are moved by the game only; others fall and carry their velocity.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>Moved by the game only: no gravity, no velocity of its own, and it pushes what it meets.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (inPhysics) World.Physics.BodyChanged();
        }
    }
    bool isKinematic;
    internal bool inPhysics;   // registered with the physics while live
    public bool UseGravity = true;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public Vector3 CenterOfMass;
    public float Mass = 1f;
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool Interpolate;
    public bool ContinuousDetection;

    public void AddForce(Vector3 force) { if (!IsKinematic) Velocity += force / MathF.Max(Mass, 1e-4f) * GameTime.FixedStep; }
    public void AddImpulse(Vector3 impulse) { if (!IsKinematic) Velocity += impulse / MathF.Max(Mass, 1e-4f); }
    public void MovePosition(Vector3 p) => Transform.Position = p;
    public void MoveRotation(Quaternion q) => Transform.Rotation = q;

    internal protected override void OnLive() => World.Physics.AddBody(this);
    internal protected override void OnUnlive() => World.Physics.RemoveBody(this);
    internal protected override void OnRemoved() => World.Physics.RemoveBody(this);
    internal protected override void OnCloned() => inPhysics = false;
}
