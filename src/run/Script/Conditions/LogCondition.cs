/*
 * Holds when the world's log contains the text; Found needs no lookup, as it only explains a miss.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class LogCondition : Condition
{
    public required string Text { get; init; }

    public override string Describe() => $"a log line containing \"{Text}\"";
    public override bool Holds(World world) => world.Log.Contains(Text);
    public override string Found(World world) => "no such line was written";
}
