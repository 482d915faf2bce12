namespace PackTrail.Run;

/// <summary>
/// "repeat N" ... "end" runs its lines N times; "repeat until CONDITION [timeout T]" ... "end" runs them until the
/// condition holds, testing it before each round. Every round runs at least one frame.
/// </summary>
public sealed class RepeatCommand : ScriptCommand
{
    public long Times { get; init; }
    /// <summary>Set for "repeat until".</summary>
    public Condition? Until { get; init; }
    public double Timeout { get; init; } = 60;
    public IReadOnlyList<ScriptCommand> Body { get; init; } = Array.Empty<ScriptCommand>();

    public override bool Run(ScriptContext ctx)
    {
        if (Until == null)
        {
            for (long i = 0; i < Times; i++)
                if (!RunRound(ctx)) return false;
            return true;
        }
        double end = ctx.Clock + Timeout - 1e-6;
        while (true)
        {
            ctx.Line = Line;
            if (!ctx.Settle()) return false;
            if (Until.Holds(ctx.World)) return true;
            if (ctx.Clock >= end) return ctx.Fail($"expected {Until.Describe()} within {Secs(Timeout)} but {Until.Found(ctx.World)}");
            if (!RunRound(ctx)) return false;
        }
    }

    // A round that runs no frame gets one, so game time always moves on: a long repeat of lines that only look or
    // set cannot hold the run at one moment, and a "repeat until" timeout can come.
    bool RunRound(ScriptContext ctx)
    {
        long before = ctx.Frames;
        if (!ScriptRunner.RunBlock(Body, ctx)) return false;
        return ctx.Frames != before || ctx.Step();
    }
}
