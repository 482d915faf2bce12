/*
 * World-space ray and closest-point geometry for box, sphere and capsule colliders. The ray tests
 * leave the hit at its default on a miss, and a ray that starts inside a shape hits at distance
 * zero. Sphere and capsule tests take a ray direction of unit length, because they use the ray
 * parameter as a distance. CapsuleSegment turns a scaled transform into the world segment and
 * radius that RayCapsule takes, and RayCapsule measures against that segment through
 * ClosestOnSegment.
 */
using System.Numerics;

namespace PackTrail.Platform;

/// <summary>Shape queries shared by the colliders and the physics world.</summary>
internal static class PhysicsMath
{
    public static bool RayBox(BoxCollider box, in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var t = box.Transform;
        var inv = Quaternion.Inverse(t.Rotation);
        var c = t.TransformPoint(box.Center);
        // The frame below undoes rotation only, so scale goes into the half extents. Abs keeps
        // them positive under a mirrored scale, which the slab bounds rely on.
        var half = box.Size * 0.5f * Vector3.Abs(t.LossyScale);
        var o = Vector3.Transform(ray.Origin - c, inv);
        var d = Vector3.Transform(ray.Direction, inv);
        float tmin = 0f, tmax = maxDistance;
        int axis = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? half.X : i == 1 ? half.Y : half.Z;
            // A ray parallel to this slab would divide by almost zero. It either misses outright
            // or leaves the interval as it was.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            // Entry and exit distances for this slab. With half 1, origin -5 and direction +1 they
            // are 4 and 6, so the ray enters through the negative face and the sign stays -1.
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = s; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // With the origin inside the box no slab raises tmin, axis stays -1, and the normal faces
        // back along the ray.
        var nLocal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), 2 => new Vector3(0, 0, sign), _ => -d };
        hit = new RaycastHit { Collider = box, Distance = tmin, Point = ray.GetPoint(tmin), Normal = Vector3.Transform(nLocal, t.Rotation) };
        return true;
    }

    public static Vector3 ClosestOnBox(BoxCollider box, Vector3 p)
    {
        var t = box.Transform;
        var c = t.TransformPoint(box.Center);
        var half = box.Size * 0.5f * Vector3.Abs(t.LossyScale);
        var local = Vector3.Transform(p - c, Quaternion.Inverse(t.Rotation));
        var clamped = Vector3.Clamp(local, -half, half);
        return c + Vector3.Transform(clamped, t.Rotation);
    }

    public static bool RaySphere(Collider owner, Vector3 c, float r, in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var m = ray.Origin - c;
        float b = Vector3.Dot(m, ray.Direction);
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        // A negative near root means the origin is inside the sphere: radius 2, starting 1 from
        // the centre and heading outwards gives -3, clamped to 0.
        if (t < 0f) t = 0f;
        if (t > maxDistance) return false;
        var p = ray.GetPoint(t);
        hit = new RaycastHit { Collider = owner, Distance = t, Point = p, Normal = Mathf.NormalizedOrZero(p - c) };
        return true;
    }

    public static bool RayCapsule(Collider owner, Vector3 a, Vector3 b, float r, in Ray ray, float maxDistance, out RaycastHit hit)
    {
        // March the ray against the capsule's distance: cheap and exact enough for picking.
        hit = default;
        float t = 0f;
        for (int i = 0; i < 64 && t <= maxDistance; i++)
        {
            var p = ray.GetPoint(t);
            // The distance to the surface is how far the ray can advance without passing through
            // it. A grazing ray takes small steps and may use up all 64, which counts as a miss.
            float dist = Vector3.Distance(p, ClosestOnSegment(a, b, p)) - r;
            if (dist < 1e-3f)
            {
                var q = ClosestOnSegment(a, b, p);
                hit = new RaycastHit { Collider = owner, Distance = t, Point = p, Normal = Mathf.NormalizedOrZero(p - q) };
                return true;
            }
            t += dist;
        }
        return false;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Ends that coincide would divide by zero below.
        if (len2 < 1e-12f) return a;
        float t = Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
        return a + ab * t;
    }

    public static void CapsuleSegment(Transform t, Vector3 center, float radius, float height, int direction, out Vector3 a, out Vector3 b, out float r)
    {
        var s = Vector3.Abs(t.LossyScale);
        float axisScale = direction == 0 ? s.X : direction == 2 ? s.Z : s.Y;
        float radScale = direction == 0 ? MathF.Max(s.Y, s.Z) : direction == 2 ? MathF.Max(s.X, s.Y) : MathF.Max(s.X, s.Z);
        r = radius * radScale;
        // Height includes both caps: height 2 and radius 0.5 at scale 1 give 0.5 each way from the
        // centre. A height below the diameter gives zero, which makes a sphere.
        float half = MathF.Max(0f, height * axisScale * 0.5f - r);
        var axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        var c = t.TransformPoint(center);
        var dir = Vector3.Transform(axis, t.Rotation);
        a = c - dir * half;
        b = c + dir * half;
    }
}
