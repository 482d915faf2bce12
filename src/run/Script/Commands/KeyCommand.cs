/*
 * Passes a key press, release or tap to the script input without stepping a frame itself, and
 * fails the script where nothing takes script input.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public enum KeyAction { Down, Up, Tap }

public sealed class KeyCommand : ScriptCommand
{
    public KeyAction Action { get; init; }
    public KeyCode Key { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        var input = ctx.Input;
        if (input == null) return ctx.Fail($"expected to press {Key} but nothing takes script input here");
        switch (Action)
        {
            case KeyAction.Down: input.KeyDown(Key); break;
            case KeyAction.Up: input.KeyUp(Key); break;
            default: input.Tap(Key); break;
        }
        return true;
    }
}
