/*
 * Checks how GameSetup.CreateWorld sets up the settings and the log in a data folder on the real
 * disk: a normal start, a log that has grown too long, a damaged settings file and a folder that
 * cannot be made. Each test has a folder name of its own. The store and the log are disposed
 * before their files are read or opened again.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Run.Tests.Settings;

public class OpenSettingsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "packtrail-test-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The folder may be missing, and DirectoryNotFoundException is an IOException, so that case is
    /// swallowed here too.
    /// </summary>
    public void Dispose() { try { Directory.Delete(folder, true); } catch (IOException) { } }

    [Fact]
    public void The_world_keeps_its_settings_and_log_in_the_data_folder()
    {
        var options = new GameOptions { DataDir = folder };
        var world = GameSetup.CreateWorld(options);
        var store = Assert.IsType<SqliteSettings>(world.Settings);
        Assert.Equal(Path.Combine(folder, "settings.db"), store.Path);
        Assert.Equal(folder, world.App.DataFolder);
        world.Settings.SetInt("TotalCoins", 1200);
        store.Dispose();
        world.Log.Dispose();

        var again = GameSetup.CreateWorld(options);
        // A second world on the same folder must read 1200 from the file, as it shares no memory
        // with the first.
        Assert.Equal(1200, again.Settings.GetInt("TotalCoins"));
        ((IDisposable)again.Settings).Dispose();
        again.Log.Dispose();
        Assert.Contains("settings: " + store.Path, File.ReadAllText(Path.Combine(folder, "packtrail.log")));
    }

    [Fact]
    public void The_data_folders_log_past_1_MB_rolls_over_to_one_older_file_when_the_game_starts()
    {
        Directory.CreateDirectory(folder);
        var log = Path.Combine(folder, "packtrail.log");
        // Each line is 27 bytes with its newline, and 40,000 of them make 1,080,000.
        File.WriteAllText(log, string.Concat(Enumerable.Repeat("an old line of a long life\n", 40_000)));   // 1.08 MB
        File.WriteAllText(log + ".1", "the oldest\n");

        var world = GameSetup.CreateWorld(new GameOptions { DataDir = folder });
        ((IDisposable)world.Settings).Dispose();
        world.Log.Dispose();

        Assert.Equal(new[] { "packtrail.log", "packtrail.log.1" }, Directory.GetFiles(folder, "packtrail.log*").Select(Path.GetFileName).Order());
        Assert.DoesNotContain("an old line", File.ReadAllText(log));
        Assert.Contains("settings: ", File.ReadAllText(log));
        // The long log has taken the place of the older .1 file, whose text is gone.
        Assert.StartsWith("an old line", File.ReadAllText(log + ".1"));
    }

    [Fact]
    public void A_damaged_settings_file_is_reported_in_the_log_file_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.db"), "scribbled over");

        var world = GameSetup.CreateWorld(new GameOptions { DataDir = folder, Level = 3 });
        world.Run(2);

        // Nothing survives from the damaged file; the only key is one written during this start.
        Assert.Equal(new[] { "SelectLevel" }, world.Settings.Snapshot().Keys);
        ((IDisposable)world.Settings).Dispose();
        world.Log.Dispose();
        Assert.Contains("could not be read", File.ReadAllText(Path.Combine(folder, "packtrail.log")));
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.db.damaged-*"));
        // The player is told on screen where the old file went.
        Assert.Contains(world.App.Notices, n => n.Contains(aside));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_lets_the_game_start()
    {
        // A file already at this path makes creating the folder fail.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var log = new DebugLog();
            var world = GameSetup.CreateWorld(new GameOptions { DataDir = folder }, log: log);
            world.Run(2);
            // Settings still work for the length of the run, but only in memory.
            world.Settings.SetInt("TotalCoins", 5);
            Assert.Equal(5, world.Settings.GetInt("TotalCoins"));
            Assert.IsType<MemorySettings>(world.Settings);
            Assert.True(log.Contains("will not be saved"), string.Join("\n", log.Lines));
            Assert.Contains(world.App.Notices, n => n.StartsWith("progress will not be saved: "));
            Assert.False(log.Contains("could not be read"));   // nothing was damaged, nothing was moved
        }
        finally { File.Delete(folder); }
    }
}
