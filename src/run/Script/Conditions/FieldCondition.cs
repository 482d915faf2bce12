/*
 * Compares an instance field, read by reflection, on the first live component of the behaviour
 * class; the component is looked up afresh on each call, so the condition follows the object that
 * carries it now.
 */
using System.Reflection;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>A field of the behaviour on the first active object carrying it.</summary>
public sealed class FieldCondition : Condition
{
    public required Type Behaviour { get; init; }
    public required FieldInfo Field { get; init; }
    public CompareOp Op { get; init; }
    public required ScriptValue Value { get; init; }

    public override string Describe() => $"field {Behaviour.Name}.{Field.Name} {ScriptValue.OpText(Op)} {Value}";

    public override bool Holds(World world)
    {
        var c = ScriptLookup.FirstLive(world, Behaviour);
        // With no live component the result is false for every operator, != included.
        return c != null && Value.Matches(Field.GetValue(c), Op);
    }

    public override string Found(World world)
    {
        var c = ScriptLookup.FirstLive(world, Behaviour);
        return c == null ? $"no active object carries {Behaviour.Name}" : $"on '{c.GameObject.Name}' it is {ScriptValue.Show(Field.GetValue(c))}";
    }
}
