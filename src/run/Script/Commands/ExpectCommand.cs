/*
 * Tests its condition once, without running a frame, and fails the script with what was found
 * instead.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class ExpectCommand : ScriptCommand
{
    public required Condition Condition { get; init; }

    public override bool Run(ScriptContext ctx)
        => Condition.Holds(ctx.World) || ctx.Fail($"expected {Condition.Describe()} but {Condition.Found(ctx.World)}");
}
