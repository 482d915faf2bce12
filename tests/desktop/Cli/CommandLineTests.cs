/*
 * Feeds argument arrays to the program's command line and checks the exit code, the error text and
 * the state file. Run calls the entry point in this process with string writers for its output,
 * and Script puts a game script in the test's folder. xUnit makes a new instance for each test
 * case, so cases never share that folder, which Dispose deletes. Tests in the "statics" collection
 * do not run beside one another, since runs in one process share static state. IsolatedContext
 * loads a second copy of the program, to show which assemblies a headless run pulls in.
 */
using System.Reflection;
using System.Runtime.Loader;
using Xunit;

namespace PackTrail.Desktop.Tests.Cli;

/// <summary>The program's command line, run in-process and headless against a temporary data folder.</summary>
[Collection("statics")]
public sealed class CommandLineTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("packtrail-cli-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The file name is fixed, so a second call in one test overwrites the first script.
    /// </summary>
    string Script(string text)
    {
        var p = Path.Combine(dir, "run.script");
        File.WriteAllText(p, text);
        return p;
    }

    (int code, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Desktop.Cli.CommandLine.Run(args, output, error);
        return (code, error.ToString());
    }

    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--level x", "--level takes a level index from 0 to 11, not 'x'")]
    [InlineData("--level 12", "not '12'")]
    [InlineData("--fps 0", "--fps takes")]
    [InlineData("--seed -1", "--seed takes")]
    [InlineData("--window 800", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window 99999x99999", "--window takes at most 16384x16384, not '99999x99999'")]
    [InlineData("--window 800x20000", "at most 16384x16384")]
    [InlineData("--window 100x100", "--window takes at least 320x240, not '100x100'")]
    [InlineData("--max-fps -1", "--max-fps takes a number of frames a second from 0 (no cap) to 1000, not '-1'")]
    [InlineData("--max-fps 1001", "not '1001'")]
    [InlineData("--script /no/such/file.script", "/no/such/file.script")]
    [InlineData("--script /no/such/\u001b[2Jfile", "'/no/such/\\x1b[2Jfile'")]
    [InlineData("--headless --state-out /tmp/caf\uFFFD", "--state-out '/tmp/caf\uFFFD' holds bytes that are not UTF-8")]
    [InlineData("--headless --scene", "--scene")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window")]
    public void A_bad_command_line_gives_one_line_and_exit_2(string args, string names)
    {
        // Splits at each space, so "--level x" becomes two arguments and no value in the rows may
        // hold a space.
        var (code, error) = Run(args.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(names, error);
        // The empty piece after the closing newline is dropped, so one message line counts as one.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Stack trace lines start this way; a bad argument must not surface as an exception dump.
        Assert.DoesNotContain("   at ", error);
        Assert.DoesNotContain('\u001b', error);
    }

    /// <summary>
    /// Exit 0 means the expectations held, 1 that one failed, 2 that the script could not be
    /// understood. The messages count script lines from 1.
    /// </summary>
    [Theory]
    [InlineData("frames 3\nexpect scene Splash", 0, "")]
    [InlineData("frames 3\nexpect scene Showroom", 1, "script:2: expected scene 'Showroom' but the scene is 'Splash'")]
    [InlineData("frames 3\nfrobnicate", 2, "script:2: unknown command 'frobnicate'")]
    public void A_script_run_exits_with_its_outcome(string script, int exit, string message)
    {
        var (code, error) = Run("--headless", "--script", Script(script), "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(exit, code);
        Assert.Equal(message, error.Trim());
    }

    [Fact]
    public void Options_reach_the_game_and_the_state_file()
    {
        // The test does not create "out", so the run has to make it before writing the state.
        var state = Path.Combine(dir, "out", "state.json");
        var (code, error) = Run("--headless", "--scene", "MainMenu", "--level", "7", "--seed", "99", "--fps", "30", "--dev",
            "--data-dir", Path.Combine(dir, "data"), "--state-out", state, "--script", Script("frames 3\nexpect setting SelectLevel == 7"));
        Assert.True(code == 0, error);
        var text = File.ReadAllText(state);
        Assert.Contains("\"scene\": \"MainMenu\"", text);
        Assert.Contains("\"time\": 0.1", text); // three frames at 30 a second
    }

    [Fact]
    public void Help_prints_the_options_and_starts_nothing()
    {
        var output = new StringWriter();
        int code = Desktop.Cli.CommandLine.Run(new[] { "--help" }, output, new StringWriter());
        Assert.Equal(0, code);
        Assert.Contains("--headless", output.ToString());
        Assert.Contains("--state-out", output.ToString());
    }

    [Fact]
    public void A_headless_run_never_loads_the_graphics_library()
    {
        // The program in a load context of its own, so whatever it loads can be seen there.
        var context = new IsolatedContext(Path.GetDirectoryName(typeof(Desktop.Program).Assembly.Location)!);
        try
        {
            var program = context.LoadFromAssemblyPath(typeof(Desktop.Program).Assembly.Location);
            // Found by reflection because a direct call would bind to the copy in the test's own
            // context, leaving this one empty.
            var run = program.GetType("PackTrail.Desktop.Cli.CommandLine")!.GetMethod("Run");
            var args = new[] { "--headless", "--script", Script("frames 10"), "--data-dir", Path.Combine(dir, "data") };
            int code = (int)run!.Invoke(null, new object[] { args, TextWriter.Null, TextWriter.Null })!;
            Assert.Equal(0, code);
            Assert.DoesNotContain(context.Assemblies, a => a.GetName().Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
            // Shows that the game's assemblies did load here, without which the check above would
            // pass on an empty list.
            Assert.Contains(context.Assemblies, a => a.GetName().Name == "PackTrail.Scenes");
        }
        finally { context.Unload(); }
    }

    sealed class IsolatedContext : AssemblyLoadContext
    {
        readonly string folder;
        public IsolatedContext(string folder) : base(isCollectible: true) => this.folder = folder;

        /// <summary>
        /// Asked before the default context: a DLL beside the program loads here and is listed,
        /// while null leaves the rest, such as framework assemblies, to the default context.
        /// </summary>
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
