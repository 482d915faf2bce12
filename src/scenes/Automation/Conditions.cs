/*
 * Gives scripts their checks on the running game: each condition words its expectation in Describe
 * and tests it in Holds. Holds looks the value up afresh on each call and stores nothing, so one
 * condition can be asked again and again. It fills found even when it returns true. Static, field
 * and setting checks leave the comparison to ScriptValue.Matches; the others decide for
 * themselves. A missing object makes a check false, with the reason in found.
 */
using System.Globalization;
using System.Reflection;
using PackTrail.Engine;

namespace PackTrail.Scenes.Automation;

/// <summary>Something a script waits for or expects about the game.</summary>
public abstract class Condition
{
    /// <summary>What should hold, as the failure message names it.</summary>
    public abstract string Describe();

    /// <summary>Whether it holds now; <paramref name="found"/> says what was found instead.</summary>
    public abstract bool Holds(World world, out string found);

    /// <summary>
    /// Invariant format with at most three decimals: 2.5 gives "2.5" and 1.23456 gives "1.235".
    /// </summary>
    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    internal static string Dist(float v) => F(v);
}

/// <summary>A static field of the game compared with a value (mission flags are statics of GuiController).</summary>
public sealed class StaticCondition : Condition
{
    /// <summary>
    /// Must be a static field, since it is read with no instance.
    /// </summary>
    public FieldInfo Field { get; init; }
    public CompareOp Op { get; init; }
    public ScriptValue Value { get; init; }
    public string Label { get; init; }

    public override string Describe() => $"{Label} {ScriptValue.OpText(Op)} {Value}";

    public override bool Holds(World world, out string found)
    {
        var v = Field.GetValue(null);
        found = $"it is {ScriptValue.Show(v)}";
        return Value.Matches(v, Op);
    }
}

/// <summary>A field of the behaviour on the first active object carrying it.</summary>
public sealed class FieldCondition : Condition
{
    public Type Behaviour { get; init; }
    /// <summary>
    /// Has to be a field of Behaviour or of a base of it; reading it from an unrelated component
    /// throws.
    /// </summary>
    public FieldInfo Field { get; init; }
    public CompareOp Op { get; init; }
    public ScriptValue Value { get; init; }

    public override string Describe() => $"field {Behaviour.Name}.{Field.Name} {ScriptValue.OpText(Op)} {Value}";

    public override bool Holds(World world, out string found)
    {
        // With no live carrier the result is false whatever the operator, so even a "not equal"
        // check fails.
        var c = GameTypes.FirstLive(world, Behaviour);
        if (c == null) { found = $"no active object carries {Behaviour.Name}"; return false; }
        var v = Field.GetValue(c);
        found = $"on '{c.GameObject.Name}' it is {ScriptValue.Show(v)}";
        return Value.Matches(v, Op);
    }
}

/// <summary>
/// A key that is not stored is compared as 0; only the found text tells it from a stored 0.
/// </summary>
public sealed class SettingCondition : Condition
{
    public string Key { get; init; }
    public CompareOp Op { get; init; }
    public ScriptValue Value { get; init; }

    public override string Describe() => $"setting {Key} {ScriptValue.OpText(Op)} {Value}";

    public override bool Holds(World world, out string found)
    {
        int v = world.Settings.GetInt(Key, 0);
        found = world.Settings.HasKey(Key) ? $"it is {v}" : "it is not stored (reads 0)";
        return Value.Matches(v, Op);
    }
}

/// <summary>
/// The name must exist in both cases: a missing object fails "inactive" as well as "active".
/// FindAny settles whether the object exists, Find whether it is active.
/// </summary>
public sealed class ActiveCondition : Condition
{
    public string Name { get; init; }
    public bool Active { get; init; }

    public override string Describe() => $"'{Name}' {(Active ? "active" : "inactive")}";

    public override bool Holds(World world, out string found)
    {
        var any = GameTypes.FindAny(world, Name);
        if (any == null) { found = $"there is no object named '{Name}'"; return false; }
        bool active = world.Find(Name) != null;
        found = active ? "it is active" : "it is inactive";
        return active == Active;
    }
}

public sealed class TextCondition : Condition
{
    public string Name { get; init; }
    public CompareOp Op { get; init; }
    public string Value { get; init; }

    public override string Describe() => $"text of '{Name}' {ScriptValue.OpText(Op)} \"{Value}\"";

    public override bool Holds(World world, out string found)
    {
        var o = world.Find(Name) ?? GameTypes.FindAny(world, Name);
        if (o == null) { found = $"there is no object named '{Name}'"; return false; }
        // The first non-null text wins, in the order UI text, 3D text, button label. An empty text
        // still counts as shown.
        string shown = o.GetComponent<UiText>()?.Text ?? o.GetComponent<Text3D>()?.Text ?? o.GetComponent<UiButton>()?.Label;
        if (shown == null) { found = $"'{Name}' shows no text"; return false; }
        found = $"it shows \"{shown}\"";
        // Any operator other than the two equalities means "contains", case included: with "Coins:
        // 200" shown, the value "200" is contained but not equal.
        return Op switch
        {
            CompareOp.Equal => shown == Value,
            CompareOp.NotEqual => shown != Value,
            _ => shown.Contains(Value, StringComparison.Ordinal),
        };
    }
}

public sealed class SceneCondition : Condition
{
    public string Name { get; init; }

    public override string Describe() => $"scene '{Name}'";

    public override bool Holds(World world, out string found)
    {
        var current = world.Scene?.Name;
        found = current == null ? "no scene is running" : $"the scene is '{current}'";
        return current == Name;
    }
}

public sealed class LogCondition : Condition
{
    public string Text { get; init; }

    public override string Describe() => $"a log line containing \"{Text}\"";

    public override bool Holds(World world, out string found)
    {
        // Set before the search and left as it is on success, so it has meaning only after a false
        // result.
        found = "no such line was written";
        return world.Log.Contains(Text);
    }
}

public sealed class NearCondition : Condition
{
    public ScriptTarget Target { get; init; }
    public float Radius { get; init; }

    public override string Describe() => $"the wolf within {Dist(Radius)} of {Target}";

    public override bool Holds(World world, out string found)
    {
        var player = ScriptTarget.Player(world);
        if (player == null) { found = "there is no active object tagged \"Player\""; return false; }
        var target = Target.Resolve(world);
        if (target == null) { found = $"there is no active {Target}"; return false; }
        // A target exactly on the radius still counts. The test uses the unrounded distance, so
        // 5.0004 against a radius of 5 fails although the message says 5.
        float d = ScriptTarget.GroundDistance(player.Transform.Position, target.Transform.Position);
        found = $"it is {Dist(d)} away";
        return d <= Radius;
    }
}
