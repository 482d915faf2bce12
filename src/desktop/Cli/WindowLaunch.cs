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
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Run(RunSettings settings, int width, int height, bool fullscreen, string? screenshot, TextWriter error)
    {
        var window = new WindowSettings
        {
            Width = width,
            Height = height,
            Fullscreen = fullscreen,
            ScreenshotOnExit = screenshot,
            DataFolder = settings.Game.DataDir,
        };
        return GameRun.Run(settings, world => new WindowHost(world, window), host => ((WindowHost)host).RunInteractive(), error,
            (world, host) => host as IScriptInput ?? ScriptedInputBridge.For(world));
    }
}
