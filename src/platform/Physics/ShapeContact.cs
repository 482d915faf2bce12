using System.Numerics;

namespace PackTrail.Platform;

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
internal static class ShapeContact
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
        var a = box.ToLocal(round.A - box.A);
        var b = round.B == round.A ? a : box.ToLocal(round.B - box.A);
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
            c.Surface = box.ToWorld(FaceAt(q, h, box));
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
        c.Normal = box.ToWorld(nLocal);
        c.Point = box.A + box.ToWorld(q);
    }

    /// <summary>The face a surface point lies on (local normal); on an edge or corner the face that looks most upwards.</summary>
    static Vector3 FaceAt(Vector3 q, Vector3 h, in Shape box)
    {
        const float tol = 1e-4f;
        var best = Vector3.Zero; float bestUp = float.NegativeInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float qi = axis == 0 ? q.X : axis == 1 ? q.Y : q.Z;
            float hi = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(MathF.Abs(qi) - hi) > tol * MathF.Max(1f, hi)) continue;
            var n = axis == 0 ? new Vector3(MathF.Sign(qi), 0, 0) : axis == 1 ? new Vector3(0, MathF.Sign(qi), 0) : new Vector3(0, 0, MathF.Sign(qi));
            float up = box.ToWorld(n).Y;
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
            Probe(t, box.A + box.ToWorld(corner), 0f, ref c);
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
        // Separating axes: the six face normals, then the nine edge crosses, all through R[i, j] = Ai . Bj.
        c = default;
        var d = a.A - b.A;
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        Span<float> ha = stackalloc float[3];
        Span<float> hb = stackalloc float[3];
        ha[0] = a.Half.X; ha[1] = a.Half.Y; ha[2] = a.Half.Z;
        hb[0] = b.Half.X; hb[1] = b.Half.Y; hb[2] = b.Half.Z;
        for (int i = 0; i < 3; i++)
        {
            var ai = i == 0 ? a.X : i == 1 ? a.Y : a.Z;
            t[i] = Vector3.Dot(d, ai);
            r[i * 3] = Vector3.Dot(ai, b.X); r[i * 3 + 1] = Vector3.Dot(ai, b.Y); r[i * 3 + 2] = Vector3.Dot(ai, b.Z);
            for (int j = 0; j < 3; j++) ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
        }

        float best = float.PositiveInfinity, bestDepth = 0f, bestSign = 1f;
        int bestAxis = 1;
        for (int axis = 0; axis < 15; axis++)
        {
            float ra, rb, dist, len = 1f;
            if (axis < 3)
            {
                int i = axis;
                ra = ha[i];
                rb = hb[0] * ar[i * 3] + hb[1] * ar[i * 3 + 1] + hb[2] * ar[i * 3 + 2];
                dist = t[i];
            }
            else if (axis < 6)
            {
                int j = axis - 3;
                ra = ha[0] * ar[j] + ha[1] * ar[3 + j] + ha[2] * ar[6 + j];
                rb = hb[j];
                dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            }
            else
            {
                int i = (axis - 6) / 3, j = (axis - 6) % 3;
                int i1 = (i + 1) % 3, i2 = (i + 2) % 3, j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float rij = r[i * 3 + j];
                len = MathF.Sqrt(MathF.Max(0f, 1f - rij * rij));
                if (len < 1e-4f) continue;   // parallel edges: the face axes have it
                ra = ha[i1] * ar[i2 * 3 + j] + ha[i2] * ar[i1 * 3 + j];
                rb = hb[j1] * ar[i * 3 + j2] + hb[j2] * ar[i * 3 + j1];
                dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
            }
            float overlap = (ra + rb - MathF.Abs(dist)) / len;
            if (overlap < -PhysicsSystem.ContactOffset)
            {
                // Apart by more than anyone asks about: no need for the other axes.
                c.Depth = overlap;
                c.Normal = AxisOf(a, b, axis) * (dist >= 0 ? 1f : -1f) / len;
                return;
            }
            // Prefer face axes a little so resting boxes get clean normals.
            float score = axis < 6 ? overlap : overlap + 1e-3f;
            if (score < best) { best = score; bestDepth = overlap; bestAxis = axis; bestSign = dist >= 0 ? 1f : -1f; }
        }
        var n = AxisOf(a, b, bestAxis);
        c.Normal = Vector3.Normalize(n) * bestSign;
        c.Depth = bestDepth;
        c.Point = (ClosestOnBox(b, a.A) + ClosestOnBox(a, b.A)) * 0.5f;
    }

    static Vector3 AxisOf(in Shape a, in Shape b, int axis)
    {
        if (axis < 3) return axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
        if (axis < 6) return axis == 3 ? b.X : axis == 4 ? b.Y : b.Z;
        int i = (axis - 6) / 3, j = (axis - 6) % 3;
        return Vector3.Cross(i == 0 ? a.X : i == 1 ? a.Y : a.Z, j == 0 ? b.X : j == 1 ? b.Y : b.Z);
    }

    public static Vector3 ClosestOnBox(in Shape box, Vector3 p)
    {
        var local = box.ToLocal(p - box.A);
        return box.A + box.ToWorld(Vector3.Clamp(local, -box.Half, box.Half));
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
