/*
 * Records the axes as the script's held stick; zero axes mean no hold and release it.
 */
using System.Numerics;

namespace PackTrail.Run;

public sealed class StickCommand : ScriptCommand
{
    public Vector2 Axes { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        ctx.HeldStick = Axes == Vector2.Zero ? null : Axes;
        if (ctx.HeldStick == null) ctx.ReleaseStick();
        return true;
    }
}
