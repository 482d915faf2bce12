using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The camera behind the wolf. It trails a point behind and above its target smoothly, and never ends up inside
/// terrain or anything solid: a ray from the wolf's head back to the camera pulls it in front of whatever is in the
/// way, and it always stays a little above the ground.
/// </summary>
public class FollowCamera : Behaviour
{
    /// <summary>What the camera follows; its parent when left empty.</summary>
    public Transform target;
    public float distance = 6f;
    public float height = 2.6f;
    /// <summary>Height of the point looked at above the target's feet; the obstacle ray starts there.</summary>
    public float lookHeight = 1.5f;
    /// <summary>How quickly the camera catches up, per second.</summary>
    public float smoothing = 5f;
    /// <summary>Room kept between the camera and an obstacle.</summary>
    public float obstaclePad = 0.4f;
    public float groundClearance = 0.6f;
    /// <summary>Closest the camera comes to the looked-at point.</summary>
    public float minDistance = 0.8f;
    /// <summary>A jump of the target further than this (a new placement) moves the camera at once.</summary>
    public float snapDistance = 30f;

    Vector3 trailed;
    bool placed;

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        var t = target ?? Transform.Parent;
        if (t == null) return;
        // A smaller wolf (the cub) gets the camera closer, in proportion.
        float scale = MathF.Max(t.LossyScale.Y, 0.1f);
        var pivot = t.Position + new Vector3(0, lookHeight * scale, 0);
        var wanted = Behind(t, pivot, scale);

        if (!placed || Vector3.Distance(trailed, wanted) > snapDistance) { trailed = wanted; placed = true; }
        else trailed = Vector3.Lerp(trailed, wanted, 1f - MathF.Exp(-smoothing * Time.DeltaTime));

        var pos = Unblocked(pivot, trailed);
        Transform.Position = pos;
        if (Vector3.DistanceSquared(pos, pivot) > 1e-6f) Transform.LookAt(pivot);
    }

    Vector3 Behind(Transform t, Vector3 pivot, float scale)
    {
        var fwd = t.Forward;
        fwd.Y = 0f;
        fwd = fwd.LengthSquared() > 1e-8f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
        return pivot + (new Vector3(0, height - lookHeight, 0) - fwd * distance) * scale;
    }

    /// <summary>The camera point pulled in front of the first solid thing between the pivot and it, kept above the ground.</summary>
    internal Vector3 Unblocked(Vector3 pivot, Vector3 pos)
    {
        var to = pos - pivot;
        float len = to.Length();
        if (len > 1e-4f)
        {
            var dir = to / len;
            if (Physics.Raycast(new Ray(pivot, dir), out var hit, len + obstaclePad))
                pos = pivot + dir * MathF.Max(hit.Distance - obstaclePad, MathF.Min(minDistance, len));
        }
        var terrain = World.Terrain;
        if (terrain != null)
        {
            float floor = terrain.SampleHeight(pos) + groundClearance;
            if (pos.Y < floor) pos.Y = floor;
        }
        return pos;
    }
}
