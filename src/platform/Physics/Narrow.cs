using System.Numerics;

namespace PackTrail.Engine;

/// <summary>How two shapes meet: moving the first by Normal × Depth separates them; a negative depth is the gap.</summary>
internal struct Contact
{
    public Vector3 Normal;
    /// <summary>The second shape's surface where they meet: a box's face even where the closest point is on an edge.</summary>
    public Vector3 Surface;
    public Vector3 Point;
    public float Depth;
}

/// <summary>Exact-enough overlap tests between every pair of shape kinds.</summary>
internal static class Narrow
{
    const float Eps = 1e-6f;

    /// <summary>Contact of <paramref name="a"/> against <paramref name="b"/>; false when the pair cannot be tested (terrain with terrain).</summary>
    public static bool Test(in Shape a, in Shape b, out Contact c)
    {
        if (!TestShapes(a, b, out c)) return false;
        if (c.Surface == Vector3.Zero) c.Surface = c.Normal;
        return true;
    }

    static bool TestShapes(in Shape a, in Shape b, out Contact c)
    {
        c = default;
        switch (a.Kind)
        {
            case ShapeKind.Round:
                switch (b.Kind)
                {
                    case ShapeKind.Round: RoundRound(a, b, out c); return true;
                    case ShapeKind.Box: RoundBox(a, b, out c); return true;
                    case ShapeKind.Terrain: RoundTerrain(a, b.Terrain, out c); return true;
                }
                break;
            case ShapeKind.Box:
                switch (b.Kind)
                {
                    case ShapeKind.Round: RoundBox(b, a, out c); Flip(ref c); return true;
                    case ShapeKind.Box: BoxBox(a, b, out c); return true;
                    case ShapeKind.Terrain: BoxTerrain(a, b.Terrain, out c); return true;
                }
                break;
            case ShapeKind.Terrain:
                switch (b.Kind)
                {
                    case ShapeKind.Round: RoundTerrain(b, a.Terrain, out c); Flip(ref c); return true;
                    case ShapeKind.Box: BoxTerrain(b, a.Terrain, out c); Flip(ref c); return true;
                }
                return false;
        }
        if (a.Kind == ShapeKind.None || b.Kind == ShapeKind.None)
        {
            // A shape we know only by its bounds: overlap of the boxes, pushed apart upwards.
            if (!a.Bounds.Intersects(b.Bounds)) { c.Depth = -1f; return true; }
            c.Normal = Vector3.UnitY;
            c.Depth = MathF.Max(0f, b.Bounds.Max.Y - a.Bounds.Min.Y);
            c.Point = (a.Bounds.Center + b.Bounds.Center) * 0.5f;
            return true;
        }
        return false;
    }

    static void Flip(ref Contact c) { c.Normal = -c.Normal; c.Surface = Vector3.Zero; }

    static void RoundRound(in Shape a, in Shape b, out Contact c)
    {
        c = default;
        ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var d = pa - pb;
        float dist = d.Length();
        c.Normal = dist > Eps ? d / dist : FallbackNormal(a.A + a.B - b.A - b.B);
        c.Depth = a.Radius + b.Radius - dist;
        c.Point = pb + c.Normal * (b.Radius - c.Depth * 0.5f);
    }

    static Vector3 FallbackNormal(Vector3 d) => d.LengthSquared() > Eps * Eps ? Vector3.Normalize(d) : Vector3.UnitY;

    static void RoundBox(in Shape round, in Shape box, out Contact c)
    {
        var inv = Quaternion.Conjugate(box.Rotation);
        var a = Vector3.Transform(round.A - box.A, inv);
        var b = Vector3.Transform(round.B - box.A, inv);
        var h = box.Half;

        // Distance from a point of the segment to the box is convex along the segment: narrow it down.
        float lo = 0f, hi = 1f;
        if ((b - a).LengthSquared() > Eps * Eps)
        {
            for (int i = 0; i < 24; i++)
            {
                float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
                if (OutsideSq(Vector3.Lerp(a, b, m1), h) <= OutsideSq(Vector3.Lerp(a, b, m2), h)) hi = m2; else lo = m1;
            }
        }
        var p = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        var q = Vector3.Clamp(p, -h, h);
        var d = p - q;
        float dist = d.Length();
        Vector3 nLocal;
        c = default;
        if (dist > 1e-5f)
        {
            nLocal = d / dist;
            c.Depth = round.Radius - dist;
            c.Surface = Vector3.Transform(FaceAt(q, h, box.Rotation), box.Rotation);
        }
        else
        {
            // The segment reaches into the box: take its point nearest the centre and leave by the closest face.
            var ab = b - a;
            float t = ab.LengthSquared() > Eps * Eps ? Mathf.Clamp01(-Vector3.Dot(a, ab) / ab.LengthSquared()) : 0f;
            var inner = a + ab * t;
            if (Inside(inner, h)) p = inner;
            FaceOut(p, h, out nLocal, out float faceDepth);
            c.Depth = faceDepth + round.Radius;
            q = p;
        }
        c.Normal = Vector3.Transform(nLocal, box.Rotation);
        c.Point = box.A + Vector3.Transform(q, box.Rotation);
    }

