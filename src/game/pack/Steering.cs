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
}
