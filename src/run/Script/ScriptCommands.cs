/*
 * Carries out the steps of a script, each command acting on the shared ScriptContext. Input, stick
 * and setting commands change state and return without running a frame, so the game acts on them
 * when a later command steps. Commands that take time loop over ctx.Step and measure themselves
 * against ctx.Clock. A false result ends the script: either ctx.Fail has recorded a message, or
 * Step reported that the run is over, which is no failure.
 */
using System.Globalization;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>One line of a script. Run returns false when the script stops there (a failure, or the game ended).</summary>
public abstract class ScriptCommand
{
    public int Line { get; init; }
    public abstract bool Run(ScriptContext ctx);

    /// <summary>
    /// Up to three decimals, with a point whatever the machine's culture: 1.5 gives "1.5 s" and 60
    /// gives "60 s".
    /// </summary>
    internal static string Secs(double s) => s.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}

public sealed class FramesCommand : ScriptCommand
{
    public long Count { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        // Count is a number of steps: one Step may run several frames while a new scene starts, so
        // the world's frame count can rise by more.
        for (long i = 0; i < Count; i++) if (!ctx.Step()) return false;
        return true;
    }
}

public sealed class WaitCommand : ScriptCommand
{
    public double Seconds { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        // The end is set a microsecond early, so a clock that lands just short of it through
        // rounding does not cost one more frame. With Seconds at 0 no frame runs.
        double end = ctx.Clock + Seconds - 1e-6;
        while (ctx.Clock < end) if (!ctx.Step()) return false;
        return true;
    }
}

public sealed class UntilCommand : ScriptCommand
{
    public Condition Condition { get; init; }
    public double Timeout { get; init; } = 60;

    public override bool Run(ScriptContext ctx)
    {
        double end = ctx.Clock + Timeout - 1e-6;
        // The condition is tested before the clock, so one that already holds runs no frame and
        // one that comes true on the last frame still passes. With a timeout of 0 it is tested
        // once.
        while (!Condition.Holds(ctx.World))
        {
            if (ctx.Clock >= end) return ctx.Fail($"expected {Condition.Describe()} within {Secs(Timeout)} but {Condition.Found(ctx.World)}");
            if (!ctx.Step()) return false;
        }
        return true;
    }
}

public sealed class ExpectCommand : ScriptCommand
{
    public Condition Condition { get; init; }

    /// <summary>
    /// Tested once, on the world as it stands; the || builds the message only when the condition is
    /// false.
    /// </summary>
    public override bool Run(ScriptContext ctx)
        => Condition.Holds(ctx.World) || ctx.Fail($"expected {Condition.Describe()} but {Condition.Found(ctx.World)}");
}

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
            default: input.KeyTap(Key); break;
        }
        return true;
    }
}

/// <summary>
/// The first three are for the pointer and the last three for a finger; only those use Id.
/// </summary>
public enum PointerAction { Down, Up, Move, Began, Moved, Ended }

/// <summary>The pointer ("pointer down X Y") or a finger ("touch ID began X Y"), screen pixels from the top-left.</summary>
public sealed class PointerCommand : ScriptCommand
{
    public PointerAction Action { get; init; }
    /// <summary>The finger, for touches.</summary>
    public int Id { get; init; }
    public float X { get; init; }
    public float Y { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        var input = ctx.Input;
        if (input == null) return ctx.Fail("expected to point but nothing takes script input here");
        switch (Action)
        {
            case PointerAction.Down: input.PointerDown(X, Y); break;
            case PointerAction.Up: input.PointerUp(X, Y); break;
            case PointerAction.Move: input.PointerMove(X, Y); break;
            case PointerAction.Began: input.TouchBegan(Id, X, Y); break;
            case PointerAction.Moved: input.TouchMoved(Id, X, Y); break;
            default: input.TouchEnded(Id, X, Y); break;
        }
        return true;
    }
}

public sealed class StickCommand : ScriptCommand
{
    public Vector2 Axes { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        // Zero axes mean released, not held at the centre. Any other value stays in HeldStick, and
        // each Step without a steer of its own applies it again.
        ctx.HeldStick = Axes == Vector2.Zero ? null : Axes;
        // Clears the joystick's override now instead of leaving it to the next step.
        if (ctx.HeldStick == null) ctx.ReleaseStick();
        return true;
    }
}

/// <summary>"goto" (arrive and stop) and "follow" (keep up with a moving target until a condition holds).</summary>
public sealed class GotoCommand : ScriptCommand
{
    public ScriptTarget Target { get; init; }
    public float Within { get; init; } = 2f;
    public double Timeout { get; init; } = 60;
    /// <summary>Set for "follow".</summary>
    public Condition Until { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        var world = ctx.World;
        double end = ctx.Clock + Timeout - 1e-6;
        // One autopilot serves the whole script, so it is reset before each journey.
        ctx.Autopilot.Reset();
        while (true)
        {
            // Checked first, so a follow whose condition already holds needs no wolf, target or
            // joystick.
            if (Until != null && Until.Holds(world)) return Stop(ctx);
            var player = ScriptTarget.Player(world);
            // Stop returns true, so the && goes on to Fail and the whole expression is false, with
            // the stick handed back first.
            if (player == null) return Stop(ctx) && ctx.Fail($"expected a wolf to steer to {Target} but there is no active object tagged \"Player\"");
            var target = Target.Resolve(world);
            if (target == null) return Stop(ctx) && ctx.Fail($"expected to reach {Target} but there is no active {Target}");
            if (world.Joysticks.Live == null) return Stop(ctx) && ctx.Fail($"expected to steer to {Target} but there is no live joystick");
            float d = ScriptTarget.GroundDistance(player.Transform.Position, target.Transform.Position);
            bool inside = d <= Within;
            // Only goto ends on arrival; follow stays in the loop until its condition holds or
            // time runs out.
            if (inside && Until == null) return Stop(ctx);
            if (ctx.Clock >= end)
            {
                Stop(ctx);
                return Until == null
                    ? ctx.Fail($"expected the wolf within {Condition.Dist(Within)} of {Target} within {Secs(Timeout)} but it is {Condition.Dist(d)} away")
                    : ctx.Fail($"expected {Until.Describe()} within {Secs(Timeout)} while following {Target} but {Until.Found(world)}");
            }
            // Inside the radius this is an explicit zero, not null, because Step would replace
            // null with the held stick.
            var steer = inside ? Vector2.Zero : ctx.Autopilot.Steer(world, player, target);
            if (!ctx.Step(steer)) return false;
        }
    }

    /// <summary>
    /// Lets go only when no stick is held; otherwise the override stays for the next Step to
    /// replace with the held axes. The constant true lets callers chain it with &amp;&amp; or
    /// return it as success.
    /// </summary>
    static bool Stop(ScriptContext ctx)
    {
        // Hand the joystick back to whatever the script held before.
        if (ctx.HeldStick == null) ctx.ReleaseStick();
        return true;
    }
}

public sealed class SetCommand : ScriptCommand
{
    public string Key { get; init; }
    public int Value { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        ctx.World.Settings.SetInt(Key, Value);
        return true;
    }
}

public sealed class ScreenshotCommand : ScriptCommand
{
    public string Path { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        // Headless there is no picture; the same script still runs.
        if (!ctx.Host.Screenshot(Path)) ctx.World.Log.Info($"screenshot '{Path}' skipped: no window");
        return true;
    }
}
