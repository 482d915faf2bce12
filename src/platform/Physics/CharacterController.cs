using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// A capsule that moves only when told to (Move), slides along solid colliders and the terrain,
/// and knows whether it stood on the ground after its last move. It counts as a body for triggers.
/// </summary>
public sealed class CharacterController : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
    public float SlopeLimit = 45f;
    public float StepOffset = 0.3f;
    public float SkinWidth = 0.05f;

    public bool IsGrounded { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public CollisionFlags LastFlags { get; internal set; }

    public void Segment(out Vector3 a, out Vector3 b, out float r) => PhysicsMath.CapsuleSegment(Transform, Center, Radius, Height, 1, out a, out b, out r);

    public override Bounds Bounds
    {
        get
        {
            Segment(out var a, out var b, out var r);
            return new Bounds(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
        }
    }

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

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        Segment(out var a, out var b, out var r);
        return PhysicsMath.RayCapsule(this, a, b, r, ray, maxDistance, out hit);
    }

    public override Vector3 ClosestPoint(Vector3 p)
    {
        Segment(out var a, out var b, out var r);
        var q = PhysicsMath.ClosestOnSegment(a, b, p);
        var d = p - q;
        return d.LengthSquared() <= r * r ? p : q + Vector3.Normalize(d) * r;
    }
}
