/*
 * Lets rays and bodies meet the height field of the Terrain on the same object, which is looked up
 * on each call. Without one, rays miss, points come back unchanged and the bounds shrink to the
 * object's position.
 */
using System.Numerics;

namespace PackTrail.Platform;

/// <summary>The terrain as a solid collider for bodies, characters and ray casts.</summary>
public sealed class TerrainCollider : Collider
{
    Terrain? Terrain => GetComponent<Terrain>();

    internal override Vector3 ShapeDims => default;

    public override Bounds Bounds
    {
        get
        {
            var t = Terrain;
            if (t != null) return t.WorldBounds;
            var o = Transform.Position;
            return new Bounds(o, o);
        }
    }

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var t = Terrain;
        if (t == null) return false;
        // Half a sample spacing: 600 units over 129 samples gives steps of about 2.34.
        float step = MathF.Max(0.25f, t.SizeX / (t.Resolution - 1) * 0.5f);
        float limit = float.IsInfinity(maxDistance) ? 2000f : maxDistance;
        float prev = 0f;
        bool startAbove = ray.Origin.Y >= t.SampleHeight(ray.Origin);
        // A ray that starts under the ground misses.
        if (!startAbove) return false;
        // Running one step past the limit lets the last sample fall on the limit itself: limit 5
        // with step 2 tests 2, 4 and 5.
        for (float d = step; d <= limit + step; d += step)
        {
            float dd = MathF.Min(d, limit);
            var p = ray.GetPoint(dd);
            if (p.Y < t.SampleHeight(p))
            {
                float lo = prev, hi = dd;
                // lo stays at or above the ground and hi below it; 16 halvings narrow the gap to
                // 1/65536 of its width.
                for (int i = 0; i < 16; i++)
                {
                    float mid = (lo + hi) * 0.5f; var q = ray.GetPoint(mid);
                    if (q.Y < t.SampleHeight(q)) hi = mid; else lo = mid;
                }
                hit = new RaycastHit { Collider = this, Distance = hi, Point = ray.GetPoint(hi), Normal = t.SampleNormal(ray.GetPoint(hi)) };
                return true;
            }
            prev = dd;
            if (dd >= limit) break;
        }
        return false;
    }

    public override Vector3 ClosestPoint(Vector3 p)
    {
        var t = Terrain;
        if (t == null) return p;
        float h = t.SampleHeight(p);
        // Below ground counts as inside; a point above drops straight down.
        return p.Y < h ? p : new Vector3(p.X, h, p.Z);
    }
}
