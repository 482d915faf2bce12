namespace PackTrail.Run;

/// <summary>How a run ended: the exit code, and the line to print when it failed.</summary>
public sealed class ScriptResult
{
    public const int Success = 0, Failed = 1, BadUsage = 2;

    public int ExitCode { get; init; }
    /// <summary>"script:LINE: expected ... but ...", or null on success.</summary>
    public string Message { get; init; }
    public bool Quit { get; init; }
}

/// <summary>Runs the commands of a script in order, frame by frame, until one fails or the game ends.</summary>
public static class ScriptRunner
{
    public static ScriptResult Run(Script script, ScriptContext ctx)
    {
        int line = 0;
        try
        {
            foreach (var command in script.Commands)
            {
                line = command.Line;
                if (ctx.Ended || ctx.Quit) break;
                if (!command.Run(ctx) && ctx.Failure != null)
                    return new ScriptResult { ExitCode = ScriptResult.Failed, Message = $"script:{line}: {ctx.Failure}", Quit = ctx.Quit };
            }
            return new ScriptResult { ExitCode = ScriptResult.Success, Quit = ctx.Quit };
        }
        catch (Exception e)
        {
            // A fault in the game itself: one line, not a stack trace.
            return new ScriptResult { ExitCode = ScriptResult.Failed, Message = $"script:{line}: expected the game to run but it failed: {e.GetType().Name}: {e.Message}", Quit = ctx.Quit };
        }
        finally { ctx.ReleaseStick(); }
    }
}
