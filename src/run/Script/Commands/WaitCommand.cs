/*
 * Steps frames until the clock has moved on by Seconds, less 1e-6 for rounding.
 */
namespace PackTrail.Run;

public sealed class WaitCommand : ScriptCommand
{
    public double Seconds { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        double end = ctx.Clock + Seconds - 1e-6;
        while (ctx.Clock < end) if (!ctx.Step()) return false;
        return true;
    }
}
