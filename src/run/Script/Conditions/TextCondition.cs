/*
 * Compares the text a named object shows with a wanted string, exactly or by substring; an
 * inactive object's text counts too.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class TextCondition : Condition
{
    public required string Name { get; init; }
    public CompareOp Op { get; init; }
    public required string Value { get; init; }

    public override string Describe() => $"text of '{Name}' {ScriptValue.OpText(Op)} \"{Value}\"";

    string? Shown(World world, out GameObject? o)
    {
        // An active object is preferred to an inactive one of the same name.
        o = world.Find(Name) ?? ScriptLookup.FindAny(world, Name);
        if (o == null) return null;
        // The first text that is not null wins: UiText, then Text3D, then the button's label.
        return o.GetComponent<UiText>()?.Text ?? o.GetComponent<Text3D>()?.Text ?? o.GetComponent<UiButton>()?.Label;
    }

    public override bool Holds(World world)
    {
        var shown = Shown(world, out _);
        // Without any text even != is false, so NotEqual needs something shown.
        if (shown == null) return false;
        return Op switch
        {
            CompareOp.Equal => shown == Value,
            CompareOp.NotEqual => shown != Value,
            _ => shown.Contains(Value, StringComparison.Ordinal),
        };
    }

    public override string Found(World world)
    {
        var shown = Shown(world, out var o);
        if (o == null) return $"there is no object named '{Name}'";
        return shown == null ? $"'{Name}' shows no text" : $"it shows \"{shown}\"";
    }
}
