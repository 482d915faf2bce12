using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The camera behind the wolf. It trails a point behind and above its target closely (a short turn of the wolf is a
/// short turn of the view), and keeps the wolf in view: what is drawn between the wolf's head and the camera (a tree,
/// a rock, a house, another animal) fades to see-through while it is in the way. The camera itself never sits inside
/// anything solid, anything drawn or the ground: where its place would be inside one (a crag of a cave wall behind
/// the wolf) it comes nearer and rises, smoothly, and it always stays a little above the ground.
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
    public float smoothing = 20f;
    /// <summary>Room kept between the camera and an obstacle.</summary>
    public float obstaclePad = 0.4f;
    public float groundClearance = 0.6f;
    /// <summary>Closest the camera comes to the looked-at point.</summary>
    public float minDistance = 0.8f;
    /// <summary>A jump of the target further than this (a new placement) moves the camera at once.</summary>
    public float snapDistance = 30f;
    /// <summary>Height of the middle of the target's body above its feet, also kept in view.</summary>
    public float bodyHeight = 0.6f;
    /// <summary>How opaque what stands in the way is drawn.</summary>
    public float fadedTo = 0.3f;
    /// <summary>How quickly something fades out of the way and back, in opacity per second.</summary>
    public float fadeSpeed = 4f;
    /// <summary>How far the camera rises, at most, when it has to come all the way in.</summary>
    public float rise = 1.6f;
    /// <summary>How quickly the camera comes nearer and goes back out, per second.</summary>
    public float closeIn = 8f, backOut = 3f;

    /// <summary>How fast the pad's look stick swings the camera round the wolf and up or down, degrees a second at
    /// full tilt (times the player's camera speed setting).</summary>
    public float lookSpeed = 90f;

    /// <summary>Degrees round the wolf from straight behind it, added to the rest (the opening's swing sets it).</summary>
    public float swing;

    /// <summary>
    /// Animals the wolf meets body to body (a foe, its catch). Such a one stands straight before the wolf, on the line
    /// from the camera, where the wolf hides it and a leap seems to put the one in the other's place; while the nearest
    /// live one is within <see cref="besideRange"/> the camera swings <see cref="besideAngle"/> round the wolf to the
    /// far side from it, so the two stand side by side on screen.
    /// </summary>
    public readonly List<Transform> beside = new();
    public float besideRange = 5f;
    public float besideAngle = 35f;
    /// <summary>How quickly the camera swings to the side and back, per second.</summary>
    public float besideSpeed = 3f;

    Vector3 trailedPivot;
    float trailedYaw;
    bool placed;
    float reach = -1f;     // how much of the way out the camera takes, 0..1, smoothed
    // Room made once for a crowded view (a forest, the town), so the lists never grow in play.
    readonly List<RaycastHit> hits = new(128);
    readonly List<(float enter, float exit)> spans = new(128);
    readonly List<Model> faded = new(128);
    readonly List<bool> inWay = new(128);
    readonly List<Model> near = new(512);
    float lookYaw, lookPitch;
    float besideYaw, besideSide = 1f;

    protected override void OnEnable() { placed = false; reach = -1f; }

    protected override void OnDisable()
    {
        for (int i = 0; i < faded.Count; i++) if (faded[i] != null && !faded[i].IsDestroyed) faded[i].Fade = 1f;
        faded.Clear();
        inWay.Clear();
    }

    protected override void LateUpdate()
    {
        var t = target ?? Transform.Parent;
        if (t == null) return;
        // A smaller wolf (the cub) gets the camera closer, in proportion.
        float scale = MathF.Max(t.LossyScale.Y, 0.1f);
        var pivot = t.Position + new Vector3(0, lookHeight * scale, 0);
        lookYaw = (lookYaw + Input.GetAxis("LookHorizontal") * lookSpeed * Time.DeltaTime) % 360f;
        lookPitch = Math.Clamp(lookPitch - Input.GetAxis("LookVertical") * lookSpeed * Time.DeltaTime, -15f, 35f);
        float yaw = YawOf(t);

        float dt = Time.DeltaTime;
        if (!placed || Vector3.Distance(trailedPivot, pivot) > snapDistance)
        {
            trailedPivot = pivot; trailedYaw = yaw; placed = true; dt = 0f;
            besideYaw = BesideYaw(t, yaw);
        }
        else
        {
            // it swings round the wolf (never across it) and keeps up with a run
            float k = 1f - MathF.Exp(-smoothing * dt);
            trailedYaw += Mathf.DeltaAngle(trailedYaw, yaw) * k;
            trailedPivot = Vector3.Lerp(trailedPivot, pivot, k);
            besideYaw += (BesideYaw(t, yaw) - besideYaw) * (1f - MathF.Exp(-besideSpeed * dt));
        }
        var wanted = Behind(trailedYaw, trailedPivot, scale);

        var pos = Unblocked(pivot, wanted, scale, dt, t);
        Transform.Position = pos;
        if (Vector3.DistanceSquared(pos, pivot) > 1e-6f) Transform.LookAt(pivot);
    }

    /// <summary>How far round the wolf the camera swings for the nearest animal of <see cref="beside"/> it meets.</summary>
    float BesideYaw(Transform t, float yaw)
    {
        var at = t.Position;
        Transform near = null;
        float best = besideRange * besideRange;
        for (int i = 0; i < beside.Count; i++)
        {
            var b = beside[i];
            if (b == null || !b.GameObject.ActiveInHierarchy) continue;
            var d = b.Position - at;
            float d2 = d.X * d.X + d.Z * d.Z;
            if (d2 < best) { best = d2; near = b; }
        }
        if (near == null) return 0f;
        var to = near.Position - at;
        if (to.X * to.X + to.Z * to.Z < 1e-6f) return besideSide * besideAngle;
        float off = Mathf.DeltaAngle(yaw, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
        // one straight ahead keeps the side taken, so the view does not swap from side to side as the two shift
        if (MathF.Abs(off) > 15f && MathF.Abs(off) < 165f) besideSide = off > 0f ? -1f : 1f;
        return besideSide * besideAngle;
    }

    static float YawOf(Transform t)
    {
        var fwd = t.Forward;
        return fwd.X * fwd.X + fwd.Z * fwd.Z > 1e-8f ? MathF.Atan2(fwd.X, fwd.Z) * Mathf.Rad2Deg : 0f;
    }

    Vector3 Behind(float yaw, Vector3 pivot, float scale)
    {
        // the pad's look stick swings it round the wolf and up or down
        float r = (yaw + lookYaw + besideYaw + swing) * Mathf.Deg2Rad;
        var fwd = new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
        float lift = lookPitch == 0f ? 0f : MathF.Sin(lookPitch * Mathf.Deg2Rad) * distance;
        return pivot + (new Vector3(0, height - lookHeight + lift, 0) - fwd * distance) * scale;
    }

    /// <summary>
    /// Where the camera stands for a wanted place <paramref name="pos"/>: nearer and higher when that place is inside
    /// something solid (or behind a solid that is not drawn, the ground among them), above the ground; what is drawn
    /// between it and the pivot is faded. <paramref name="dt"/> 0 places it at once.
    /// </summary>
    internal Vector3 Unblocked(Vector3 pivot, Vector3 pos, float scale, float dt, Transform own)
    {
        for (int i = 0; i < inWay.Count; i++) inWay[i] = false;
        var to = pos - pivot;
        float len = to.Length();
        if (len > 1e-4f)
        {
            var dir = to / len;
            float hard = Blocked(pivot, dir, len, pos, own);
            float want = Math.Clamp((hard - obstaclePad) / len, 0f, 1f);
            if (reach < 0f || dt <= 0f) reach = want;
            else reach += (want - reach) * (1f - MathF.Exp(-(want < reach ? closeIn : backOut) * dt));
            // smoothing never takes it into what it is coming in front of, nor through a solid on its way back out:
            // from the wolf's side of one (a cave's wall) it stays on that side
            float d = OutsideSolids(MathF.Min(reach * len, hard - obstaclePad * 0.5f));
            d = MathF.Max(d, MathF.Min(minDistance * scale, len));
            reach = MathF.Min(reach, d / len);
            pos = pivot + dir * d;
            float up = rise * scale * (1f - d / len);
            if (up > 0.01f)
            {
                if (Physics.Raycast(new Ray(pos, Vector3.UnitY), out var roof, up + obstaclePad)) up = MathF.Max(0f, roof.Distance - obstaclePad);
                pos.Y += up;
            }
            // the head and the body both kept in view
            FadeWhatIsBetween(pivot, own.Position + new Vector3(0, bodyHeight * scale, 0), pos, own);
        }
        var terrain = World.Terrain;
        if (terrain != null)
        {
            float floor = terrain.SampleHeight(pos) + groundClearance;
            if (pos.Y < floor) pos.Y = floor;
        }
        UpdateFades(dt);
        return pos;
    }

    /// <summary>
    /// How far out along the ray the camera may stand: the nearest solid it would be inside, or one that is not drawn
    /// (the ground, an unseen wall), and so cannot be faded out of the way. Keeps where the ray is in each solid.
    /// </summary>
    float Blocked(Vector3 pivot, Vector3 dir, float len, Vector3 pos, Transform own)
    {
        float far = len + obstaclePad;
        float hard = far;
        spans.Clear();
        int n = Physics.RaycastAll(new Ray(pivot, dir), hits, far);
        var end = pivot + dir * far;
        for (int i = 0; i < n; i++)
        {
            var h = hits[i];
            var c = h.Collider;
            if (IsUnder(c.Transform, own)) continue;
            bool holds = Vector3.DistanceSquared(c.ClosestPoint(pos), pos) < obstaclePad * obstaclePad;
            if (holds || ModelOf(c) == null) hard = MathF.Min(hard, h.Distance);
            float exit = c.Raycast(new Ray(end, -dir), far, out var back) ? far - back.Distance : far;
            spans.Add((h.Distance, exit));
        }
        return hard;
    }

    /// <summary>The distance <paramref name="d"/>, or in front of the solid it falls in (with room to spare).</summary>
    float OutsideSolids(float d)
    {
        float pad = obstaclePad * 0.5f;
        for (int moved = 0; moved <= spans.Count; moved++)
        {
            bool clear = true;
            for (int i = 0; i < spans.Count; i++)
            {
                var (enter, exit) = spans[i];
                if (d > enter - pad && d < exit + pad) { d = enter - pad; clear = false; }
            }
            if (clear) break;
        }
        return d;
    }

    static Model ModelOf(Collider c)
    {
        var m = c.GetComponent<Model>();
        if (m == null && c.Transform.Parent != null) m = c.Transform.Parent.GameObject.GetComponent<Model>();
        return m;
    }

    /// <summary>
    /// Marks every drawn model whose box (upright, as wide as the model's widest side) the line from the head or the
    /// body to the camera enters. The target's own models, flat ones on the ground and boxes the line starts in are passed.
    /// </summary>
    void FadeWhatIsBetween(Vector3 head, Vector3 body, Vector3 pos, Transform own)
    {
        var a = new Sight(head, pos);
        var b = new Sight(body, pos);
        if (!a.Long && !b.Long) return;
        // A model's bounds hold its box, so only those whose bounds reach both lines' box can be entered (with room
        // for rounding, so no box the lines enter is ever passed).
        var slack = new Vector3(0.01f);
        World.Visibility.ModelsNear(Vector3.Min(a.ReachMin, b.ReachMin) - slack, Vector3.Max(a.ReachMax, b.ReachMax) + slack, near);
        for (int i = 0; i < near.Count; i++)
        {
            var m = near[i];
            var mt = m.Transform;
            var size = m.Size * Vector3.Abs(mt.LossyScale);
            // flat on the ground (paint, a rug, a puddle) it hides nothing; a thin bar up in the air (a barrier's arm) does
            if (m.Water || size.Y < 0.3f && OnTheGround(mt.Position)) continue;
            float half = MathF.Max(size.X, size.Z) * 0.5f;
            var min = mt.Position + new Vector3(-half, 0f, -half);
            var max = mt.Position + new Vector3(half, size.Y, half);
            if ((a.Enters(min, max) || b.Enters(min, max)) && !IsUnder(mt, own)) MarkInWay(m);
        }
    }

    /// <summary>A line from a point of the target to the camera, and the box round its length.</summary>
    readonly struct Sight
    {
        readonly Vector3 from, dir;
        readonly float len;
        public readonly Vector3 ReachMin, ReachMax;
        public bool Long => len >= 1e-4f;

        public Sight(Vector3 from, Vector3 to)
        {
            this.from = from;
            var d = to - from;
            len = d.Length();
            dir = len >= 1e-4f ? d / len : Vector3.Zero;
            // Only boxes that meet the box around the line's length can be entered (a little slack for rounding).
            var end = from + dir * len;
            ReachMin = Long ? Vector3.Min(from, end) - new Vector3(1e-3f) : new Vector3(float.MaxValue);
            ReachMax = Long ? Vector3.Max(from, end) + new Vector3(1e-3f) : new Vector3(float.MinValue);
        }

        public bool Enters(Vector3 min, Vector3 max)
        {
            if (!Long) return false;
            if (max.X < ReachMin.X || min.X > ReachMax.X || max.Y < ReachMin.Y || min.Y > ReachMax.Y || max.Z < ReachMin.Z || min.Z > ReachMax.Z) return false;
            return RayEntersBox(from, dir, min, max, len, out _);
        }
    }

    void MarkInWay(Model m)
    {
        int i = faded.IndexOf(m);
        if (i < 0) { faded.Add(m); inWay.Add(true); }
        else inWay[i] = true;
    }

    /// <summary>What is in the way fades out, what no longer is comes back and is let go.</summary>
    void UpdateFades(float dt)
    {
        float step = dt <= 0f ? 1f : fadeSpeed * dt;
        for (int i = faded.Count - 1; i >= 0; i--)
        {
            var m = faded[i];
            if (m == null || m.IsDestroyed) { faded.RemoveAt(i); inWay.RemoveAt(i); continue; }
            if (inWay[i]) { m.Fade = MathF.Max(fadedTo, m.Fade - step); continue; }
            m.Fade = MathF.Min(1f, m.Fade + step);
            if (m.Fade >= 1f) { faded.RemoveAt(i); inWay.RemoveAt(i); }
        }
    }

    bool OnTheGround(Vector3 at) => at.Y - (World.Terrain?.SampleHeight(at) ?? 0f) < 0.4f;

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
}
