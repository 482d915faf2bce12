using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>"goto" (arrive and stop) and "follow" (keep up with a moving target until a condition holds).</summary>
public sealed class GotoCommand : ScriptCommand
{
    public required ScriptTarget Target { get; init; }
    public float Within { get; init; } = 2f;
    public double Timeout { get; init; } = 60;
    /// <summary>Set for "follow".</summary>
    public Condition? Until { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        var world = ctx.World;
        double end = ctx.Clock + Timeout - 1e-6;
        ctx.Autopilot.Reset();
        var target = Target.Resolve(world);
        if (target == null) return Stop(ctx) && ctx.Fail($"expected to reach {Target} but there is no active {Target}");
        while (true)
        {
            if (Until != null && Until.Holds(world)) return Stop(ctx);
            // The target went away on the way (a portal used, prey eaten): the next command sees the outcome.
            if (target.IsDestroyed || !target.ActiveInHierarchy) return Stop(ctx);
            var player = ScriptTarget.Player(world);
            if (player == null) return Stop(ctx) && ctx.Fail($"expected a wolf to steer to {Target} but there is no active object tagged \"Player\"");
            // With no live joystick the game has taken the controls away for now; wait, as a player would.
            bool controls = world.Joysticks.Live != null;
            float d = ScriptTarget.GroundDistance(player.Transform.Position, target.Transform.Position);
            bool inside = d <= Within;
            if (inside && Until == null) return Stop(ctx);
            if (ctx.Clock >= end)
            {
                Stop(ctx);
                string held = controls ? "" : " (the game holds the controls)";
                return Until == null
                    ? ctx.Fail($"expected the wolf within {Condition.Dist(Within)} of {Target} within {Secs(Timeout)} but it is {Condition.Dist(d)} away{held}")
                    : ctx.Fail($"expected {Until.Describe()} within {Secs(Timeout)} while following {Target} but {Until.Found(world)}{held}");
            }
            var steer = inside || !controls ? Vector2.Zero : ctx.Autopilot.Steer(world, player, target);
            if (!ctx.Step(steer)) return false;
        }
    }

    static bool Stop(ScriptContext ctx)
    {
        // Hand the joystick back to whatever the script held before.
        if (ctx.HeldStick == null) ctx.ReleaseStick();
        return true;
    }
}
