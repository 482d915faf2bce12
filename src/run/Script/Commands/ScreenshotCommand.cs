using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class ScreenshotCommand : ScriptCommand
{
    public required string Path { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        // Headless there is no picture; the same script still runs.
        if (!ctx.Host.Screenshot(Path)) ctx.World.Log.Info($"screenshot '{Path}' skipped: no window");
        return true;
    }
}
