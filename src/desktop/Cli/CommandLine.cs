/*
 * Turns the program's arguments into an exit code. Run parses them against an Options instance,
 * ends with BadUsage if there is an error, and otherwise invokes the parsed action: Start for a
 * normal run, the library's own for help. Start copies the option values into a RunSettings, ties
 * the termination signals to its Stop object, and hands over to GameRun or WindowLaunch. The
 * parsers and validators in Options do their checks during parsing, so a bad number or size is
 * reported before Start runs.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Runtime.InteropServices;
using PackTrail.Run;
using PackTrail.Scenes;

namespace PackTrail.Desktop.Cli;

/// <summary>The program's command line: reads the options, then runs headless or in the window.</summary>
public static class CommandLine
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var o = new Options();
        var root = o.Root();
        var parsed = root.Parse(args ?? Array.Empty<string>(), new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            // The message can quote what the user typed, so it goes through Printable first.
            error.WriteLine($"packtrail: {ScriptText.Printable(parsed.Errors[0].Message)}");
            return ScriptResult.BadUsage;
        }
        // Captured by the action below, which stores Start's result here. The final return picks
        // it over Invoke's code when the root action was the one that ran.
        int code = ScriptResult.Success;
        root.SetAction(p => code = Start(o, p, error));
        // With the library's exception handler off, an exception from the run passes through
        // Invoke to the caller of Run instead of being printed and turned into an exit code.
        int invoked = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        // --help and friends print and return their own code without starting the game.
        return parsed.Action is null || ReferenceEquals(parsed.Action, root.Action) ? code : invoked;
    }

    static int Start(Options o, ParseResult p, TextWriter error)
    {
        // The signal handlers below and the run share this one Stop object, which is how a signal
        // reaches the frame loop.
        var settings = new RunSettings
        {
            Game = new GameOptions
            {
                DataDir = p.GetValue(o.DataDir),
                Seed = p.GetValue(o.Seed),
                DeveloperMode = p.GetValue(o.Dev),
                Level = p.GetValue(o.Level),
                StartScene = p.GetValue(o.Scene) ?? SceneNames.Splash,
                Headless = p.GetValue(o.Headless),
            },
            ScriptPath = p.GetValue(o.Script)?.FullName,
            Fps = p.GetValue(o.Fps),
            StateOut = p.GetValue(o.StateOut),
            LogOut = p.GetValue(o.LogOut),
            Stop = new RunStop(),
        };
        // Each option is valid alone, so no single option's parser can catch the pair. It is
        // refused here, before a signal handler is registered or a run starts.
        if (settings.Game.Headless && p.GetValue(o.Screenshot) != null)
        {
            error.WriteLine("packtrail: --screenshot needs the window; a headless run has no picture to save");
            return ScriptResult.BadUsage;
        }
        // Ctrl+C, SIGTERM, SIGHUP (the terminal closed) and SIGQUIT end the run at the next frame, so the state file is
        // written and the store closed. A second one while that is under way ends the process at once, as it would
        // have without us. A signal the run was started with ignored (Ctrl+C in a background job) stays ignored.
        var stop = settings.Stop;
        void OnSignal(PosixSignalContext c, int number)
        {
            // Requested must be read before Request is called: on the first signal it is still
            // false, so Cancel becomes true and the default action is held back. On a second
            // signal it is true, and the default action goes ahead.
            c.Cancel = !stop.Requested;
            stop.Request(number);
        }
        // The four registrations last until Start returns, so they cover the whole run, headless
        // or windowed; disposing them removes the handlers.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => OnSignal(c, RunStop.Interrupt));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => OnSignal(c, RunStop.Terminate));
        using var hangup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => OnSignal(c, RunStop.Hangup));
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, c => OnSignal(c, RunStop.Quit));
        if (settings.Game.Headless)
            return GameRun.Run(settings, world => new HeadlessHost(world, settings.Fps), null, error);
        var (w, h) = p.GetValue(o.Window);
        // Implicit is true when the value came from the default factory. Typing --window 1280x720
        // therefore counts as given, although it equals the default, and overrides the stored
        // size.
        bool sizeGiven = p.GetResult(o.Window) is { Implicit: false };
        return WindowLaunch.Run(settings, w, h, p.GetValue(o.Fullscreen), p.GetValue(o.MaxFps), p.GetValue(o.Screenshot), error, sizeGiven,
            p.GetResult(o.MaxFps) is { Implicit: false });
    }

    /// <summary>
    /// Values are looked up by Option object, so the instance that built the root command must also
    /// be the one Start reads from.
    /// </summary>
    sealed class Options
    {
        public readonly Option<bool> Headless = new("--headless") { Description = "No window and no sound; fixed frame steps as fast as the machine allows." };
        public readonly Option<string> Scene = new("--scene") { Description = "The scene to start in.", DefaultValueFactory = _ => SceneNames.Splash, HelpName = "NAME" };
        public readonly Option<int?> Level = new("--level") { Description = $"Store this level index (0..{GameOptions.LevelCount - 1}) before the first scene starts.", HelpName = "N", CustomParser = ParseLevel };
        public readonly Option<ulong> Seed = new("--seed") { Description = "Seed of the game's random numbers.", DefaultValueFactory = _ => 1UL, HelpName = "S", CustomParser = ParseSeed };
        public readonly Option<string> DataDir = new("--data-dir") { Description = "Where the stored settings and the log live.", HelpName = "DIR" };
        public readonly Option<FileInfo> Script = new("--script") { Description = "Run this script; the program exits when it ends.", HelpName = "FILE" };
        public readonly Option<float> Fps = new("--fps") { Description = "Frames a second of the headless run.", DefaultValueFactory = _ => 60f, HelpName = "F", CustomParser = ParseFps };
        public readonly Option<string> StateOut = new("--state-out") { Description = "On exit, write the state as JSON here.", HelpName = "FILE" };
        public readonly Option<string> LogOut = new("--log-out") { Description = "Also write the log lines here.", HelpName = "FILE" };
        public readonly Option<string> Screenshot = new("--screenshot") { Description = "Window only: save the last frame as PNG on exit.", HelpName = "FILE" };
        public readonly Option<(int, int)> Window = new("--window") { Description = "Window size.", HelpName = "WxH", CustomParser = ParseSize, DefaultValueFactory = _ => (1280, 720) };
        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Open the window full screen." };
        public readonly Option<int> MaxFps = new("--max-fps") { Description = "Window only: at most this many frames a second; 0 draws as fast as the machine allows.", DefaultValueFactory = _ => 60, HelpName = "N", CustomParser = ParseMaxFps };
        public readonly Option<bool> Dev = new("--dev") { Description = "Developer mode: the developer keys work." };

        public RootCommand Root()
        {
            foreach (var path in new Option[] { DataDir, Script, StateOut, LogOut, Screenshot })
                path.Validators.Add(r => RefuseLostBytes(r, path.Name));
            // A missing script is caught while parsing, so it ends as a usage error before the
            // game starts.
            Script.AcceptExistingOnly();
            var root = new RootCommand("Pack Trail: live as a wolf through twelve missions.");
            // An option left out of this list is unknown to the parser, even if it has a field
            // above.
            foreach (var option in new Option[] { Headless, Scene, Level, Seed, DataDir, Script, Fps, StateOut, LogOut, Screenshot, Window, Fullscreen, MaxFps, Dev })
                root.Options.Add(option);
            return root;
        }

        static void RefuseLostBytes(OptionResult r, string name)
        {
            // Checks the raw text of each token; a null Problem means the path is acceptable.
            foreach (var token in r.Tokens)
                if (PathCheck.Problem(token.Value, name) is { } problem) r.AddError(problem);
        }

        /// <summary>
        /// Without a token this gives "", which each parser below refuses with its own message.
        /// </summary>
        static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

        static int? ParseLevel(ArgumentResult r)
        {
            var text = Token(r);
            // The sign is allowed so that "-1" parses and then fails the range check; spaces and
            // decimals do not parse.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= 0 && n < GameOptions.LevelCount) return n;
            r.AddError($"--level takes a level index from 0 to {GameOptions.LevelCount - 1}, not '{text}'");
            // Values returned after AddError, here and in the parsers below, never reach Start,
            // because Run stops on a parse error.
            return null;
        }

        static ulong ParseSeed(ArgumentResult r)
        {
            var text = Token(r);
            // Digits only: "-1", "+1" and " 1" are refused, and so is a number too large for 64
            // bits.
            if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n)) return n;
            r.AddError($"--seed takes a whole number from 0, not '{text}'");
            return 0;
        }

        static float ParseFps(ArgumentResult r)
        {
            var text = Token(r);
            // Fractions and exponents are accepted, so "59.94" and "6e1" (60) pass in any locale.
            // "NaN" also parses, and is turned away by IsFinite.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) && f >= 1f && f <= 1000f) return f;
            r.AddError($"--fps takes a number of frames a second from 1 to 1000, not '{text}'");
            return 60f;
        }

        const int MaxSide = 16384;

        static int ParseMaxFps(ArgumentResult r)
        {
            var text = Token(r);
            // A sign does not parse, so n cannot be negative and only the upper bound needs a
            // check. Zero passes and makes WindowLaunch turn VSync off.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= 1000) return n;
            r.AddError($"--max-fps takes a number of frames a second from 0 (no cap) to 1000, not '{text}'");
            return 60;
        }

        static (int, int) ParseSize(ArgumentResult r)
        {
            var text = Token(r);
            var parts = text.Split('x', 'X');
            // "800X600" gives two parts and passes; "800", "800x600x2" and "800x-600" fall through
            // to the message about the format, as does a side too large for an int.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            {
                // A size can break both bounds: 20000x100 is too wide and too low, and is told the
                // maximum.
                if (w >= 320 && h >= 240 && w <= MaxSide && h <= MaxSide) return (w, h);
                // Told the bound it passed: a size too large is not helped by the smallest one.
                r.AddError(w > MaxSide || h > MaxSide ? $"--window takes at most {MaxSide}x{MaxSide}, not '{text}'" : $"--window takes at least 320x240, not '{text}'");
                return default;
            }
            r.AddError($"--window takes WIDTHxHEIGHT (from 320x240 to {MaxSide}x{MaxSide}), not '{text}'");
            return default;
        }
    }
}
