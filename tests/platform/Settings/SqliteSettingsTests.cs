/*
 * Runs SqliteSettings against real files in a temporary folder: values surviving a reopen, damaged
 * files moved aside, a copy read without side effects, and a locked file left where it is. xUnit
 * builds a new instance of the class for each test case, so dir and log are not shared between
 * cases. The usual path is to write through one store, dispose it, open the same FilePath again
 * and check what the new store reads. The damage cases first put something broken at FilePath,
 * then compare it with what Open left at SetAsidePath.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests;

public class SqliteSettingsTests : IDisposable
{
    readonly TempFolder dir = new();
    readonly DebugLog log = new();
    string FilePath => dir.File("settings.db");

    /// <summary>
    /// xUnit calls this after each test case. TempFolder swallows IOException and
    /// UnauthorizedAccessException, so a file still held open does not turn a passed test into a
    /// failed one.
    /// </summary>
    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Closes the old store before opening the same path again, so what the new one returns has
    /// come through the file and not from the old object's memory.
    /// </summary>
    SqliteSettings Reopen(SqliteSettings old)
    {
        old?.Dispose();
        return SqliteSettings.Open(FilePath, log);
    }

    [Fact]
    public void Values_survive_a_reopen_and_keys_compare_exactly()
    {
        var s = SqliteSettings.Open(FilePath, log);
        s.SetInt("Level1", 1);
        s.SetInt("level1", 7);
        s.SetInt("TotalCoins", -200);
        s.SetInt("min", int.MinValue);
        s.SetInt("max", int.MaxValue);
        s.SetInt("TotalCoins", 300);   // overwrite, not a second row

        s = Reopen(s);
        Assert.Equal(1, s.GetInt("Level1"));
        Assert.Equal(7, s.GetInt("level1"));
        Assert.Equal(300, s.GetInt("TotalCoins"));
        Assert.Equal(int.MinValue, s.GetInt("min"));
        Assert.Equal(int.MaxValue, s.GetInt("max"));
        Assert.False(s.HasKey("LEVEL1"));
        Assert.False(s.HasKey("Level1 "));
        Assert.Equal(0, s.GetInt("absent"));
        Assert.Equal(5, s.GetInt("absent", 5));
        // Six writes made five keys: Level1, level1, TotalCoins, min and max. A second TotalCoins
        // row, or a row created by asking for "absent", would raise the count.
        Assert.Equal(5, s.Snapshot().Count);
        Assert.Null(s.SetAsidePath);
        s.Dispose();
    }

    [Fact]
    public void DeleteAll_is_kept_and_the_store_is_usable_after_it()
    {
        var s = SqliteSettings.Open(FilePath, log);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.DeleteAll();
        Assert.False(s.HasKey("a"));
        // Written after the wipe and before the reopen, so the checks below show both that the
        // deletion reached the file and that it did not take later writes with it.
        s.SetInt("c", 3);

        s = Reopen(s);
        Assert.False(s.HasKey("a"));
        Assert.False(s.HasKey("b"));
        Assert.Equal(3, s.GetInt("c"));
        s.Dispose();
    }

    [Fact]
    public void A_write_is_in_the_file_before_it_returns()
    {
        using var s = SqliteSettings.Open(FilePath, log);
        // No flush or dispose comes between this write and the second open, so the other store can
        // see 1200 only if SetInt has committed it by the time it returns.
        s.SetInt("TotalCoins", 1200);
        // A second, independent reader sees the value while the writer is still open.
        using var other = SqliteSettings.Open(FilePath, log);
        Assert.Equal(1200, other.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Public because the public theory method takes it as a parameter. OutOfRangeValue differs
    /// from the rest: the database itself is sound, but a stored number does not fit an int.
    /// </summary>
    public enum Damage { Garbage, HeaderOnly, CorruptPage, FolderInTheWay, OutOfRangeValue }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.HeaderOnly)]
    [InlineData(Damage.CorruptPage)]
    [InlineData(Damage.FolderInTheWay)]
    [InlineData(Damage.OutOfRangeValue)]
    public void A_damaged_file_is_set_aside_and_the_game_starts_fresh(Damage damage)
    {
        byte[] original = MakeDamaged(damage);

        var s = SqliteSettings.Open(FilePath, log);

        Assert.Empty(s.Snapshot());
        Assert.NotNull(s.SetAsidePath);
        Assert.StartsWith(FilePath + ".damaged-", s.SetAsidePath);
        // The bytes must be moved unchanged, so that whatever can be rescued is still there. The
        // folder case has no bytes and returns null, so there the check is that a directory now
        // stands at the new path.
        if (original != null) Assert.Equal(original, File.ReadAllBytes(s.SetAsidePath));
        else Assert.True(Directory.Exists(s.SetAsidePath));
        Assert.True(log.Contains("could not be read"), string.Join("\n", log.Lines));
        Assert.True(log.Contains(s.SetAsidePath));
        // Beside the copy: nothing empty, and no index of a journal that is not there.
        var beside = Directory.GetFiles(dir.Path, Path.GetFileName(s.SetAsidePath) + "*");
        // The pattern also matches the set-aside file itself, not just journals named after it.
        // GetFiles lists files only, so a folder set aside is not in the list.
        Assert.All(beside, f => Assert.True(new FileInfo(f).Length > 0, $"{f} is empty"));
        Assert.DoesNotContain(beside, f => f.EndsWith("-shm"));

        // The fresh store works and keeps what is written.
        s.SetInt("TotalCoins", 50);
        s = Reopen(s);
        // SetAsidePath belongs to the open that moved something. This second open finds the sound
        // store made by the first, so it is null again.
        Assert.Null(s.SetAsidePath);
        Assert.Equal(50, s.GetInt("TotalCoins"));
        s.Dispose();
    }

    /// <summary>
    /// Leaves the chosen damage at FilePath with every connection closed, and returns the file's
    /// bytes for the later comparison, or null when a folder stands there instead of a file.
    /// </summary>
    byte[] MakeDamaged(Damage damage)
    {
        switch (damage)
        {
            case Damage.Garbage:
                File.WriteAllText(FilePath, "these are not the settings you are looking for\n");
                break;
            case Damage.HeaderOnly:
                var header = new byte[100];
                "SQLite format 3\0"u8.CopyTo(header);
                // The first 16 bytes are the right signature and the other 84 are nonsense, so a
                // check of the signature alone would take this for a database.
                for (int i = 16; i < header.Length; i++) header[i] = 0xA5;
                File.WriteAllBytes(FilePath, header);
                break;
            case Damage.CorruptPage:
                // Enough rows to push the file past two 4096-byte blocks. The store is disposed
                // before the bytes are read and altered.
                using (var s = SqliteSettings.Open(FilePath, log))
                    for (int i = 0; i < 300; i++) s.SetInt("key" + i, i);
                var bytes = File.ReadAllBytes(FilePath);
                Assert.True(bytes.Length >= 8192);
                // Bytes 0 to 4095, with the database header, stay whole, so the damage lies
                // further in than a look at the start of the file would show.
                for (int i = 4096; i < 8192; i++) bytes[i] = 0xFF;   // the table's first page
                File.WriteAllBytes(FilePath, bytes);
                break;
            case Damage.FolderInTheWay:
                Directory.CreateDirectory(FilePath);
                File.WriteAllText(Path.Combine(FilePath, "note.txt"), "kept");
                return null!;
            case Damage.OutOfRangeValue:
                using (var s = SqliteSettings.Open(FilePath, log)) s.SetInt("TotalCoins", 1);
                // Goes round SqliteSettings, whose SetInt takes only an int. Pooling is off so
                // that disposing the connection really closes the file.
                using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={FilePath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // SQLite integers hold up to 64 bits, so this is stored without complaint,
                    // though it is above int.MaxValue (2147483647).
                    cmd.CommandText = "UPDATE settings SET value = 9999999999;";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
        // A journal left here could be replayed over the altered bytes and undo the damage, and
        // the bytes returned would not be the whole store.
        Assert.Empty(Directory.GetFiles(dir.Path, "*-wal"));
        return File.ReadAllBytes(FilePath);
    }

    [Fact]
    public void A_journal_left_beside_a_damaged_file_goes_aside_with_it()
    {
        File.WriteAllText(FilePath, "not a database");
        File.WriteAllText(FilePath + "-wal", "stale journal");

        using var s = SqliteSettings.Open(FilePath, log);

        // SQLite finds a journal by the database's name plus "-wal", so the journal has to take
        // the same new name to stay paired, and must not be left beside the fresh store.
        Assert.True(File.Exists(s.SetAsidePath + "-wal"), string.Join(", ", Directory.GetFiles(dir.Path)) + "|" + string.Join("\n", log.Lines));
        Assert.Equal("stale journal", File.ReadAllText(s.SetAsidePath + "-wal"));
        Assert.Empty(s.Snapshot());
    }

    [Fact]
    public void Values_written_together_survive_a_reopen_together()
    {
        var s = SqliteSettings.Open(FilePath, log);
        s.SetInt("TotalCoins", 100);
        s.SetInts(("TotalCoins", 800), ("SelectLevel", 1), ("Level2", 1));
        Assert.Equal(800, s.GetInt("TotalCoins"));
        s = Reopen(s);
        Assert.Equal(new Dictionary<string, int> { ["Level2"] = 1, ["SelectLevel"] = 1, ["TotalCoins"] = 800 }, s.Snapshot());
        s.Dispose();
    }

    [Fact]
    public void A_copy_of_a_store_is_read_without_touching_the_store()
    {
        using (var s = SqliteSettings.Open(FilePath, log)) s.SetInts(("TotalCoins", 850), ("Level2", 1));
        // Name, write time and length of each file. A -wal or -shm file left behind by the read
        // would add an entry, and a write to the store would change one.
        var before = Directory.GetFiles(dir.Path).Select(f => (f, File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)).ToArray();

        var values = SqliteSettings.ReadCopy(FilePath);

        Assert.Equal(850, values["TotalCoins"]);
        Assert.Equal(1, values["Level2"]);
        Assert.Equal(before, Directory.GetFiles(dir.Path).Select(f => (f, File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)).ToArray());
        // A missing file gives an empty result, not an exception.
        Assert.Empty(SqliteSettings.ReadCopy(dir.File("absent.db")));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(FilePath, "first");
        var a = SqliteSettings.Open(FilePath, log);
        a.Dispose();
        // Clears away the fresh store that the first open made, journal files included, so the
        // second open meets only the new damaged file. File.Delete does nothing if the file is
        // absent.
        File.Delete(FilePath);
        File.Delete(FilePath + "-wal");
        File.Delete(FilePath + "-shm");
        File.WriteAllText(FilePath, "second");
        var b = SqliteSettings.Open(FilePath, log);
        b.Dispose();

        Assert.NotEqual(a.SetAsidePath, b.SetAsidePath);
        Assert.Equal("first", File.ReadAllText(a.SetAsidePath!));
        Assert.Equal("second", File.ReadAllText(b.SetAsidePath!));
    }

    [Fact]
    public void A_sound_file_locked_by_another_process_is_not_set_aside()
    {
        using (var s = SqliteSettings.Open(FilePath, log)) s.SetInt("TotalCoins", 900);
        using var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={FilePath};Pooling=False");
        holder.Open();
        using (var cmd = holder.CreateCommand())
        {
            // The transaction is left open on purpose: it keeps the exclusive lock, and 901 is
            // never committed.
            cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET value = 901;";
            cmd.ExecuteNonQuery();
        }

        // The other process is played by a second connection. The short busy time keeps the wait
        // brief, and being locked out must surface as an exception, not be taken for damage.
        Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => SqliteSettings.Open(FilePath, log, busySeconds: 1));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));

        // Closing rolls the open transaction back, so the store must read 900 again, not 901.
        holder.Close();
        using var after = SqliteSettings.Open(FilePath, log);
        Assert.Equal(900, after.GetInt("TotalCoins"));
    }
}
