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
    /// Opens (or creates) the store at <paramref name="path"/>. A damaged or unreadable file is renamed to
    /// "<c>name.damaged-yyyyMMdd-HHmmss</c>" and a fresh store is made in its place. Throws only when even a fresh
    /// store cannot be made there (the folder is not writable, say), or when another process keeps the file
    /// locked for longer than <paramref name="busySeconds"/>.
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
            log?.Error($"settings file {path} could not be read ({e.Message.Trim()}); moved it to {store.SetAsidePath} and started with fresh settings");
            store.Connect();
        }
        return store;
    }

    // Busy, locked and full say nothing about the file itself: another copy of the game holds it, or the disk
    // is full. Those are not set aside; the caller gets the error.
    static bool IsDamage(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked or SqliteFull } => false,
        SqliteException or IOException or UnauthorizedAccessException or InvalidDataException or OverflowException => true,
        _ => false,
    };

    const int SqliteBusy = 5, SqliteLocked = 6, SqliteFull = 13;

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

    static readonly string[] journalSuffixes = { "-wal", "-shm", "-journal" };

    /// <summary>Moves the file and its journal files to <paramref name="target"/>; a journal left beside a fresh
    /// file must never be replayed into it.</summary>
    static void MoveAside(string path, string target, bool whileOpen)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else if (File.Exists(path)) File.Move(path, target);
            foreach (var suffix in journalSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        catch (IOException) when (whileOpen)
        {
            // Systems that lock open files: try again once the connection is closed.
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
