using Microsoft.Data.Sqlite;

namespace PackTrail.Platform;

/// <summary>
/// Settings kept in a small SQLite file. Everything is read into memory when the file is opened; every write is
/// one statement committed with a full sync before it returns, so a kill right afterwards loses nothing and a kill
/// during it leaves the old value or the new one. A file that cannot be read is moved aside (kept, never deleted)
/// and the game starts with empty settings.
/// </summary>
public sealed class SqliteSettings : ISettingsStore, IDisposable
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly DebugLog? log;
    SqliteConnection? connection;
    SqliteCommand? upsert, deleteAll;
    SqliteParameter? upsertKey, upsertValue;

    public string Path { get; }
    /// <summary>Where a damaged file was moved to when this store was opened; null when the file was sound.</summary>
    public string? SetAsidePath { get; private set; }

    readonly int busySeconds;

    SqliteSettings(string path, DebugLog? log, int busySeconds)
    {
        Path = path;
        this.log = log;
        this.busySeconds = busySeconds;
    }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. A damaged file is renamed to
    /// "<c>name.damaged-yyyyMMdd-HHmmss</c>" and a fresh store is made in its place. Throws when the store cannot
    /// be written there (<see cref="SettingsNotWritableException"/>, or the error of the folder or the file),
    /// leaving the file as it was, or when another process keeps the file locked for longer than
    /// <paramref name="busySeconds"/>.
    /// </summary>
    public static SqliteSettings Open(string path, DebugLog? log = null, int busySeconds = 5)
    {
        path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var store = new SqliteSettings(path, log, busySeconds);
        try
        {
            store.Connect();
        }
        catch (Exception e) when (IsDamage(e) && (File.Exists(path) || Directory.Exists(path)))
        {
            // Move the files while the connection still holds them (closing it would delete a journal that may
            // hold the last writes); what cannot be moved while open is moved after closing.
            store.SetAsidePath = AsideName(path);
            MoveAside(path, store.SetAsidePath, whileOpen: true);
            store.Disconnect();
            store.values.Clear();
            MoveAside(path, store.SetAsidePath, whileOpen: false);
            TidyAside(store.SetAsidePath);
            log?.Error($"settings file {path} could not be read ({e.Message.Trim()}); moved it to {store.SetAsidePath} and started with fresh settings");
            store.Connect();
        }
        return store;
    }

    // Only what says the file itself is bad sets it aside. Busy, locked, full, read-only, cannot-open, permission
    // and I/O errors say nothing about the file (another copy holds it, the disk is full, the folder cannot be
    // written): the caller gets those errors and the file stays where it is, untouched.
    static bool IsDamage(Exception e) => e switch
    {
        SqliteException s => s.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteFormat or SqliteNotADatabase,
        SettingsNotWritableException => false,
        IOException or InvalidDataException or OverflowException or InvalidCastException => true,
        _ => false,
    };

    const int SqliteError = 1, SqliteCorrupt = 11, SqliteFormat = 24, SqliteNotADatabase = 26;

    void Connect()
    {
        if (Directory.Exists(Path)) throw new IOException("a folder stands where the settings file belongs");

        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = busySeconds,
        }.ToString());
        connection.Open();
        var db = connection;
        // A file this process may read but not write opens read-only without a word; every write would then fail.
        if (SQLitePCL.raw.sqlite3_db_readonly(db.Handle, "main") == 1)
            throw new SettingsNotWritableException($"{Path} can be read but not written");

        Execute(db, "PRAGMA journal_mode=WAL;");
        Execute(db, "PRAGMA synchronous=FULL;");
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new InvalidDataException("integrity check failed: " + result);
        }
        Execute(db, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) STRICT, WITHOUT ROWID;");

        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT key, value FROM settings;";
            using var r = read.ExecuteReader();
            while (r.Read()) values[r.GetString(0)] = checked((int)r.GetInt64(1));
        }

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM settings;";
        deleteAll.Prepare();
    }

    static void Execute(SqliteConnection db, string sql)
    {
        using var c = db.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    void Disconnect()
    {
        upsert?.Dispose();
        deleteAll?.Dispose();
        connection?.Dispose();
        upsert = deleteAll = null;
        connection = null;
    }

    static string AsideName(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = path + ".damaged-" + stamp + "-" + n;
        return target;
    }

    static readonly string[] journalSuffixes = { "-wal", "-journal" };

    /// <summary>Moves the file and its journal files to <paramref name="target"/>; a journal left beside a fresh
    /// file must never be replayed into it. The shared-memory index is rebuilt from the journal by whoever opens
    /// the copy, so it is removed rather than moved, and so is an empty journal.</summary>
    static void MoveAside(string path, string target, bool whileOpen)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else if (File.Exists(path)) File.Move(path, target);
            foreach (var suffix in journalSuffixes)
            {
                var journal = path + suffix;
                if (!File.Exists(journal)) continue;
                if (new FileInfo(journal).Length == 0) File.Delete(journal);
                else File.Move(journal, target + suffix);
            }
            if (!whileOpen) File.Delete(path + "-shm");
        }
        catch (IOException) when (whileOpen)
        {
            // Systems that lock open files: try again once the connection is closed.
        }
    }

    /// <summary>Removes what closing the damaged file's connection left beside the copy: an empty journal, the index.</summary>
    static void TidyAside(string target)
    {
        foreach (var suffix in journalSuffixes)
        {
            var journal = target + suffix;
            if (File.Exists(journal) && new FileInfo(journal).Length == 0) File.Delete(journal);
        }
        File.Delete(target + "-shm");
    }

    /// <summary>
    /// Reads the values of the store at <paramref name="path"/> without writing anything there: from a copy in a
    /// temporary folder, so a folder that cannot be written (or a read-only file) still gives what it holds. An
    /// absent file gives nothing; a damaged one throws.
    /// </summary>
    public static IReadOnlyDictionary<string, int> ReadCopy(string path)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        var temp = Directory.CreateTempSubdirectory("settings-copy-").FullName;
        try
        {
            var copy = System.IO.Path.Combine(temp, "settings.db");
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
            db.Open();
            using (var check = db.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                if (check.ExecuteScalar() as string != "ok") throw new InvalidDataException("integrity check failed");
            }
            using var read = db.CreateCommand();
            read.CommandText = "SELECT key, value FROM settings;";
            using var r = read.ExecuteReader();
            while (r.Read()) values[r.GetString(0)] = checked((int)r.GetInt64(1));
            return values;
        }
        finally
        {
            try { Directory.Delete(temp, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        try
        {
            var write = upsert ?? throw new ObjectDisposedException(nameof(SqliteSettings));
            upsertKey!.Value = key;
            upsertValue!.Value = value;
            write.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // The value stays in memory for this run; the log says it was not kept.
            log?.Error($"settings: could not store {key} = {value}: {e.Message.Trim()}");
        }
    }

    /// <summary>All the values in one transaction, committed with a full sync: a kill leaves all of them or none.</summary>
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        foreach (var (key, _) in values) ArgumentNullException.ThrowIfNull(key);
        foreach (var (key, value) in values) this.values[key] = value;
        var write = upsert ?? throw new ObjectDisposedException(nameof(SqliteSettings));
        SqliteTransaction? transaction = null;
        try
        {
            transaction = connection!.BeginTransaction();
            write.Transaction = transaction;
            foreach (var (key, value) in values)
            {
                upsertKey!.Value = key;
                upsertValue!.Value = value;
                write.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            // Nothing of the group is kept on disk; the values stay in memory for this run and the log says so.
            log?.Error($"settings: could not store {values.Length} values together: {e.Message.Trim()}");
        }
        finally
        {
            write.Transaction = null;
            transaction?.Dispose();
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        try
        {
            (deleteAll ?? throw new ObjectDisposedException(nameof(SqliteSettings))).ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            log?.Error($"settings: could not delete the stored keys: {e.Message.Trim()}");
        }
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    public void Dispose() => Disconnect();
}
