/*
 * Opens the settings with no data folder given and checks that the file lands under the tests' own
 * folder and not in the player's.
 */
using PackTrail.Platform;
using PackTrail.Tests;
using Xunit;

namespace PackTrail.Run.Tests.Settings;

/// <summary>A test that forgets to give the game a data folder still leaves the player's own alone.</summary>
public class DataFolderHygieneTests
{
    [Fact]
    public void Settings_opened_without_a_data_dir_land_in_the_test_folder()
    {
        var log = new DebugLog();
        var store = GameSetup.OpenSettings(new GameOptions(), log);
        try
        {
            var path = Assert.IsType<SqliteSettings>(store).Path;
            // The separator at the end keeps a neighbouring folder, whose name merely starts the
            // same way, from passing.
            Assert.StartsWith(System.IO.Path.GetFullPath(TestDataFolder.Path) + System.IO.Path.DirectorySeparatorChar, path);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.DoesNotContain(System.IO.Path.Combine(home, ".local", "share", "packtrail"), path);
        }
        finally
        {
            (store as IDisposable)?.Dispose();
            log.Dispose();
        }
    }
}
