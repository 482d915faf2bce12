/*
 * Pins down what DebugLog promises the game: a disabled level costs nothing, recent lines stay
 * readable in memory, and a log file is written when one can be opened but is never required. The
 * file is reached through UseDataFolder, through a World's App.DataFolder or through OpenFile with
 * a path. Temporary folders are deleted and Console.Error is put back in finally blocks, since
 * both would outlive the test.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Log;

public class DebugLogTests
{
    sealed class Probe
    {
        /// <summary>
        /// Counts ToString calls, which shows whether an interpolated argument was really rendered.
        /// </summary>
        public int Formatted;
        public override string ToString() { Formatted++; return "probe"; }
    }

    [Fact]
    public void A_disabled_level_formats_nothing_and_allocates_nothing()
    {
        var log = new DebugLog { Level = LogLevel.Warning };
        var probe = new Probe();
        var pos = new Vector3(1, 2, 3);
        // Runs both calls before measuring, so that one-time costs of first use do not count as
        // allocations of the loop below.
        for (int i = 0; i < 10; i++) { log.Debug($"warm {i} {pos} {probe}"); log.Info($"warm {i} {probe}"); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // This can only cost nothing if the level is checked before the interpolated text is
            // built; an overload taking a ready string would format the probe first.
            log.Debug($"frame {i} at {pos} by {probe}");
            log.Info($"frame {i:D4} of {probe}");
        }
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, used);
        Assert.Equal(0, probe.Formatted);
        Assert.Equal(0, log.LineCount);
        // The counter-check: at an enabled level the same probe is formatted exactly once, so the
        // zero above means something.
        log.Warning($"seen {probe}");
        Assert.Equal(1, probe.Formatted);
        Assert.True(log.Contains("seen probe"));
    }

    [Fact]
    public void Off_keeps_even_errors_out()
    {
        var log = new DebugLog { Level = LogLevel.Off };
        log.Error("bad");
        Assert.Equal(0, log.LineCount);
    }

    [Fact]
    public void Lines_go_to_the_log_file_in_the_data_folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "packtrail-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var log = new DebugLog { FileName = "trail.log" })
            {
                // The folder does not exist yet; the log has to create it.
                log.UseDataFolder(dir);
                log.Info("first line");
                log.Error($"level {3} failed");
                Assert.Equal(Path.Combine(dir, log.FileName), log.FilePath);
                // readable while the game still runs
                var text = File.ReadAllText(log.FilePath!);
                Assert.Contains("first line", text);
                Assert.Contains("Error", text);
                Assert.Contains("level 3 failed", text);
            }
            // A second log on the same file must append: two lines from the first run plus this
            // one make three.
            using (var again = new DebugLog { FileName = "trail.log" }) { again.UseDataFolder(dir); again.Info("second run"); }
            var all = File.ReadAllLines(Path.Combine(dir, "trail.log"));
            Assert.Equal(3, all.Length);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_console_gets_lines_only_on_request()
    {
        // Console.Error belongs to the whole process, so it must be restored even when a step
        // fails.
        var old = Console.Error;
        var sink = new StringWriter();
        Console.SetError(sink);
        try
        {
            var log = new DebugLog();
            log.Info("quiet line");
            log.ToConsole = true;
            log.Info("loud line");
        }
        finally { Console.SetError(old); }
        Assert.DoesNotContain("quiet line", sink.ToString());
        Assert.Contains("loud line", sink.ToString());
    }

    [Fact]
    public void Capture_keeps_the_latest_lines_within_its_limit()
    {
        var log = new DebugLog();
        // With "last" this logs CaptureLimit + 11 lines. LineCount counts them all, while Lines
        // holds the newest CaptureLimit, so the 11 oldest are gone.
        for (int i = 0; i < DebugLog.CaptureLimit + 10; i++) log.Info("line");
        log.Info("last");
        var lines = log.Lines;
        Assert.Equal(DebugLog.CaptureLimit, lines.Count);
        Assert.Equal("last", lines[^1]);
        Assert.Equal(DebugLog.CaptureLimit + 11, log.LineCount);
    }

    [Fact]
    public void Setting_the_data_folder_starts_the_log_file_there()
    {
        var dir = Path.Combine(Path.GetTempPath(), "packtrail-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            var w = new World();
            w.App.DataFolder = dir;
            w.Log.Info("hello from the game");
            // Lets go of the file before it is read and its folder deleted.
            w.Log.Dispose();
            Assert.Contains("hello from the game", File.ReadAllText(Path.Combine(dir, w.Log.FileName)));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_leaves_the_game_running_without_a_file()
    {
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        try
        {
            var old = Console.Error;
            // Keeps whatever is written there about the failed folder out of the test output.
            Console.SetError(TextWriter.Null);
            try
            {
                var w = new World();
                w.App.DataFolder = Path.Combine(blocker, "data");
                Assert.Null(w.Log.FilePath);
                // The failure is itself logged, so the reason can be found in memory although
                // there is no file.
                Assert.True(w.Log.Contains("no log file"));
                w.Log.Info("still logging");
                Assert.True(w.Log.Contains("still logging"));
            }
            finally { Console.SetError(old); }
        }
        finally { File.Delete(blocker); }
    }
    [Fact]
    public void Past_its_limit_the_log_rolls_over_to_one_older_file_within_a_run_and_across_runs()
    {
        var dir = Directory.CreateTempSubdirectory("packtrail-roll-").FullName;
        var path = Path.Combine(dir, "trail.log");
        try
        {
            for (int run = 0; run < 3; run++)
            {
                using var log = new DebugLog();
                log.OpenFile(path, rollOverBytes: 4000);
                // Each message has over 50 characters, so 100 of them pass 4000 bytes and every
                // run rolls at least once.
                for (int i = 0; i < 100; i++) log.Info($"run {run} line {i} " + new string('x', 40));
                Assert.Equal(path, log.FilePath);
            }
            // Several rolls still leave two files, so each roll replaces the older one.
            Assert.Equal(new[] { "trail.log", "trail.log.1" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
            Assert.InRange(new FileInfo(path).Length, 1, 4000);
            // The older file reached the limit before it was rolled and overshot it by less than
            // one line.
            Assert.InRange(new FileInfo(DebugLog.OlderFile(path)).Length, 4000, 4100);
            // Nothing is lost at the seam: the older file ends where the current one goes on.
            var older = File.ReadAllLines(DebugLog.OlderFile(path));
            var current = File.ReadAllLines(path);
            static int Line(string l)
            {
                var w = l.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return int.Parse(w[3], System.Globalization.CultureInfo.InvariantCulture) * 1000 + int.Parse(w[5], System.Globalization.CultureInfo.InvariantCulture);
            }
            Assert.Equal(Line(older[^1]) + 1, Line(current[0]));
            Assert.Contains("run 2 line 99", current[^1]);

            // A file grown past the limit by a run that did not roll (an older game) is rolled when it is opened.
            File.WriteAllText(path, new string('y', 9000) + "\n");
            using (var log = new DebugLog()) { log.OpenFile(path, rollOverBytes: 4000); log.Info("fresh"); }
            Assert.Contains("fresh", File.ReadAllText(path));
            // The 9000 characters and their newline were moved whole, not cut to the limit.
            Assert.Equal(9001, new FileInfo(DebugLog.OlderFile(path)).Length);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_log_file_that_stops_taking_lines_does_not_stop_the_game()
    {
        // A full disk: every write to this device fails.
        if (!File.Exists("/dev/full")) return;
        var log = new DebugLog();
        log.OpenFile("/dev/full");
        log.Error("first line");
        // The second error shows that logging goes on in memory after the write failed; FilePath
        // turns null once the file is given up.
        log.Error("second line");
        Assert.True(log.Contains("second line"));
        Assert.Null(log.FilePath);
    }

    [Fact]
    public void Copies_writing_one_log_file_at_once_lose_and_tear_no_line()
    {
        using var dir = new TempFolder();
        var path = dir.File("shared.log");
        File.WriteAllText(path, "an earlier run\n");
        // Two logs opened before either writes, as two copies of the game starting together.
        var logs = new[] { new DebugLog { Capture = false }, new DebugLog { Capture = false } };
        foreach (var l in logs) l.OpenFile(path);
        const int lines = 2000;
        // Copy and number make each payload unique, and the long run of one letter with a closing
        // word makes a torn or mixed line differ from all of them.
        string Payload(int copy, int i) => $"copy {copy} line {i} " + new string((char)('a' + copy), 300) + " end";
        var writers = Enumerable.Range(0, 2).Select(copy => new Thread(() =>
        {
            for (int i = 0; i < lines; i++) logs[copy].Info(Payload(copy, i));
        })).ToArray();
        foreach (var t in writers) t.Start();
        // The writers must be finished before their logs are disposed.
        foreach (var t in writers) t.Join();
        foreach (var l in logs) l.Dispose();

        var written = File.ReadAllLines(path);
        Assert.Equal("an earlier run", written[0]);
        Assert.Equal(1 + 2 * lines, written.Length);
        // Cuts off what the log puts before the message. The exact line count together with
        // finding every payload rules out lost, torn and doubled lines.
        var found = new HashSet<string>(written.Skip(1).Select(l => l.Substring(l.IndexOf("copy ", StringComparison.Ordinal))));
        for (int copy = 0; copy < 2; copy++)
            for (int i = 0; i < lines; i++)
                Assert.Contains(Payload(copy, i), found);
    }
}
