/*
 * Moves the non-kinematic bodies by their velocities, then separates them from the solids they
 * overlap. IntegrateBodies changes velocities and transforms; ResolveBodies tests the shapes of
 * the gathered pairs and corrects overlaps through Push. The pairs hold slot numbers that index
 * info, shapes and colliders alike, so those lists must stay in step while this runs. Terrain with
 * no live collider is handled apart, once in each pass.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace PackTrail.Platform;

// Rigid bodies: gravity and velocities, then a simple push out of whatever solid they sank into.
public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Leaving one solid can press a body into another, so overlaps are tested again, up to this
    /// many passes.
    /// </summary>
    const int ResolveIterations = 3;
    /// <summary>How quickly sliding and spinning die away on the ground, per second.</summary>
    const float GroundFriction = 8f;

    void IntegrateBodies(float dt)
    {
        for (int k = 0; k < bodies.Count; k++)
        {
            var b = bodies[k];
            if (b.IsKinematic || b.IsDestroyed) continue;
            // Velocity changes before position, so this step's gravity already counts in the move:
            // from rest, -10 over 0.02 s gives -0.2 and a drop of 0.004.
            if (b.UseGravity) b.Velocity += Gravity * dt;
            // Dividing slows the body without ever reversing it, however large the drag: drag 10
            // over 0.2 s leaves a third.
            if (b.Drag > 0) b.Velocity /= 1f + b.Drag * dt;
            if (b.AngularDrag > 0) b.AngularVelocity /= 1f + b.AngularDrag * dt;
            // One NaN or infinity would carry over into the transform, so the motion is dropped
            // before it is applied.
            if (!IsFinite(b.Velocity)) b.Velocity = Vector3.Zero;
            if (!IsFinite(b.AngularVelocity)) b.AngularVelocity = Vector3.Zero;
            var t = b.Transform;
            if (b.Velocity != Vector3.Zero) t.Position += b.Velocity * dt;
            var w = b.AngularVelocity;
            if (w != Vector3.Zero)
            {
                // Angular velocity in radians per second about world axes.
                var q = t.Rotation;
                var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * q;
                // A first-order step, q + dt/2 · w · q. It lengthens the quaternion slightly,
                // hence the normalising.
                t.Rotation = Quaternion.Normalize(new Quaternion(q.X + 0.5f * dt * spin.X, q.Y + 0.5f * dt * spin.Y, q.Z + 0.5f * dt * spin.Z, q.W + 0.5f * dt * spin.W));
            }
        }
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Pushes free bodies out of the solids they overlap and stops their motion into them.</summary>
    void ResolveBodies(float dt)
    {
        if (bodies.Count == 0) return;
        var pairSpan = CollectionsMarshal.AsSpan(pairs);
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            bool moved = false;
            for (int p = 0; p < pairSpan.Length; p++)
            {
                var (i, j) = pairSpan[p];
                ref var a = ref info[i];
                ref var b = ref info[j];
                if ((!a.Dynamic && !b.Dynamic) || a.Trigger || b.Trigger || SameOwner(i, j)) continue;
                if (!ShapeContact.Test(shapes[i], shapes[j], out var c) || c.Depth <= 1e-5f) continue;
                // The normal pushes the first shape out of the second, so the second slot gets it
                // negated. Two dynamic bodies take half each: a depth of 0.1 moves both by 0.05.
                if (a.Dynamic && b.Dynamic)
                {
                    Push(i, c.Normal, c.Depth * 0.5f, dt);
                    Push(j, -c.Normal, c.Depth * 0.5f, dt);
                }
                else if (a.Dynamic) Push(i, c.Normal, c.Depth, dt);
                else Push(j, -c.Normal, c.Depth, dt);
                moved = true;
            }
            moved |= RestOnBareTerrain(dt);
            if (!moved) break;
        }
    }

    /// <summary>A terrain without a collider of its own still carries the bodies.</summary>
    bool RestOnBareTerrain(float dt)
    {
        var terrain = world.Terrain;
        if (terrain == null || HasLiveCollider(terrain)) return false;
        var ground = Shape.Of(terrain);
        bool moved = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!info[i].Dynamic || info[i].Trigger || !shapes[i].Bounds.Intersects(ground.Bounds)) continue;
            if (!ShapeContact.Test(shapes[i], ground, out var c) || c.Depth <= 1e-5f) continue;
            Push(i, c.Normal, c.Depth, dt);
            moved = true;
        }
        return moved;
    }

    /// <summary>
    /// Moves the transform and the slot's cached shape together, since later tests in the same step
    /// read the shape. The normal must be of unit length and point out of the solid.
    /// </summary>
    void Push(int slot, Vector3 normal, float depth, float dt)
    {
        var body = info[slot].Body!;   // only dynamic slots are pushed
        var d = normal * depth;
        body.Transform.Position += d;
        shapes[slot].Translate(d);
        float vn = Vector3.Dot(body.Velocity, normal);
        // Only motion into the surface is removed: (3, -4, 0) against an upward normal becomes (3,
        // 0, 0). A body already leaving keeps its speed.
        if (vn < 0) body.Velocity -= normal * vn;
        // For a unit normal this means within 60 degrees of straight up.
        if (normal.Y > 0.5f)
        {
            // Resting on something: friction takes the slide and the spin away.
            float keep = MathF.Max(0f, 1f - GroundFriction * dt);
            // Friction acts on the part along the surface only. At dt 0.02 each push keeps 0.84 of
            // it, so several pushes in one step brake more; from dt 0.125 nothing is left.
            var v = body.Velocity;
            var vNormal = normal * Vector3.Dot(v, normal);
            body.Velocity = vNormal + (v - vNormal) * keep;
            body.AngularVelocity *= keep;
            // Speeds under 0.01 are cut to zero so that a resting body does not creep.
            if (body.Velocity.LengthSquared() < 1e-4f) body.Velocity = Vector3.Zero;
            if (body.AngularVelocity.LengthSquared() < 1e-4f) body.AngularVelocity = Vector3.Zero;
        }
    }
}
