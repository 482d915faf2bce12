using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>
/// Steers the wolf with the joystick's axes: Horizontal turns it, Vertical walks it forward. It heads straight for
/// the target unless rays cast ahead hit something solid; then it takes the nearest clear heading, keeping to the
/// side it chose so it does not dither in front of a wall.
/// </summary>
public sealed class Autopilot
{
    /// <summary>How far ahead the rays look, units.</summary>
    public float LookAhead = 4f;
    /// <summary>Heading error (degrees) that gets a full turn.</summary>
    public float FullTurnAngle = 25f;
    /// <summary>Heading error (degrees) beyond which the wolf turns on the spot.</summary>
    public float StopAngle = 70f;
    /// <summary>Extra room kept between the wolf's body and what it passes.</summary>
    public float Clearance = 0.4f;

    const float SweepStep = 10f;
    int side; // +1 or -1 once the wolf has had to pick a side of an obstacle

    public void Reset() => side = 0;

    /// <summary>The axes (Horizontal, Vertical) for this frame.</summary>
    public Vector2 Steer(World world, GameObject player, GameObject target)
    {
        var from = player.Transform.Position;
        var to = target.Transform.Position;
        var flat = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        float dist = flat.Length();
        if (dist < 1e-4f) return Vector2.Zero;
        float goal = Heading(flat);

        var cc = player.GetComponent<CharacterController>();
        float radius = cc?.Radius ?? 0.5f;
        var centre = cc != null ? player.Transform.TransformPoint(cc.Center) : from + new Vector3(0, 0.5f, 0);
        float reach = MathF.Min(LookAhead, dist);

        float heading = goal;
        if (!Clear(world, centre, goal, reach, radius, player, target))
        {
            heading = PickDetour(world, centre, goal, reach, radius, player, target);
        }
        else side = 0;

        float facing = Heading(player.Transform.Forward);
        float error = Wrap(heading - facing);
        float h = Math.Clamp(error / FullTurnAngle, -1f, 1f);
        float abs = MathF.Abs(error);
        float v = abs <= FullTurnAngle ? 1f : abs >= StopAngle ? 0f : 1f - (abs - FullTurnAngle) / (StopAngle - FullTurnAngle);
        return new Vector2(h, v);
    }

    float PickDetour(World world, Vector3 centre, float goal, float reach, float radius, GameObject player, GameObject target)
    {
        int first = side != 0 ? side : PreferredSide(world, centre, goal, reach, player, target);
        for (float a = SweepStep; a <= 180f; a += SweepStep)
        {
            for (int k = 0; k < 2; k++)
            {
                int s = k == 0 ? first : -first;
                // Once a side is chosen, stay on it unless it is closed all the way round.
                if (side != 0 && s != side && a < 180f) continue;
                float h = goal + s * a;
                if (Clear(world, centre, h, LookAhead, radius, player, target)) { side = s; return h; }
            }
        }
        side = 0;
        return goal;
    }

    /// <summary>The side whose first clear heading is nearer the goal.</summary>
    int PreferredSide(World world, Vector3 centre, float goal, float reach, GameObject player, GameObject target)
    {
        for (float a = SweepStep; a <= 180f; a += SweepStep)
        {
            bool right = Clear(world, centre, goal + a, LookAhead, 0.5f, player, target);
            bool left = Clear(world, centre, goal - a, LookAhead, 0.5f, player, target);
            if (right != left) return right ? 1 : -1;
            if (right) break;
        }
        return 1;
    }

    /// <summary>Three rays along the heading (centre and both flanks) reach <paramref name="reach"/> without hitting anything solid.</summary>
    bool Clear(World world, Vector3 centre, float heading, float reach, float radius, GameObject player, GameObject target)
    {
        var dir = Direction(heading);
        var sideways = new Vector3(dir.Z, 0, -dir.X);
        float flank = radius + Clearance;
        var start = centre + dir * (radius + 0.05f);
        return Free(world, start, dir, reach, player, target)
            && Free(world, start + sideways * flank, dir, reach, player, target)
            && Free(world, start - sideways * flank, dir, reach, player, target);
    }

    static bool Free(World world, Vector3 origin, Vector3 dir, float reach, GameObject player, GameObject target)
    {
        // The nearest hit may be something we ignore; look past it.
        float travelled = 0f;
        for (int i = 0; i < 4 && travelled < reach; i++)
        {
            if (!world.Physics.Raycast(new Ray(origin, dir), out var hit, reach - travelled)) return true;
            if (Blocks(hit.Collider, player, target)) return false;
            float skip = hit.Distance + 0.05f;
            origin += dir * skip;
            travelled += skip;
        }
        return true;
    }

    /// <summary>Static, solid scenery blocks; the ground, moving bodies, characters, the wolf and the target do not.</summary>
    static bool Blocks(Collider c, GameObject player, GameObject target)
    {
        if (c is TerrainCollider || c is CharacterController) return false;
        if (c.AttachedRigidbody is { IsKinematic: false }) return false;
        var o = c.GameObject;
        return !Within(o, player) && !Within(o, target);
    }

    static bool Within(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (t.GameObject == root) return true;
        return false;
    }

    /// <summary>Heading in degrees: 0 along +Z, 90 along +X (the way a positive yaw turns).</summary>
    public static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * (180f / MathF.PI);

    static Vector3 Direction(float heading)
    {
        float r = heading * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
    }

    static float Wrap(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }
}
