using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// A capsule that moves only when told to (Move), slides along solid colliders and the terrain,
/// and knows whether it stood on the ground after its last move. It counts as a body for triggers.
/// </summary>
public sealed class CharacterController : CapsuleBase
{
    public float SlopeLimit = 45f;
    public float StepOffset = 0.3f;
    public float SkinWidth = 0.05f;

    public bool IsGrounded { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public CollisionFlags LastFlags { get; internal set; }

    /// <summary>A character stands upright: its capsule lies along Y.</summary>
    protected override int Axis => 1;

    /// <summary>Move by <paramref name="motion"/>, sliding along what is in the way.</summary>
    public CollisionFlags Move(Vector3 motion) => World.Physics.MoveCharacter(this, motion);

    /// <summary>Move by speed × frame time along the ground, with gravity applied.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var v = new Vector3(speed.X, Velocity.Y - 9.81f * World.Time.DeltaTime, speed.Z);
        if (IsGrounded && v.Y < 0) v.Y = -1f;
        Move(v * World.Time.DeltaTime);
        return IsGrounded;
    }
}

/// <summary>Which sides of a character touched something during its last move.</summary>
[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }
