using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>"count TARGET OP N": how many active objects match the target.</summary>
public sealed class CountCondition : Condition
{
    public required ScriptTarget Target { get; init; }
    public CompareOp Op { get; init; }
    public required ScriptValue Value { get; init; }

    public override string Describe() => $"count {Target} {ScriptValue.OpText(Op)} {Value}";
    public override bool Holds(World world) => Value.Matches(Target.Count(world), Op);
    public override string Found(World world) => $"there are {Target.Count(world)}";
}