    /// <summary>The face a surface point lies on (local normal); on an edge or corner the face that looks most upwards.</summary>
    static Vector3 FaceAt(Vector3 q, Vector3 h, Quaternion rotation)
    {
        const float tol = 1e-4f;
        var best = Vector3.Zero; float bestUp = float.NegativeInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float qi = axis == 0 ? q.X : axis == 1 ? q.Y : q.Z;
            float hi = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(MathF.Abs(qi) - hi) > tol * MathF.Max(1f, hi)) continue;
            var n = axis == 0 ? new Vector3(MathF.Sign(qi), 0, 0) : axis == 1 ? new Vector3(0, MathF.Sign(qi), 0) : new Vector3(0, 0, MathF.Sign(qi));
            float up = Vector3.Transform(n, rotation).Y;
            if (up > bestUp) { bestUp = up; best = n; }
        }
        return best;
    }

    static bool Inside(Vector3 p, Vector3 h) => MathF.Abs(p.X) <= h.X && MathF.Abs(p.Y) <= h.Y && MathF.Abs(p.Z) <= h.Z;

    static float OutsideSq(Vector3 p, Vector3 h) => (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    /// <summary>For a point inside a box (local space): the nearest face's outward normal and the distance to it.</summary>
    static void FaceOut(Vector3 p, Vector3 h, out Vector3 n, out float depth)
    {
        float dx = h.X - MathF.Abs(p.X), dy = h.Y - MathF.Abs(p.Y), dz = h.Z - MathF.Abs(p.Z);
        if (dy <= dx && dy <= dz) { n = new Vector3(0, p.Y >= 0 ? 1 : -1, 0); depth = dy; }
        else if (dx <= dz) { n = new Vector3(p.X >= 0 ? 1 : -1, 0, 0); depth = dx; }
        else { n = new Vector3(0, 0, p.Z >= 0 ? 1 : -1); depth = dz; }
    }

    static void RoundTerrain(in Shape round, Terrain t, out Contact c)
    {
        // The lower end of the segment (and its middle, for a lying capsule) against the height field.
        c = default;
        c.Depth = float.NegativeInfinity;
        Probe(t, round.A, round.Radius, ref c);
        if (round.B != round.A)
        {
            Probe(t, round.B, round.Radius, ref c);
            Probe(t, (round.A + round.B) * 0.5f, round.Radius, ref c);
        }
    }

    static void BoxTerrain(in Shape box, Terrain t, out Contact c)
    {
        c = default;
        c.Depth = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -box.Half.X : box.Half.X, (i & 2) == 0 ? -box.Half.Y : box.Half.Y, (i & 4) == 0 ? -box.Half.Z : box.Half.Z);
            Probe(t, box.A + Vector3.Transform(corner, box.Rotation), 0f, ref c);
        }
    }

    static void Probe(Terrain t, Vector3 p, float radius, ref Contact c)
    {
        float h = t.SampleHeight(p);
        // Cheap first guess with a flat ground; the slope only matters for the deepest point.
        if (radius - (p.Y - h) <= c.Depth) return;
        var n = t.SampleNormal(p);
        float depth = radius - (p.Y - h) * n.Y;
        if (depth <= c.Depth) return;
        c.Depth = depth;
        c.Normal = n;
        c.Point = new Vector3(p.X, h, p.Z);
    }

    static void BoxBox(in Shape a, in Shape b, out Contact c)
    {
        c = default;
        Span<Vector3> axA = stackalloc Vector3[3];
        Span<Vector3> axB = stackalloc Vector3[3];
        axA[0] = Vector3.Transform(Vector3.UnitX, a.Rotation); axA[1] = Vector3.Transform(Vector3.UnitY, a.Rotation); axA[2] = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        axB[0] = Vector3.Transform(Vector3.UnitX, b.Rotation); axB[1] = Vector3.Transform(Vector3.UnitY, b.Rotation); axB[2] = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        var tvec = a.A - b.A;
        float best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 l;
            if (i < 3) l = axA[i];
            else if (i < 6) l = axB[i - 3];
            else
            {
                l = Vector3.Cross(axA[(i - 6) / 3], axB[(i - 6) % 3]);
                float len = l.Length();
                if (len < 1e-4f) continue;
                l /= len;
            }
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(axA[0], l)) + a.Half.Y * MathF.Abs(Vector3.Dot(axA[1], l)) + a.Half.Z * MathF.Abs(Vector3.Dot(axA[2], l));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(axB[0], l)) + b.Half.Y * MathF.Abs(Vector3.Dot(axB[1], l)) + b.Half.Z * MathF.Abs(Vector3.Dot(axB[2], l));
            float dist = Vector3.Dot(tvec, l);
            float overlap = ra + rb - MathF.Abs(dist);
            if (overlap < -PhysicsWorld.ContactOffset)
            {
                // Apart by more than anyone asks about: no need for the other axes.
                c.Depth = overlap;
                c.Normal = dist >= 0 ? l : -l;
                return;
            }
            // Prefer face axes a little so resting boxes get clean normals.
            float score = i < 6 ? overlap : overlap + 1e-3f;
            if (score < best)
            {
                best = score;
                bestAxis = dist >= 0 ? l : -l;
                c.Depth = overlap;
            }
        }
        c.Normal = bestAxis;
        var pa = ClosestOnBox(b, a.A);
        var pb = ClosestOnBox(a, b.A);
        c.Point = (pa + pb) * 0.5f;
    }

    public static Vector3 ClosestOnBox(in Shape box, Vector3 p)
    {
        var local = Vector3.Transform(p - box.A, Quaternion.Conjugate(box.Rotation));
        return box.A + Vector3.Transform(Vector3.Clamp(local, -box.Half, box.Half), box.Rotation);
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps) { c1 = p1; c2 = p2; return; }
        if (a <= Eps) { s = 0; t = Mathf.Clamp01(f / e); }
        else
        {
            float cc = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0; s = Mathf.Clamp01(-cc / a); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Eps ? Mathf.Clamp01((b * f - cc * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Mathf.Clamp01(-cc / a); }
                else if (t > 1) { t = 1; s = Mathf.Clamp01((b - cc) / a); }
            }
        }
        c1 = p1 + d1 * s; c2 = p2 + d2 * t;
    }
}
