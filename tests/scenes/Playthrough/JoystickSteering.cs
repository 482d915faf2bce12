using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes.Tests;

/// <summary>Steers the wolf with the live joystick the way a player would: turn towards the goal, run while far.</summary>
public static class JoystickSteering
{
    /// <summary>One frame of steering towards <paramref name="goal"/>; stands still within <paramref name="within"/>.</summary>
    public static void Towards(World world, GameObject wolf, Vector3 goal, float within)
    {
        var stick = world.Joysticks.Live;
        var t = wolf.Transform;
        var to = goal - t.Position;
        to.Y = 0;
        if (to.Length() <= within) { stick!.Override = Vector2.Zero; return; }
        var fwd = t.Forward; fwd.Y = 0;
        float angle = MathF.Atan2(Vector3.Cross(fwd, to).Y, Vector3.Dot(fwd, to)) * Mathf.Rad2Deg;
        // a positive angle: the goal lies to the right, and a positive Horizontal turns right
        float h = Mathf.Clamp(angle / 30f, -1f, 1f);
        float v = MathF.Abs(angle) < 60f ? 1f : 0.2f;
        stick!.Override = new Vector2(h, v);
    }

    /// <summary>Keeps steering towards a moving object until <paramref name="done"/> holds; false if time runs out.</summary>
    public static bool Follow(World world, GameObject wolf, GameObject goal, float within, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (done()) return true;
            Towards(world, wolf, goal.Transform.Position, within);
            world.Run(1);
        }
        return done();
    }

    /// <summary>Runs the wolf in a straight line along its own heading.</summary>
    public static void Straight(World world) => world.Joysticks.Live!.Override = new Vector2(0, 1);
}
