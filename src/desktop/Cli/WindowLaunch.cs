using System.Runtime.CompilerServices;
using PackTrail.Desktop.Window;
using PackTrail.Run;

namespace PackTrail.Desktop.Cli;

/// <summary>
/// The run in the window. Kept apart from the command line so a headless run never loads the window's types
/// (and with them the graphics library).
/// </summary>
static class WindowLaunch
{
    /// <param name="sizeGiven">The size came from the command line, so the stored window size does not apply.</param>
    /// <param name="maxFpsGiven">The frame cap came from the command line, so the stored cap does not apply.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Run(RunSettings settings, int width, int height, bool fullscreen, int maxFps, string? screenshot, TextWriter error,
        bool sizeGiven = false, bool maxFpsGiven = false)
    {
        // Without a display the window library only warns, and the run then crashes: look first.
        var screen = DisplayCheck.Find(out var problem);
        if (problem != null)
        {
            error.WriteLine($"packtrail: {problem}; {DisplayCheck.HowToRunInstead}");
            return ScriptResult.BadUsage;
        }
        if (!fullscreen && screen is { } size && (width > size.Width || height > size.Height))
        {
            error.WriteLine($"packtrail: --window {width}x{height} does not fit the screen, which is {size.Width}x{size.Height}; give at most that, or --fullscreen");
            return ScriptResult.BadUsage;
        }
        var window = new WindowSettings
        {
            Width = width,
            Height = height,
            Fullscreen = fullscreen,
            // No cap means no waiting for the display's refresh either.
            TargetFps = maxFps,
            VSync = maxFps > 0,
            ScreenshotOnExit = screenshot,
            DataFolder = settings.Game.DataDir,
            Stop = settings.Stop,
            FollowStoredSettings = true,
            SizeGiven = sizeGiven,
            FullscreenGiven = fullscreen,
            FrameCapGiven = maxFpsGiven,
        };
        WindowHost? opened = null;
        int code = GameRun.Run(settings, world => opened = new WindowHost(world, window), host => ((WindowHost)host).RunInteractive(), error);
        if (opened is { ExitScreenshotFailed: true })
        {
            error.WriteLine($"packtrail: the screenshot could not be saved to '{ScriptText.Printable(screenshot ?? "")}'");
            if (code == ScriptResult.Success) code = ScriptResult.Failed;
        }
        return code;
    }
}
