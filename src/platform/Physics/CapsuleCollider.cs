namespace PackTrail.Platform;

/// <summary>A capsule along one local axis (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : CapsuleBase
{
    public int Direction { get => direction; set { if (direction == value) return; direction = value; Changed(); } }
    int direction = 1;

    protected override int Axis => Direction;
}
