using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class ScreenshotCommand : ScriptCommand
{
    public required string Path { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        // Headless there is no picture; the same script still runs. In the window a picture that cannot be saved
        // fails the run: the script asked for it.
        if (!ctx.Host.HasPicture)
        {
            ctx.World.Log.Info($"screenshot '{Path}' skipped: no window");
            return true;
        }
        return ctx.Host.Screenshot(Path) || ctx.Fail($"expected the screenshot to be saved to '{Path}' but it could not be written");
    }
}
