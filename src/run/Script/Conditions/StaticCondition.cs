using System.Reflection;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>A static field of the game compared with a value (mission flags are statics of GuiController).</summary>
public sealed class StaticCondition : Condition
{
    public required FieldInfo Field { get; init; }
    public CompareOp Op { get; init; }
    public required ScriptValue Value { get; init; }
    public required string Label { get; init; }

    public override string Describe() => $"{Label} {ScriptValue.OpText(Op)} {Value}";
    public override bool Holds(World world) => Value.Matches(Field.GetValue(null), Op);
    public override string Found(World world) => $"it is {ScriptValue.Show(Field.GetValue(null))}";
}
