using System.Numerics;

namespace PackTrail.Platform;

// Ray casts and overlap questions.
public sealed partial class PhysicsSystem
{
    /// <summary>Nearest hit along the ray within <paramref name="maxDistance"/>, or false. Triggers are passed through unless asked for.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        if (!(maxDistance >= 0f) || ray.Direction == Vector3.Zero || !IsFinite(ray.Origin) || !IsFinite(ray.Direction)) return false;
        var walker = new RayWalker { Physics = this, Ray = ray, Best = maxDistance, HitTriggers = hitTriggers };
        if (colliders.Count >= GridQueryThreshold)
        {
            EnsureGrid();
            if (!grid.WalkRay(ray, maxDistance, ref walker))
            {
                // Too long a ray to walk cell by cell: test everything.
                walker.Any = false; walker.Best = maxDistance;
                for (int i = 0; i < colliders.Count; i++) walker.Item(i);
            }
        }
        else for (int i = 0; i < colliders.Count; i++) walker.Item(i);
        hit = walker.Hit;
        return walker.Any;
    }

    /// <summary>Nearest hit from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, hitTriggers);

    /// <summary>
    /// Every collider the ray meets within <paramref name="maxDistance"/>, added to <paramref name="into"/> (cleared
    /// first) in no set order, one hit a collider; a ray starting inside one meets it at distance 0. Triggers are passed
    /// through unless asked for. Returns how many were found.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance, bool hitTriggers = false)
    {
        into.Clear();
        if (!(maxDistance >= 0f) || ray.Direction == Vector3.Zero || !IsFinite(ray.Origin) || !IsFinite(ray.Direction)) return 0;
        var walker = new RayCollector { Physics = this, Ray = ray, Max = maxDistance, HitTriggers = hitTriggers, Into = into };
        if (colliders.Count >= GridQueryThreshold)
        {
            EnsureGrid();
            if (!grid.WalkRay(ray, maxDistance, ref walker))
            {
                into.Clear();
                for (int i = 0; i < colliders.Count; i++) walker.Item(i);
            }
        }
        else for (int i = 0; i < colliders.Count; i++) walker.Item(i);
        return into.Count;
    }

    struct RayCollector : IRayVisitor
    {
        public PhysicsSystem Physics;
        public Ray Ray;
        public float Max;
        public bool HitTriggers;
        public List<RaycastHit> Into;

        public void Item(int slot)
        {
            var c = Physics.colliders[slot];
            if (c.IsTrigger && !HitTriggers) return;
            if (c.Raycast(Ray, Max, out var h)) Into.Add(h);
        }

        public bool Done(float cellExit) => false;
    }

    struct RayWalker : IRayVisitor
    {
        public PhysicsSystem Physics;
        public Ray Ray;
        public float Best;
        public bool HitTriggers, Any;
        public RaycastHit Hit;

        public void Item(int slot)
        {
            var c = Physics.colliders[slot];
            if (c.IsTrigger && !HitTriggers) return;
            if (c.Raycast(Ray, Best, out var h) && h.Distance <= Best) { Best = h.Distance; Hit = h; Any = true; }
        }

        public bool Done(float cellExit) => Any && Best <= cellExit;
    }

    /// <summary>Whether two colliders' shapes overlap (touching counts), whatever the contact rules say.</summary>
    public static bool Overlaps(Collider a, Collider b)
    {
        if (a == null || b == null || a == b) return false;
        var sa = Shape.Of(a); var sb = Shape.Of(b);
        return ShapeContact.Test(sa, sb, out var c) && c.Depth >= 0f;
    }

    /// <summary>
    /// Every overlapping pair of registered colliders as the broad phase finds them (tools and tests);
    /// with <paramref name="stepPairs"/> only the pairs a step acts on: a trigger with a body on one side, or
    /// solids where one side is a free rigid body or a character.
    /// </summary>
    public void OverlappingPairs(List<(Collider A, Collider B)> into, bool stepPairs = false)
    {
        BuildGrid();
        pairs.Clear();
        grid.Pairs(pairs, stepPairs);
        for (int p = 0; p < pairs.Count; p++)
        {
            var (i, j) = pairs[p];
            if (ShapeContact.Test(shapes[i], shapes[j], out var c) && c.Depth >= 0f) into.Add((colliders[i], colliders[j]));
        }
    }

    /// <summary>The registered colliders (live and enabled), in no set order.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;
}
