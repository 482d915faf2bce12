/*
 * Runs the whole game without a window on scripts and data folders that are broken in some way,
 * and checks the exit code, the error text and what is left on disk. Each test has its own
 * temporary folder, and Run writes the script there, starts GameRun and returns the code with the
 * captured errors. Later runs in a test share the data folder, so a second script or a reopened
 * store can prove what the first run kept.
 */
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Run.Tests.Script;

/// <summary>Runs that meet a fault: a script that is huge or garbage, a data folder owned by another copy, a
/// damaged or unusable store, a stop from outside. Each says what happened and loses nothing.</summary>
[Collection("statics")]
public sealed class GameRunFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's folder;
    /// Dispose removes it with all its contents.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("packtrail-fault-").FullName;
    string Data => Path.Combine(dir, "data");
    string StatePath => Path.Combine(dir, "state.json");

    public void Dispose() => Directory.Delete(dir, true);

    (int code, string error) Run(byte[] script, string? dataDir = null, RunStop? stop = null)
    {
        var path = Path.Combine(dir, "test.script");
        File.WriteAllBytes(path, script);
        // Clears the state of an earlier run in the same test, so that a file found afterwards was
        // written by this one. Deleting a missing file is no error.
        File.Delete(StatePath);
        var error = new StringWriter();
        var settings = new RunSettings
        {
            Game = new GameOptions { DataDir = dataDir ?? Data },
            ScriptPath = path,
            StateOut = StatePath,
            Stop = stop,
        };
        int code = GameRun.Run(settings, w => new HeadlessHost(w, settings.Fps), null, error);
        return (code, error.ToString());
    }

    (int code, string error) Run(string script, string? dataDir = null, RunStop? stop = null)
        => Run(System.Text.Encoding.UTF8.GetBytes(script), dataDir, stop);

    /// <summary>
    /// Line endings are made alike and empty lines dropped, so the counts do not depend on the
    /// platform.
    /// </summary>
    static string[] Lines(string text) => text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_million_bad_lines_are_refused_in_one_line()
    {
        // At 15 characters a line this is 15 MB of script. The one line of output shows that the
        // size is refused before the bad commands are reported one by one.
        var (code, error) = Run(string.Concat(Enumerable.Repeat("frobnicate now\n", 1_000_000)));
        Assert.Equal(2, code);
        Assert.Single(Lines(error));
        Assert.Contains("too long", error);
    }

    [Fact]
    public void A_script_of_many_lines_or_one_huge_line_is_refused_with_the_limit()
    {
        // 60,000 line ends make 60,001 lines, as the empty text after the last one counts too. The
        // error is placed on the first line past the limit.
        var (code, error) = Run(new string('\n', 60_000));
        Assert.Equal(2, code);
        Assert.Equal($"script:{ScriptParser.MaxLines + 1}: the script has 60001 lines; a script may have at most {ScriptParser.MaxLines}", error.Trim());

        (code, error) = Run("frames 1\nexpect text X == \"" + new string('y', 5000) + "\"\n");
        Assert.Equal(2, code);
        // 18 characters up to and including the opening quote, 5000 of text and the closing quote
        // make 5019.
        Assert.Equal($"script:2: the line is 5019 characters long; a line may have at most {ScriptParser.MaxLineLength}", error.Trim());
    }

    [Fact]
    public void Many_bad_lines_show_the_first_ones_and_a_count_of_the_rest()
    {
        var (code, error) = Run(string.Concat(Enumerable.Range(0, 500).Select(i => $"frobnicate {i}\n")));
        Assert.Equal(2, code);
        var lines = Lines(error);
        // One line for each error shown and one for the rest: 500 bad lines less the 480 not shown
        // leaves 20, so 21 lines in all.
        Assert.Equal(ScriptFile.ErrorsShown + 1, lines.Length);
        Assert.Equal("script:1: unknown command 'frobnicate'", lines[0]);
        Assert.Equal("script: 480 more bad lines not shown (500 in all)", lines[^1]);
    }

    [Fact]
    public void Binary_garbage_is_shown_escaped_never_raw()
    {
        var garbage = new byte[] { 0x1b, (byte)'[', (byte)'2', (byte)'J', 0x07, 0x00, 0xff, 0xfe, (byte)'\n', (byte)'k', (byte)'e', (byte)'y', (byte)' ',
            (byte)'t', (byte)'a', (byte)'p', (byte)' ', 0x1b, (byte)']', (byte)'0', (byte)';', (byte)'x', 0x9b, (byte)'\n' };
        var (code, error) = Run(garbage);
        Assert.Equal(2, code);
        // Control characters printed raw could move the cursor or clear the player's terminal, so
        // only line ends may pass. The next check covers the second control range, 0x7f to 0x9f.
        Assert.DoesNotContain(error, c => c < 0x20 && c != '\n' && c != '\r');
        Assert.DoesNotContain(error, c => c >= 0x7f && c <= 0x9f);
        Assert.Contains("\\x1b[2J\\x07\\x00", error);
    }

    [Fact]
    public void A_folder_another_copy_owns_is_refused_and_left_as_it_was()
    {
        // The store is closed again before the lock is taken, so the 850 is on disk and no open
        // handle disturbs the run.
        using (var store = SqliteSettings.Open(DataFolder.SettingsFile(Data))) store.SetInt(StoredKeys.TotalCoins, 850);
        using (var other = DataFolderLock.Take(Data, GameFolder.Data.LockFileName))
        {
            Assert.Equal(DataFolderLock.Outcome.Owned, other.Result);
            var (code, error) = Run("set TotalCoins 1\nframes 2");
            Assert.Equal(2, code);
            Assert.Contains("another copy of the game is using the data folder " + Data, error);
            Assert.False(File.Exists(StatePath));
        }
        // The lock has been released by now. Reading 850 shows that the refused script never got
        // to set its 1.
        var (again, _) = Run("expect setting TotalCoins == 850");
        Assert.Equal(0, again);
    }

    [Fact]
    public void A_damaged_store_tells_the_player_where_the_old_file_went()
    {
        Directory.CreateDirectory(Data);
        // Plain text is not a SQLite database, so the store cannot be opened as it is. The run
        // still succeeds, on an empty store where TotalCoins reads 0.
        File.WriteAllText(DataFolder.SettingsFile(Data), "scribbled over");
        var (code, error) = Run("expect setting TotalCoins == 0");
        Assert.Equal(0, code);
        var aside = Assert.Single(Directory.GetFiles(Data, "settings.db.damaged-*"));
        Assert.Contains("moved to " + aside, error);
    }

    [Fact]
    public void A_file_in_the_data_folders_place_says_progress_will_not_be_saved_and_stays()
    {
        var blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "mine");
        // The setting can still be read back within the run although it cannot be saved, so the
        // script passes with code 0.
        var (code, error) = Run("set TotalCoins 5\nexpect setting TotalCoins == 5", dataDir: blocker);
        Assert.Equal(0, code);
        Assert.StartsWith("progress will not be saved: " + blocker, error);
        Assert.Equal("mine", File.ReadAllText(blocker));
    }

    /// <summary>
    /// The codes follow the shell custom of 128 plus the signal number: 128 + 2 for an interrupt,
    /// 128 + 15 for a terminate.
    /// </summary>
    [Theory]
    [InlineData(RunStop.Interrupt, 130)]
    [InlineData(RunStop.Terminate, 143)]
    public void A_stop_from_outside_ends_the_run_with_the_state_written_and_the_store_kept(int signal, int exit)
    {
        var stop = new RunStop();
        // So many frames that the run cannot end by itself before the stop arrives.
        var script = "set TotalCoins 77\nframes 100000000";
        // Fires once, after 300 ms, on another thread while Run blocks this one.
        var timer = new Timer(_ => stop.Request(signal), null, 300, Timeout.Infinite);
        var (code, error) = Run(script, stop: stop);
        timer.Dispose();
        Assert.True(code == exit, error);
        Assert.Contains("\"TotalCoins\": 77", File.ReadAllText(StatePath));
        // Opened anew after the run, so the 77 has to come from the file and not from the run's
        // memory.
        using var store = SqliteSettings.Open(DataFolder.SettingsFile(Data));
        Assert.Equal(77, store.GetInt(StoredKeys.TotalCoins));
    }
}
