/*
 * Holds the tests a script can make on the running world, each a subclass of Condition. Commands
 * that wait or expect call Holds, and build their message from Describe and Found only once it has
 * been false. Found looks at the world again instead of remembering what Holds saw, so call it
 * before another frame runs or the message may not match the failure. Field, text, active and near
 * conditions are false when their object is missing, whatever the operator.
 */
using System.Globalization;
using System.Reflection;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>Something a script waits for or expects about the game.</summary>
public abstract class Condition
{
    /// <summary>What should hold, as the failure message names it.</summary>
    public abstract string Describe();

    /// <summary>Whether it holds now. Checked every frame of a wait, so it formats nothing.</summary>
    public abstract bool Holds(World world);

    /// <summary>What was found instead, for the failure message.</summary>
    public abstract string Found(World world);

    /// <summary>
    /// Up to three decimals, with a point in any culture: 2 gives "2" and 1.23456 gives "1.235".
    /// </summary>
    internal static string Dist(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

/// <summary>A static field of the game compared with a value (mission flags are statics of GuiController).</summary>
public sealed class StaticCondition : Condition
{
    public FieldInfo Field { get; init; }
    public CompareOp Op { get; init; }
    public ScriptValue Value { get; init; }
    public string Label { get; init; }

    public override string Describe() => $"{Label} {ScriptValue.OpText(Op)} {Value}";
    /// <summary>
    /// The null instance works only for a static field; reflection throws for an instance field
    /// read this way.
    /// </summary>
    public override bool Holds(World world) => Value.Matches(Field.GetValue(null), Op);
    public override string Found(World world) => $"it is {ScriptValue.Show(Field.GetValue(null))}";
}

/// <summary>A field of the behaviour on the first active object carrying it.</summary>
public sealed class FieldCondition : Condition
{
    public Type Behaviour { get; init; }
    public FieldInfo Field { get; init; }
    public CompareOp Op { get; init; }
    public ScriptValue Value { get; init; }

    public override string Describe() => $"field {Behaviour.Name}.{Field.Name} {ScriptValue.OpText(Op)} {Value}";

    /// <summary>
    /// Looks the carrier up on each call, so a wait follows whichever object is first at that
    /// frame. With no carrier it is false even for "not equal".
    /// </summary>
    public override bool Holds(World world)
    {
        var c = GameTypes.FirstLive(world, Behaviour);
        return c != null && Value.Matches(Field.GetValue(c), Op);
    }

    public override string Found(World world)
    {
        var c = GameTypes.FirstLive(world, Behaviour);
        return c == null ? $"no active object carries {Behaviour.Name}" : $"on '{c.GameObject.Name}' it is {ScriptValue.Show(Field.GetValue(c))}";
    }
}

public sealed class SettingCondition : Condition
{
    public string Key { get; init; }
    public CompareOp Op { get; init; }
    public ScriptValue Value { get; init; }

    public override string Describe() => $"setting {Key} {ScriptValue.OpText(Op)} {Value}";
    /// <summary>
    /// A key that is not stored reads as 0, so comparing with 0 can hold before anything is
    /// written; Found tells the two cases apart.
    /// </summary>
    public override bool Holds(World world) => Value.Matches(world.Settings.GetInt(Key, 0), Op);
    public override string Found(World world)
        => world.Settings.HasKey(Key) ? $"it is {world.Settings.GetInt(Key, 0)}" : "it is not stored (reads 0)";
}

public sealed class ActiveCondition : Condition
{
    public string Name { get; init; }
    public bool Active { get; init; }

    public override string Describe() => $"'{Name}' {(Active ? "active" : "inactive")}";

    /// <summary>
    /// An object that world.Find returns counts as active, so the answer is Active itself.
    /// Otherwise the name must still exist somewhere: a misspelt name is neither active nor
    /// inactive, and waiting for "inactive" on it does not succeed.
    /// </summary>
    public override bool Holds(World world)
    {
        if (world.Find(Name) != null) return Active;
        return !Active && GameTypes.FindAny(world, Name) != null;
    }

    public override string Found(World world)
    {
        if (GameTypes.FindAny(world, Name) == null) return $"there is no object named '{Name}'";
        return world.Find(Name) != null ? "it is active" : "it is inactive";
    }
}

public sealed class TextCondition : Condition
{
    public string Name { get; init; }
    public CompareOp Op { get; init; }
    public string Value { get; init; }

    public override string Describe() => $"text of '{Name}' {ScriptValue.OpText(Op)} \"{Value}\"";

    /// <summary>
    /// Prefers what world.Find returns over any other object of that name, then takes the first
    /// text that is not null from UiText, Text3D and UiButton in that order. A null o tells Found
    /// that the object is missing, not merely without text.
    /// </summary>
    string Shown(World world, out GameObject o)
    {
        o = world.Find(Name) ?? GameTypes.FindAny(world, Name);
        if (o == null) return null;
        return o.GetComponent<UiText>()?.Text ?? o.GetComponent<Text3D>()?.Text ?? o.GetComponent<UiButton>()?.Label;
    }

    public override bool Holds(World world)
    {
        var shown = Shown(world, out _);
        if (shown == null) return false;
        // Every operator but the two equalities is a case-sensitive substring test: shown "Level
        // 12" matches the value "Level 1".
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

public sealed class SceneCondition : Condition
{
    public string Name { get; init; }

    public override string Describe() => $"scene '{Name}'";
    public override bool Holds(World world) => world.Scene?.Name == Name;
    public override string Found(World world) => world.Scene == null ? "no scene is running" : $"the scene is '{world.Scene.Name}'";
}

public sealed class LogCondition : Condition
{
    public string Text { get; init; }

    public override string Describe() => $"a log line containing \"{Text}\"";
    public override bool Holds(World world) => world.Log.Contains(Text);
    /// <summary>
    /// Called after Holds was false, so it can report the absence without searching the log again.
    /// </summary>
    public override string Found(World world) => "no such line was written";
}

public sealed class NearCondition : Condition
{
    public ScriptTarget Target { get; init; }
    public float Radius { get; init; }

    public override string Describe() => $"the wolf within {Dist(Radius)} of {Target}";

    /// <summary>
    /// A missing wolf or target gives a null distance, which fails the pattern and makes this
    /// false. The radius is inclusive: with 2, a distance of exactly 2 holds.
    /// </summary>
    public override bool Holds(World world) => Distance(world) is float d && d <= Radius;

    float? Distance(World world)
    {
        var player = ScriptTarget.Player(world);
        var target = Target.Resolve(world);
        if (player == null || target == null) return null;
        return ScriptTarget.GroundDistance(player.Transform.Position, target.Transform.Position);
    }

    public override string Found(World world)
    {
        if (ScriptTarget.Player(world) == null) return "there is no active object tagged \"Player\"";
        if (Target.Resolve(world) == null) return $"there is no active {Target}";
        return $"it is {Dist(Distance(world) ?? 0)} away";
    }
}
