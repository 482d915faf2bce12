using System.Numerics;
using System.Runtime.InteropServices;

namespace PackTrail.Platform;

// The character controller's move: small sub-steps, each followed by a push out of every solid it
// reached. Walkable ground pushes straight up (no creeping down a gentle slope); so does the edge of a
// walkable top no higher than the step offset above the feet, which is how steps are climbed. Anything
// steeper or higher pushes sideways only (the character cannot climb it); a ceiling pushes down.
public sealed partial class PhysicsSystem
{
    readonly List<int> queryScratch = new(256);
    readonly List<Shape> obstacles = new(64);

    struct Mover
    {
        public Vector3 OffsetA, OffsetB;   // the capsule's segment against the object's position
        public float Radius, Skin, CosSlope, StepOffset;
    }

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        if (!cc.IsActiveAndEnabled) return CollisionFlags.None;
        if (!IsFinite(motion)) motion = Vector3.Zero;
        var t = cc.Transform;
        var start = t.Position;
        cc.Segment(out var a, out var b, out var r);
        var m = new Mover
        {
            OffsetA = a - start,
            OffsetB = b - start,
            Radius = r,
            Skin = MathF.Max(0f, cc.SkinWidth),
            CosSlope = MathF.Cos(Mathf.Clamp(cc.SlopeLimit, 0f, 90f) * MathF.PI / 180f),
            StepOffset = MathF.Max(0f, cc.StepOffset),
        };

        var reach = new Vector3(r + m.Skin + MathF.Max(0f, cc.StepOffset) + 0.5f);
        var query = new Bounds(Vector3.Min(Vector3.Min(a, b), Vector3.Min(a, b) + motion) - reach, Vector3.Max(Vector3.Max(a, b), Vector3.Max(a, b) + motion) + reach);
        GatherObstacles(cc, query);

        var pos = start;
        var flags = Slide(ref pos, motion, m);

        bool grounded = OnGround(pos, m);
        if (grounded) flags |= CollisionFlags.Below;
        else flags &= ~CollisionFlags.Below;

        t.Position = pos;
        float dt = world.Time.DeltaTime;
        cc.Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        cc.IsGrounded = grounded;
        cc.LastFlags = flags;
        return flags;
    }

    void GatherObstacles(CharacterController cc, in Bounds query)
    {
        obstacles.Clear();
        queryScratch.Clear();
        if (colliders.Count < GridQueryThreshold)
            for (int i = 0; i < colliders.Count; i++) queryScratch.Add(i);
        else
        {
            EnsureGrid();
            grid.Query(query, queryScratch);
        }
        var own = cc.Transform;
        bool terrainCollider = false;
        for (int k = 0; k < queryScratch.Count; k++)
        {
            var c = colliders[queryScratch[k]];
            if (c.IsTrigger || c == cc || IsUnder(c.Transform, own)) continue;
            var s = Shape.Of(c);
            if (s.Kind == ShapeKind.Terrain && s.Terrain == world.Terrain) terrainCollider = true;
            obstacles.Add(s);
        }
        // A terrain without a collider of its own still carries the characters.
        var terrain = world.Terrain;
        if (terrain != null && !terrainCollider && !HasLiveCollider(terrain) && terrain.WorldBounds.Intersects(query)) obstacles.Add(Shape.Of(terrain));
    }

    static bool HasLiveCollider(Terrain t)
    {
        var tc = t.GetComponent<TerrainCollider>();
        return tc != null && tc.physicsId >= 0;
    }

    static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    CollisionFlags Slide(ref Vector3 pos, Vector3 delta, in Mover m)
    {
        float len = delta.Length();
        if (len < 1e-7f) return Depenetrate(ref pos, m, 0f);
        int n = (int)MathF.Ceiling(len / MathF.Max(0.01f, m.Radius * 0.5f));
        n = Math.Clamp(n, 1, 64);
        var step = delta / n;
        var flags = CollisionFlags.None;
        for (int k = 0; k < n; k++)
        {
            pos += step;
            flags |= Depenetrate(ref pos, m, 0f);
        }
        return flags;
    }

    // The character rests touching what holds it (its feet on the ground, not a skin above it); the skin
    // is how near something must be to count as holding it.
    Shape CapsuleAt(Vector3 pos, in Mover m, float extra) => new()
    {
        Kind = ShapeKind.Round,
        A = pos + m.OffsetA,
        B = pos + m.OffsetB,
        Radius = m.Radius + extra,
    };

    CollisionFlags Depenetrate(ref Vector3 pos, in Mover m, float extra)
    {
        var flags = CollisionFlags.None;
        var span = CollectionsMarshal.AsSpan(obstacles);
        for (int iter = 0; iter < 4; iter++)
        {
            bool any = false;
            for (int k = 0; k < span.Length; k++)
            {
                var me = CapsuleAt(pos, m, extra);
                if (!ShapeContact.Test(me, span[k], out var c) || c.Depth <= 1e-5f) continue;
                var n = c.Normal;
                Vector3 push;
                if (Walkable(c, pos, m))
                {
                    push = new Vector3(0f, c.Depth / MathF.Max(n.Y, 0.1f), 0f);
                    flags |= CollisionFlags.Below;
                }
                else if (n.Y > -0.1f)
                {
                    var side = new Vector3(n.X, 0f, n.Z);
                    float l = side.Length();
                    push = l > 0.05f ? side / l * (c.Depth / l) : n * c.Depth;
                    flags |= CollisionFlags.Sides;
                }
                else
                {
                    push = n * c.Depth;
                    flags |= CollisionFlags.Above;
                }
                pos += push;
                any = true;
            }
            if (!any) break;
        }
        return flags;
    }

    /// <summary>Whether walkable ground lies right under the capsule (within its skin).</summary>
    bool OnGround(Vector3 pos, in Mover m)
    {
        var me = CapsuleAt(pos, m, MathF.Max(m.Skin, 0.01f));
        var span = CollectionsMarshal.AsSpan(obstacles);
        for (int k = 0; k < span.Length; k++)
            if (ShapeContact.Test(me, span[k], out var c) && c.Depth > 0f && Walkable(c, pos, m)) return true;
        return false;
    }

    /// <summary>Ground the character may stand on: a surface within the slope limit, met from above, no higher than a step.</summary>
    static bool Walkable(in Contact c, Vector3 pos, in Mover m)
    {
        if (c.Surface.Y < m.CosSlope || c.Surface.Y <= 1e-3f || c.Normal.Y <= 0.05f) return false;
        float feet = MathF.Min(pos.Y + m.OffsetA.Y, pos.Y + m.OffsetB.Y) - m.Radius;
        return c.Point.Y - feet <= m.StepOffset + 1e-3f;
    }
}
