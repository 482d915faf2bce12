namespace PackTrail.Run;

/// <summary>Runs the commands of a script in order, frame by frame, until one fails or the game ends.</summary>
public static class ScriptRunner
{
    public static ScriptResult Run(Script script, ScriptContext ctx)
    {
        try
        {
            if (RunBlock(script.Commands, ctx) || ctx.Failure == null)
                return new ScriptResult { ExitCode = ScriptResult.Success, Quit = ctx.Quit };
            return new ScriptResult { ExitCode = ScriptResult.Failed, Message = $"script:{ctx.Line}: {ctx.Failure}", Quit = ctx.Quit };
        }
        catch (Exception e)
        {
            // A fault in the game itself: one line, not a stack trace.
            return new ScriptResult { ExitCode = ScriptResult.Failed, Message = $"script:{ctx.Line}: expected the game to run but it failed: {e.GetType().Name}: {e.Message}", Quit = ctx.Quit };
        }
        finally { ctx.ReleaseStick(); }
    }

    /// <summary>
    /// Runs commands in order, each only once the current scene has run a frame; false when the script stops
    /// (a failure, or the game ended).
    /// </summary>
    public static bool RunBlock(IReadOnlyList<ScriptCommand> commands, ScriptContext ctx)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            ctx.Line = command.Line;
            if (ctx.Ended || ctx.Quit || !ctx.Settle() || !command.Run(ctx)) return false;
        }
        return true;
    }
}
