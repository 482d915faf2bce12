using PackTrail.Desktop.Tests.Cli;
using PackTrail.Platform;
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

    // The window library gives up on such a display, and raylib would go on drawing through no GL at all.
    [WindowFact]
    public void A_display_without_opengl_is_refused_with_the_reason()
    {
        display.Require();
        using var bare = VirtualDisplay.WithoutOpenGl();
        bare.Require();
        using var game = new GameProcess(new[] { "--script", Script("frames 1"), "--data-dir", Path.Combine(dir, "data") },
            new Dictionary<string, string?> { ["DISPLAY"] = bare.Display });
        Assert.Equal(2, game.Exit());
        Assert.Contains($"the X display '{bare.Display}' offers no OpenGL", game.Error);
    }

    [WindowFact]
    public void A_scripts_key_reaches_the_game_through_the_window()
    {
        // F12 is read from the world's input by the window itself: the picture appears only if the key got through.
        var (code, error) = Run("--script", Script("frames 2\nkey tap F12\nframes 2"));
        Assert.True(code == 0, error);
        Assert.Single(Directory.GetFiles(Path.Combine(dir, "data", "screenshots"), "*.png"));
    }

    // The close button is a clean end, whether a person plays or a script runs: the state file written, the store
    // closed with nothing left beside it, what was stored kept.
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_button_ends_the_run_with_its_state_written_and_the_store_closed(bool scripted)
    {
        display.Require();
        var data = Path.Combine(dir, "data");
        string log = Path.Combine(dir, "run.log"), state = Path.Combine(dir, "state.json");
        var args = new List<string> { "--data-dir", data, "--level", "5", "--log-out", log, "--state-out", state };
        if (scripted) args.AddRange(new[] { "--script", Script("frames 100000000") });
        using var game = new GameProcess(args, new Dictionary<string, string?> { ["DISPLAY"] = display.Display });
        Assert.True(game.WaitFor(log, "graphics: frames up to"), "the window did not open: " + game.Error);
        Thread.Sleep(500);   // a few frames in

        Assert.True(WindowClose.Press(display.Display!, "Pack Trail"), "no window to close");
        Assert.True(game.Exit(30) == 0, game.Error);
        Assert.Contains("\"SelectLevel\": 5", File.ReadAllText(state));
        Assert.Empty(Directory.GetFiles(data, "settings.db-*"));
        Assert.Equal(5, SqliteSettings.ReadCopy(DataFolder.SettingsFile(data))["SelectLevel"]);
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

    // The UI font as the desktop gives it, fontconfig's sans face first: a fontconfig of the test's own offers one
    // font, sound or damaged, and the run must use it or say in one line why not and go on.
    (string log, string font) RunWithFont(byte[] font)
    {
        display.Require();
        var fonts = Directory.CreateDirectory(Path.Combine(dir, "fonts")).FullName;
        var file = Path.Combine(fonts, "TinyDrill.ttf");
        File.WriteAllBytes(file, font);
        var config = Path.Combine(dir, "fonts.conf");
        File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(dir, "cache")}</cachedir></fontconfig>\n");
        var script = Script("frames 3");
        var log = Path.Combine(dir, "run.log");
        using var game = new GameProcess(new[] { "--data-dir", Path.Combine(dir, "data"), "--log-out", log, "--script", script },
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["FONTCONFIG_FILE"] = config });
        Assert.True(game.Exit() == 0, game.Error);
        return (File.ReadAllText(log), file);
    }

    [WindowFact]
    public void The_desktops_sans_face_from_fontconfig_is_the_ui_font()
    {
        var (log, font) = RunWithFont(TinyFont.Build());
        Assert.Contains("UI font: " + font, log);
        Assert.DoesNotContain("damaged", log);
    }

    // The window library's parser would read the glyph from far outside the file and take the process down.
    [WindowFact]
    public void A_damaged_font_is_told_in_one_line_and_the_game_goes_on_without_it()
    {
        var font = TinyFont.Build();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(TinyFont.Find(font, "loca").Offset + 2), 0x7FFF);
        var (log, file) = RunWithFont(font);
        Assert.Single(log.Split('\n'), l => l.Contains("UI font " + file + " is damaged (glyph 0 lies outside its table); it is not used"));
        Assert.DoesNotContain("UI font: " + file, log);
        Assert.Contains("UI font: ", log);
    }
}
