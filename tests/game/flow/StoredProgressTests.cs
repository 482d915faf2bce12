/*
 * Pins down how progress is stored: the exact text of the keys, what an empty store means, when a
 * level counts as unlocked, and how Add changes a number. StoredKeys builds the key names and
 * StoredProgress interprets the values, both working on a settings store passed in. No world is
 * built, so the tests run against SqliteSettings or MemorySettings directly.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

public class StoredProgressTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "packtrail-test-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { try { Directory.Delete(folder, true); } catch (IOException) { } }

    /// <summary>
    /// The key texts are written out because saved files depend on them; a changed prefix or suffix
    /// would make existing progress unreadable.
    /// </summary>
    [Theory]
    [InlineData("Level1", 1)]
    [InlineData("Level13", 13)]
    public void Level_keys_are_prefix_and_plain_number(string expected, int k) => Assert.Equal(expected, StoredKeys.Level(k));

    [Theory]
    [InlineData("isBIKE0Purchased", 0)]
    [InlineData("isBIKE2Purchased", 2)]
    [InlineData("isBIKE12Purchased", 12)]
    public void Purchase_keys_are_prefix_number_suffix(string expected, int n) => Assert.Equal(expected, StoredKeys.Purchased(n));

    [Fact]
    public void A_fresh_install_has_level_0_no_coins_the_first_level_open_and_nothing_bought()
    {
        // The folder does not exist yet, so Open has to create it. The store is closed when the
        // method ends, before Dispose deletes the folder.
        using var settings = SqliteSettings.Open(Path.Combine(folder, "settings.db"));

        Assert.Equal(0, settings.GetInt(StoredKeys.SelectLevel));
        Assert.Equal(0, settings.GetInt(StoredKeys.TotalCoins));
        Assert.True(StoredProgress.IsLevelUnlocked(settings, 0));
        for (int level = 1; level < 12; level++) Assert.False(StoredProgress.IsLevelUnlocked(settings, level));
        for (int n = 0; n < 8; n++)
        {
            Assert.False(StoredProgress.IsOwned(settings, StoredKeys.Purchased(n)));
            Assert.False(StoredProgress.IsOwned(settings, StoredKeys.GunPurchased(n)));
        }
        Assert.Equal(0, settings.GetInt(StoredKeys.NitrousCount) + settings.GetInt(StoredKeys.WeaponCount) + settings.GetInt(StoredKeys.MagnetCount));
    }

    [Theory]
    [InlineData(0, 0, true)]     // the first level counts while 0
    [InlineData(0, 2, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 0, false)]
    [InlineData(3, 2, false)]    // only the exact value 1 unlocks
    [InlineData(3, -1, false)]
    public void Only_the_exact_value_1_unlocks(int levelIndex, int stored, bool unlocked)
    {
        var settings = new MemorySettings();
        // Level keys count from 1 and level indexes from 0, so index 3 is stored under "Level4"
        // and index 0 under "Level1".
        settings.SetInt(StoredKeys.Level(levelIndex + 1), stored);
        Assert.Equal(unlocked, StoredProgress.IsLevelUnlocked(settings, levelIndex));
    }

    [Fact]
    public void Completing_the_last_level_moves_past_it_and_unlocks_a_key_nothing_reads()
    {
        var settings = new MemorySettings();
        // Index 11 is the last of the twelve levels, whose keys are Level1 to Level12.
        settings.SetInt(StoredKeys.SelectLevel, 11);
        for (int k = 1; k <= 12; k++) settings.SetInt(StoredKeys.Level(k), 1);

        // what the mission completion of level index n writes
        int n = settings.GetInt(StoredKeys.SelectLevel);
        // The index must be read before this line raises it: n is 11, so the key below is Level13.
        // Read afterwards it would be 12 and give Level14.
        StoredProgress.Add(settings, StoredKeys.SelectLevel, 1);
        settings.SetInt(StoredKeys.Level(n + 2), 1);

        Assert.Equal(12, settings.GetInt(StoredKeys.SelectLevel));
        Assert.Equal(1, settings.GetInt("Level13"));
        // Twelve level keys, the selected level and the extra Level13 make 14.
        Assert.Equal(14, settings.Snapshot().Count);
    }

    [Fact]
    public void A_change_reads_the_stored_value_at_that_moment()
    {
        var settings = new MemorySettings();
        settings.SetInt(StoredKeys.TotalCoins, 300);
        Assert.Equal(500, StoredProgress.Add(settings, StoredKeys.TotalCoins, 200));
        settings.SetInt(StoredKeys.TotalCoins, 10);           // someone else paid out meanwhile
        // Works from the stored 10 and not from the 500 returned before: 10 - 500 = -490. The
        // result is not held at zero.
        Assert.Equal(-490, StoredProgress.Add(settings, StoredKeys.TotalCoins, -500));
        Assert.Equal(-490, settings.GetInt(StoredKeys.TotalCoins));
    }
}
