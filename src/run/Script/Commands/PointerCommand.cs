namespace PackTrail.Run;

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
