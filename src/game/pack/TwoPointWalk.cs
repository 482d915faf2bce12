using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A dog's pacing between two turning points: walk to the one it heads for, then turn back for the other.</summary>
public static class TwoPointWalk
{
    /// <summary>
    /// One frame of the walk: <paramref name="number"/> 1 heads for <paramref name="target1"/>, 2 for
    /// <paramref name="target2"/> (any other value does nothing). Further than a unit away the dog takes a steering
    /// step, with <paramref name="walkClip"/> played first when there is one; closer than a unit it turns to the other
    /// point.
    /// </summary>
    public static void Step(Transform dog, Transform target1, Transform target2, ref float number, float rotationSpeed, float moveSpeed,
        float dt, ClipAnimation walkClip = null)
    {
        var goal = number == 1f ? target1 : number == 2f ? target2 : null;
        if (goal == null) return;
        float d = Mathf.Distance(dog.Position, goal.Position);
        if (d > 1f)
        {
            walkClip?.Play("walk");
            Steering.Step(dog, goal.Position, moveSpeed, dt, rotationSpeed);
            return;
        }
        if (d < 1f) number = number == 1f ? 2f : 1f;
    }
}
