using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The camera behind the wolf. It trails a point behind and above its target smoothly, and never ends up inside
/// terrain, anything solid or anything drawn: a ray from the wolf's head back to the camera pulls it in front of
/// whatever is in the way (colliders, and the boxes of the models: a tree's crown, a rock, another animal's body), so
/// the wolf stays in view, and it always stays a little above the ground.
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

    /// <summary>How fast the pad's look stick swings the camera round the wolf and up or down, degrees a second at
    /// full tilt (times the player's camera speed setting).</summary>
    public float lookSpeed = 90f;

    Vector3 trailed;
    bool placed;
    float lookYaw, lookPitch;

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        var t = target ?? Transform.Parent;
        if (t == null) return;
        // A smaller wolf (the cub) gets the camera closer, in proportion.
        float scale = MathF.Max(t.LossyScale.Y, 0.1f);
        var pivot = t.Position + new Vector3(0, lookHeight * scale, 0);
        lookYaw = (lookYaw + Input.GetAxis("LookHorizontal") * lookSpeed * Time.DeltaTime) % 360f;
        lookPitch = Math.Clamp(lookPitch - Input.GetAxis("LookVertical") * lookSpeed * Time.DeltaTime, -15f, 35f);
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
        if (lookYaw != 0f) fwd = Vector3.Transform(fwd, Quaternion.CreateFromAxisAngle(Vector3.UnitY, lookYaw * MathF.PI / 180f));
        float rise = lookPitch == 0f ? 0f : MathF.Sin(lookPitch * MathF.PI / 180f) * distance;
        return pivot + (new Vector3(0, height - lookHeight + rise, 0) - fwd * distance) * scale;
    }

    /// <summary>
    /// How far the ray from the pivot runs before it enters a drawn model's box (upright, as wide as the model's widest
    /// side), up to <paramref name="limit"/>. The target's own models, flat ones and boxes the pivot stands in are passed.
    /// </summary>
    float NearestModel(Vector3 pivot, Vector3 dir, float limit)
    {
        var own = target ?? Transform.Parent;
        var models = World.Visibility.Models;
        // Only boxes that meet the box around the ray's length can be entered (a little slack for rounding).
        var end = pivot + dir * limit;
        var reachMin = Vector3.Min(pivot, end) - new Vector3(1e-3f);
        var reachMax = Vector3.Max(pivot, end) + new Vector3(1e-3f);
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            var mt = m.Transform;
            var size = m.Size * Vector3.Abs(mt.LossyScale);
            if (size.Y < 0.3f) continue;
            float half = MathF.Max(size.X, size.Z) * 0.5f;
            var min = mt.Position + new Vector3(-half, 0f, -half);
            var max = mt.Position + new Vector3(half, size.Y, half);
            if (max.X < reachMin.X || min.X > reachMax.X || max.Y < reachMin.Y || min.Y > reachMax.Y || max.Z < reachMin.Z || min.Z > reachMax.Z) continue;
            if (IsUnder(mt, own)) continue;
            if (RayEntersBox(pivot, dir, min, max, limit, out float d)) limit = d;
        }
        return limit;
    }

    static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    /// <summary>Where a ray from outside a box enters it, if before <paramref name="limit"/>; a ray starting inside never does.</summary>
    static bool RayEntersBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float limit, out float enter)
    {
        enter = 0f;
        if (o.X > min.X && o.X < max.X && o.Y > min.Y && o.Y < max.Y && o.Z > min.Z && o.Z < max.Z) return false;
        float near = 0f, far = limit;
        for (int axis = 0; axis < 3; axis++)
        {
            float oo = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float dd = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(dd) < 1e-8f) { if (oo < lo || oo > hi) return false; continue; }
            float t1 = (lo - oo) / dd, t2 = (hi - oo) / dd;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        enter = near;
        return near < limit;
    }

    /// <summary>The camera point pulled in front of the first solid thing between the pivot and it, kept above the ground.</summary>
    internal Vector3 Unblocked(Vector3 pivot, Vector3 pos)
    {
        var to = pos - pivot;
        float len = to.Length();
        if (len > 1e-4f)
        {
            var dir = to / len;
            float free = len + obstaclePad;
            if (Physics.Raycast(new Ray(pivot, dir), out var hit, free)) free = hit.Distance;
            free = MathF.Min(free, NearestModel(pivot, dir, free));
            if (free < len + obstaclePad) pos = pivot + dir * MathF.Max(free - obstaclePad, MathF.Min(minDistance, len));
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
