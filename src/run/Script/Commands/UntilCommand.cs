/*
 * Steps frames until the condition holds; one that already holds costs no frame, even with a zero
 * timeout.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class UntilCommand : ScriptCommand
{
    public required Condition Condition { get; init; }
    public double Timeout { get; init; } = 60;

    public override bool Run(ScriptContext ctx)
    {
        // The 1e-6 keeps rounding in the clock from costing an extra frame.
        double end = ctx.Clock + Timeout - 1e-6;
        while (!Condition.Holds(ctx.World))
        {
            if (ctx.Clock >= end) return ctx.Fail($"expected {Condition.Describe()} within {Secs(Timeout)} but {Condition.Found(ctx.World)}");
            if (!ctx.Step()) return false;
        }
        return true;
    }
}
