/*
 * Writes an integer to the world's settings, where a setting condition can read it back.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class SetCommand : ScriptCommand
{
    public required string Key { get; init; }
    public int Value { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        ctx.World.Settings.SetInt(Key, Value);
        return true;
    }
}
