using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A companion dog pacing back and forth between two points.</summary>
public class DogMoveAround : Behaviour
{
    public Transform target1, target2;
    public float rotationSpeed = 10f;
    public float moveSpeed = 2f;
    public float number = 1f;

    protected override void Start() => number = 1f;

    protected override void Update()
        => TwoPointWalk.Step(Transform, target1, target2, ref number, rotationSpeed, moveSpeed, Time.DeltaTime);
}
