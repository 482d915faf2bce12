/*
 * Compares a stored integer setting with a value; a key that is not stored reads as 0, so "setting
 * KEY == 0" holds for it as well.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class SettingCondition : Condition
{
    public required string Key { get; init; }
    public CompareOp Op { get; init; }
    public required ScriptValue Value { get; init; }

    public override string Describe() => $"setting {Key} {ScriptValue.OpText(Op)} {Value}";
    public override bool Holds(World world) => Value.Matches(world.Settings.GetInt(Key, 0), Op);
    public override string Found(World world)
        => world.Settings.HasKey(Key) ? $"it is {world.Settings.GetInt(Key, 0)}" : "it is not stored (reads 0)";
}
