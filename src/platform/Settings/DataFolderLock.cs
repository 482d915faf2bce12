namespace PackTrail.Platform;

/// <summary>
/// One process owns a data folder at a time: it holds an exclusive lock on a lock file there for as long as it
/// runs. The system drops the lock when the process ends, however it ends, so a killed game never leaves the
/// folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public enum Outcome
    {
        /// <summary>This process owns the folder until the lock is disposed.</summary>
        Owned,
        /// <summary>Another process owns it.</summary>
        Busy,
        /// <summary>Nothing can be written there (read-only, or a file in the folder's place): nothing to guard.</summary>
        NotWritable,
    }

    readonly FileStream? file;

    DataFolderLock(Outcome outcome, FileStream? file, string? problem)
    {
        Result = outcome;
        this.file = file;
        Problem = problem;
    }

    public Outcome Result { get; }
    /// <summary>Why the folder is busy or cannot be written; null when owned.</summary>
    public string? Problem { get; }

    /// <summary>Tries to own <paramref name="folder"/> (made when missing) through the lock file <paramref name="fileName"/> in it.</summary>
    public static DataFolderLock Take(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(Outcome.NotWritable, null, e.Message);
        }
        try
        {
            // An exclusive share mode is an exclusive advisory lock (flock) on Unix, a share lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(Outcome.Owned, stream, null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(Outcome.NotWritable, null, e.Message);
        }
        catch (IOException e) when (File.Exists(path) && IsHeld(path))
        {
            return new DataFolderLock(Outcome.Busy, null, e.Message);
        }
        catch (IOException e)
        {
            return new DataFolderLock(Outcome.NotWritable, null, e.Message);
        }
    }

    // The lock file is there and can be opened for reading, so what refused it was the lock, not the folder.
    static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return false;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return false; }
    }

    public void Dispose() => file?.Dispose();
}
