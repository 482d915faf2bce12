/*
 * Steps Count frames, ending early when a step reports a stop; zero runs none.
 */
namespace PackTrail.Run;

public sealed class FramesCommand : ScriptCommand
{
    public long Count { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        for (long i = 0; i < Count; i++) if (!ctx.Step()) return false;
        return true;
    }
}
