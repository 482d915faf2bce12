using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

public enum PadAction { Down, Up, Tap, Stick, Look }

/// <summary>The game pad: a button down, up or tapped, or its left stick (and d-pad) or right stick held.</summary>
public sealed class PadCommand : ScriptCommand
{
    public PadAction Action { get; init; }
    public PadButton Button { get; init; }
    public Vector2 Axes { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        var input = ctx.Input;
        if (input == null) return ctx.Fail("expected to use the pad but nothing takes script input here");
        switch (Action)
        {
            case PadAction.Down: input.PadDown(Button); break;
            case PadAction.Up: input.PadUp(Button); break;
            case PadAction.Tap: input.PadTap(Button); break;
            case PadAction.Stick: input.PadStick = Axes; break;
            default: input.PadLook = Axes; break;
        }
        return true;
    }
}
