using System.Numerics;

namespace PackTrail.Engine;

/// <summary>
/// Colliders and bodies of the running scene: steps bodies, reports trigger and collision calls, answers ray casts.
/// </summary>
public sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new(512);
    readonly List<Rigidbody> bodies = new(64);

    public Vector3 Gravity = new(0, -9.81f, 0);

    internal PhysicsWorld(World world) => this.world = world;

    public int ColliderCount => colliders.Count;

    internal void Add(Collider c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Remove(Collider c) => colliders.Remove(c);
    internal void AddBody(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); }
    internal void RemoveBody(Rigidbody b) => bodies.Remove(b);

    /// <summary>One fixed step: move bodies, then trigger and collision calls.</summary>
    internal void Step(float dt)
    {
        // TODO: bodies, contacts, broad phase
    }

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        var t = cc.Transform;
        var p = t.Position + motion;
        var terrain = world.Terrain;
        cc.IsGrounded = false;
        if (terrain != null)
        {
            float ground = terrain.SampleHeight(p);
            float foot = p.Y + cc.Center.Y - cc.Height * 0.5f;
            if (foot <= ground + cc.SkinWidth) { p.Y += ground - foot; cc.IsGrounded = true; }
        }
        float dt = world.Time.DeltaTime;
        cc.Velocity = dt > 0 ? (p - t.Position) / dt : Vector3.Zero;
        t.Position = p;
        cc.LastFlags = cc.IsGrounded ? CollisionFlags.Below : CollisionFlags.None;
        return cc.LastFlags;
    }

    /// <summary>Nearest hit along the ray, or false.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        bool any = false;
        float best = maxDistance;
        foreach (var c in colliders)
        {
            if (c.IsTrigger && !hitTriggers) continue;
            if (c.Raycast(ray, best, out var h) && h.Distance <= best) { best = h.Distance; hit = h; any = true; }
        }
        return any;
    }
}
