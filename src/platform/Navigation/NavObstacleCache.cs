using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// What the navigation last worked out about one collider: whether it is a static obstacle, and its bounds. It holds
/// while the collider's transform, centre, sizes and trigger flag are as they were and no body or agent came, went
/// or changed since (those decide whether it moves by itself or is carried by an agent).
/// </summary>
internal struct NavObstacleCache
{
    public bool Known, Obstacle, Trigger;
    public uint Version, Bodies, Agents;
    public Vector3 Center, Dims;
    public Bounds Bounds;
}
