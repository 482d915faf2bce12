using PackTrail.Desktop.Tests.Cli;
using Xunit;

namespace PackTrail.Desktop.Tests;

/// <summary>The window run's own refusals and failures, in child processes on the (virtual) display.</summary>
[Collection("window")]
public sealed class WindowLaunchTests : IDisposable
{
    readonly VirtualDisplay display;
    readonly string dir = Directory.CreateTempSubdirectory("packtrail-launch-").FullName;

    public WindowLaunchTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(dir, true);

    (int code, string error) Run(params string[] args)
    {
        display.Require();
        using var game = new GameProcess(args.Concat(new[] { "--data-dir", Path.Combine(dir, "data") }),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display });
        int code = game.Exit();
        return (code, game.Error);
    }

    string Script(string text)
    {
        var p = Path.Combine(dir, "run.script");
        File.WriteAllText(p, text);
        return p;
    }

    [WindowFact]
    public void A_window_larger_than_the_screen_is_refused_with_the_screens_size()
    {
        var (code, error) = Run("--window", "16384x16384", "--script", Script("frames 1"));
        Assert.Equal(2, code);
        Assert.Matches(@"--window 16384x16384 does not fit the screen, which is \d+x\d+", error);
    }

    [WindowFact]
    public void A_scripts_key_reaches_the_game_through_the_window()
    {
        // F12 is read from the world's input by the window itself: the picture appears only if the key got through.
        var (code, error) = Run("--script", Script("frames 2\nkey tap F12\nframes 2"));
        Assert.True(code == 0, error);
        Assert.Single(Directory.GetFiles(Path.Combine(dir, "data", "screenshots"), "*.png"));
    }

    [WindowTheory]
    [InlineData("frames 2\nscreenshot /dev/null/shot.png", false, "script:2: expected the screenshot to be saved to '/dev/null/shot.png' but it could not be written")]
    [InlineData("frames 2", true, "the screenshot could not be saved to '/dev/null/exit.png'")]
    public void A_screenshot_that_cannot_be_written_fails_the_run(string script, bool onExit, string says)
    {
        var args = new List<string> { "--script", Script(script) };
        if (onExit) args.AddRange(new[] { "--screenshot", "/dev/null/exit.png" });
        var (code, error) = Run(args.ToArray());
        Assert.Equal(1, code);
        Assert.Contains(says, error);
    }
}
