using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The animals' steering step: turn towards the goal, then walk along the new forward axis.</summary>
public static class Steering
{
    /// <summary>
    /// Slerp the mover's rotation towards the look rotation at <paramref name="goal"/> by <paramref name="turn"/> × frame
    /// time, then move it by <paramref name="speed"/> × frame time along its new forward axis. Standing on the goal it
    /// keeps its heading.
    /// </summary>
    public static void Step(Transform mover, Vector3 goal, float speed, float dt, float turn = 3f)
    {
        var to = goal - mover.Position;
        if (to.LengthSquared() > 1e-10f)
            mover.Rotation = Rotation.Slerp(mover.Rotation, Rotation.LookRotation(to), turn * dt);
        mover.Position += mover.Forward * (speed * dt);
    }

    /// <summary>
    /// Whether <paramref name="goal"/> lies within <paramref name="range"/> of the mover on the ground and within
    /// <paramref name="degrees"/> either side of its heading (one right on top of it counts as ahead).
    /// </summary>
    public static bool Ahead(Transform mover, Vector3 goal, float range, float degrees)
    {
        var to = goal - mover.Position;
        to.Y = 0f;
        float d = to.Length();
        if (d > range) return false;
        if (d < 1e-3f) return true;
        var ahead = mover.Forward;
        ahead.Y = 0f;
        if (ahead.LengthSquared() < 1e-6f) return false;
        return Vector3.Dot(Vector3.Normalize(ahead), to / d) >= MathF.Cos(degrees * Mathf.Deg2Rad);
    }

    /// <summary>
    /// Turns the mover on the spot towards <paramref name="goal"/> on the ground, upright, by a slerp of
    /// <paramref name="step"/> (at most all the way); a goal under its feet leaves it as it is.
    /// </summary>
    public static void Face(Transform mover, Vector3 goal, float step)
    {
        var to = goal - mover.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 0.01f) return;
        mover.Rotation = Rotation.Slerp(mover.Rotation, Rotation.LookRotation(Vector3.Normalize(to)), MathF.Min(1f, step));
    }
}
