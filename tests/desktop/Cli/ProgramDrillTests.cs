using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests.Cli;

/// <summary>Fault drills on the program itself, in child processes: two copies on one folder, signals, a folder
/// that cannot be written, no display. Each child is bounded in time and killed if it overstays.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ProgramDrillTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("packtrail-drill-").FullName;
    string Data => Path.Combine(dir, "data");

    public void Dispose()
    {
        try { Directory.Delete(dir, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    string Script(string name, string text)
    {
        var p = Path.Combine(dir, name);
        File.WriteAllText(p, text);
        return p;
    }

    [Theory]
    [InlineData(1, 129)]
    [InlineData(2, 130)]
    [InlineData(3, 131)]
    [InlineData(15, 143)]
    public void A_second_copy_is_refused_and_a_signal_ends_the_first_with_its_state_and_progress_kept(int signal, int exit)
    {
        var log = Path.Combine(dir, "first.log");
        var state = Path.Combine(dir, "state.json");
        using var first = new GameProcess(new[] { "--headless", "--data-dir", Data, "--log-out", log, "--state-out", state,
            "--script", Script("long.script", "set TotalCoins 850\nscreenshot running\nframes 100000000") });
        Assert.True(first.WaitFor(log, "screenshot 'running'"), "the first copy did not start: " + first.Error);

        var (code, error) = GameProcess.Run("--headless", "--data-dir", Data, "--script", Script("second.script", "set TotalCoins 1"));
        Assert.Equal(2, code);
        Assert.Contains("another copy of the game is using the data folder", error);

        first.Signal(signal);
        Assert.Equal(exit, first.Exit(30));
        Assert.Contains("\"TotalCoins\": 850", File.ReadAllText(state));
        AssertStoreClosed();
        Assert.Equal(0, GameProcess.Run("--headless", "--data-dir", Data, "--script", Script("check.script", "expect setting TotalCoins == 850")).code);
    }

    // A store closed on the way out folds its journal back in and leaves no companion files.
    void AssertStoreClosed() => Assert.Empty(Directory.GetFiles(Data, "settings.db-*"));

    [Fact]
    public void Two_copies_starting_at_once_on_a_damaged_store_set_it_aside_once_and_keep_the_fresh_one()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(DataFolder.SettingsFile(Data), "scribbled over");
        var script = Script("both.script", "set TotalCoins 5\nframes 60");
        var copies = new[] { new GameProcess(new[] { "--headless", "--data-dir", Data, "--script", script }),
                             new GameProcess(new[] { "--headless", "--data-dir", Data, "--script", script }) };
        var codes = copies.Select(c => c.Exit()).ToArray();
        var errors = string.Join("\n", copies.Select(c => c.Error));
        foreach (var c in copies) c.Dispose();

        // One ran and the other was refused, or they ran one after the other; never side by side.
        Assert.True(codes.Contains(0) && codes.All(c => c is 0 or 2), errors);
        if (codes.Contains(2)) Assert.Contains("another copy of the game is using the data folder", errors);
        Assert.Single(Directory.GetFiles(Data, "settings.db.damaged-*"));
        Assert.Equal(5, SqliteSettings.ReadCopy(DataFolder.SettingsFile(Data))["TotalCoins"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_cannot_be_written_runs_on_what_it_holds_says_so_and_changes_nothing(bool readOnlyFolder)
    {
        using (var store = SqliteSettings.Open(DataFolder.SettingsFile(Data))) store.SetInts(("TotalCoins", 850), ("Level2", 1));
        var before = Snapshot(Data);
        var script = Script("ro.script", "expect setting TotalCoins == 850\nset TotalCoins 900\nexpect setting TotalCoins == 900");
        // Root ignores permission bits, so as root the child drops to an unprivileged user for whom they bind.
        bool root = Environment.UserName == "root";
        const int nobody = 65534;
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(dir, readOnly);
        if (readOnlyFolder) File.SetUnixFileMode(Data, readOnly);
        else if (root) Chown(Data, nobody);   // the folder is the player's to write; the file is not
        else File.SetUnixFileMode(DataFolder.SettingsFile(Data), UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        try
        {
            using var game = new GameProcess(new[] { "--headless", "--data-dir", Data, "--script", script }, asUser: root ? nobody : null);
            int code = game.Exit();
            Assert.True(code == 0, game.Error);
            Assert.Contains("progress will not be saved: " + Data, game.Error);
        }
        finally
        {
            File.SetUnixFileMode(Data, readOnly | UnixFileMode.UserWrite);
            File.SetUnixFileMode(dir, readOnly | UnixFileMode.UserWrite);
        }
        Assert.Equal(before, Snapshot(Data));
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
        Assert.Equal(850, SqliteSettings.ReadCopy(DataFolder.SettingsFile(Data))["TotalCoins"]);
    }

    static void Chown(string path, int user)
    {
        using var p = System.Diagnostics.Process.Start("chown", new[] { $"{user}:{user}", path });
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    // The store's files: a folder the player may write also gets the lock file and the log.
    static string Snapshot(string folder) => string.Join("\n", Directory.GetFiles(folder, "settings.db*").Order()
        .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}"));

    // .NET hands the program bytes that are not UTF-8 as U+FFFD, which names another folder: such a path is refused
    // by name, and nothing is made under either name. The bytes are put in by the shell, as a person's would be.
    [Theory]
    [InlineData("--data-dir", "--data-dir @BAD@ --script @OK@")]
    [InlineData("--script", "--data-dir @DIR@/data --script @BAD@")]
    [InlineData("--state-out", "--data-dir @DIR@/data --script @OK@ --state-out @BAD@")]
    [InlineData("--log-out", "--data-dir @DIR@/data --script @OK@ --log-out @BAD@")]
    [InlineData("PACKTRAIL_DATA_DIR", "--script @OK@")]
    public void A_path_with_bytes_that_are_not_UTF_8_is_refused_by_name(string name, string args)
    {
        var env = new Dictionary<string, string?> { ["PACKTRAIL_DATA_DIR"] = name == "PACKTRAIL_DATA_DIR" ? "@BAD@" : Data };
        var argv = ("--headless " + args).Replace("@OK@", Script("ok.script", "frames 2")).Replace("@DIR@", dir).Split(' ');
        // The shell turns the marker into a path ending in a Latin-1 byte, then starts the game with it.
        var bytes = $"bad=$(printf '%s/caf\\351' '{dir}'); a=(); for x in \"$@\"; do a+=(\"${{x//@BAD@/$bad}}\"); done; export PACKTRAIL_DATA_DIR=\"${{PACKTRAIL_DATA_DIR//@BAD@/$bad}}\"; exec \"${{a[@]}}\"";
        using var game = new GameProcess(argv, env, shell: bytes);
        Assert.Equal(2, game.Exit());
        var stderr = game.Error;
        Assert.Contains($"{name} '{dir}/caf\uFFFD' holds bytes that are not UTF-8 text", stderr);
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir), e => Path.GetFileName(e).StartsWith("caf", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "DISPLAY is not set")]
    [InlineData(true, "cannot connect to the X display ':{0}'")]
    public void Without_a_display_the_window_run_says_what_is_missing_and_how_to_run_instead(bool deadServer, string says)
    {
        // A display number no X server listens on.
        int n = Enumerable.Range(4200, 400).First(i => !File.Exists($"/tmp/.X11-unix/X{i}") && !File.Exists($"/tmp/.X{i}-lock"));
        string? display = deadServer ? $":{n}" : null;
        says = string.Format(System.Globalization.CultureInfo.InvariantCulture, says, n);
        using var game = new GameProcess(new[] { "--data-dir", Data }, new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal(2, game.Exit());
        Assert.Contains(says, game.Error);
        Assert.Contains("--headless", game.Error);
    }
}
