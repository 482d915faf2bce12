using System.Runtime.CompilerServices;
using System.Text;

namespace PackTrail.Platform;

public enum LogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3, Off = 4 }

/// <summary>
/// Free-text lines with a level. A line below the current level is never formatted: the interpolated-string
/// handler checks the level before any hole is filled.
/// </summary>
public sealed class DebugLog : IDisposable
{
    /// <summary>Captured lines kept in memory; the oldest go first, so a long session cannot fill the memory.</summary>
    public const int CaptureLimit = 50_000;

    readonly object gate = new();
    readonly Queue<string> captured = new();
    AppendOnlyFile? file;

    /// <summary>Name of the log file <see cref="UseDataFolder"/> opens; the game names it.</summary>
    public string FileName { get; set; } = "game.log";
    public LogLevel Level { get; set; } = LogLevel.Info;
    public bool ToConsole { get; set; }
    /// <summary>Keep every line in memory (tests and the script runner read them back).</summary>
    public bool Capture { get; set; } = true;
    public int LineCount { get; private set; }

    public bool IsEnabled(LogLevel level) => level >= Level && Level != LogLevel.Off;

    /// <summary>The file lines go to, when one is open.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The older file a log file rolls over to.</summary>
    public static string OlderFile(string path) => path + ".1";

    /// <summary>Past this many bytes the open file rolls over (see <see cref="OpenFile"/>); 0 when it may grow.</summary>
    public long RollOverBytes { get; private set; }

    long fileBytes;

    /// <summary>
    /// Write lines to the log file in <paramref name="dataFolder"/> from now on. A folder that cannot be written is
    /// reported (in memory and on the console) and the game goes on without a log file.
    /// </summary>
    public bool UseDataFolder(string dataFolder)
    {
        if (string.IsNullOrEmpty(dataFolder)) return false;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (FilePath == Path.GetFullPath(path)) return true;
            OpenFile(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            bool console = ToConsole;
            ToConsole = true;
            Write(LogLevel.Warning, $"no log file in '{dataFolder}': {e.Message}");
            ToConsole = console;
            return false;
        }
    }

    /// <summary>Also write lines to this file: each line added at its end in one write, so copies of the game
    /// sharing the file never tear or lose each other's lines.</summary>
    /// <param name="rollOverBytes">Past this many bytes the file is renamed to <see cref="OlderFile"/> (replacing an
    /// older one) and a new one begun, when it is opened and as lines go in, so the log keeps at most two files' worth
    /// across runs; 0 lets it grow.</param>
    public void OpenFile(string path, long rollOverBytes = 0)
    {
        lock (gate)
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            long size = SizeOf(full);
            if (rollOverBytes > 0 && size > rollOverBytes && RollOver(full)) size = 0;
            var opened = new AppendOnlyFile(full);
            file?.Dispose();
            file = opened;
            FilePath = full;
            fileBytes = size;
            RollOverBytes = rollOverBytes;
        }
    }

    static long SizeOf(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length : 0;
    }

    // The rename is one step, so a kill at any moment leaves either the full file or the older one in place.
    static bool RollOver(string path)
    {
        try { File.Move(path, OlderFile(path), overwrite: true); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    void RollOverOpenFile(string path)
    {
        file!.Dispose();
        file = null;
        RollOver(path);
        // Even when the rename failed, the count starts again, so a file that cannot be renamed is not tried each line.
        fileBytes = SizeOf(path);
        if (fileBytes > RollOverBytes) fileBytes = 0;
        file = new AppendOnlyFile(path);
    }

    public void Write(LogLevel level, string text)
    {
        if (!IsEnabled(level)) return;
        lock (gate)
        {
            LineCount++;
            Keep(text);
            if (file != null) WriteToFile(level, text);
            if (ToConsole) Console.Error.WriteLine($"[{level}] {text}");
        }
    }

    void Keep(string line)
    {
        if (!Capture) return;
        if (captured.Count == CaptureLimit) captured.Dequeue();
        captured.Enqueue(line);
    }

    // A file that stops taking lines (a full disk, a vanished drive) is dropped: the game goes on without it.
    void WriteToFile(LogLevel level, string text)
    {
        if (file == null) return;
        try
        {
            fileBytes += file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {text}");
            if (RollOverBytes > 0 && fileBytes > RollOverBytes) RollOverOpenFile(FilePath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string? lost = FilePath;
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
            FilePath = null;
            string note = $"log file {lost} stopped taking lines ({e.Message}); going on without it";
            Keep(note);
            Console.Error.WriteLine($"[{LogLevel.Warning}] {note}");
        }
    }

    public void Write(LogLevel level, [InterpolatedStringHandlerArgument("", "level")] ref LogHandler line)
    {
        if (line.Enabled) Write(level, line.ToStringAndClear());
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugLineHandler line) { if (line.Inner.Enabled) Write(LogLevel.Debug, line.Inner.ToStringAndClear()); }
    public void Info([InterpolatedStringHandlerArgument("")] ref InfoLineHandler line) { if (line.Inner.Enabled) Write(LogLevel.Info, line.Inner.ToStringAndClear()); }
    public void Warning([InterpolatedStringHandlerArgument("")] ref WarningLineHandler line) { if (line.Inner.Enabled) Write(LogLevel.Warning, line.Inner.ToStringAndClear()); }
    public void Error([InterpolatedStringHandlerArgument("")] ref ErrorLineHandler line) { if (line.Inner.Enabled) Write(LogLevel.Error, line.Inner.ToStringAndClear()); }

    /// <summary>Lines written since the log was made (when capturing).</summary>
    public IReadOnlyList<string> Lines { get { lock (gate) return captured.ToArray(); } }

    public bool Contains(string text)
    {
        lock (gate)
        {
            foreach (var l in captured) if (l.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public void ClearCaptured() { lock (gate) captured.Clear(); }

    public void Dispose() { lock (gate) { file?.Dispose(); file = null; FilePath = null; } }
}

[InterpolatedStringHandler]
public ref struct LogHandler
{
    DefaultInterpolatedStringHandler inner;
    public readonly bool Enabled;

    public LogHandler(int literalLength, int formattedCount, DebugLog log, LogLevel level, out bool isEnabled)
    {
        Enabled = isEnabled = log.IsEnabled(level);
        inner = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string s) => inner.AppendLiteral(s);
    public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string format) => inner.AppendFormatted(value, format);
    public void AppendFormatted(string value) => inner.AppendFormatted(value);
    public string ToStringAndClear() => inner.ToStringAndClear();
}

[InterpolatedStringHandler]
public ref struct DebugLineHandler
{
    public LogHandler Inner;
    public DebugLineHandler(int l, int f, DebugLog log, out bool ok) => Inner = new LogHandler(l, f, log, LogLevel.Debug, out ok);
    public void AppendLiteral(string s) => Inner.AppendLiteral(s);
    public void AppendFormatted<T>(T v) => Inner.AppendFormatted(v);
    public void AppendFormatted<T>(T v, string format) => Inner.AppendFormatted(v, format);
}

[InterpolatedStringHandler]
public ref struct InfoLineHandler
{
    public LogHandler Inner;
    public InfoLineHandler(int l, int f, DebugLog log, out bool ok) => Inner = new LogHandler(l, f, log, LogLevel.Info, out ok);
    public void AppendLiteral(string s) => Inner.AppendLiteral(s);
    public void AppendFormatted<T>(T v) => Inner.AppendFormatted(v);
    public void AppendFormatted<T>(T v, string format) => Inner.AppendFormatted(v, format);
}

[InterpolatedStringHandler]
public ref struct WarningLineHandler
{
    public LogHandler Inner;
    public WarningLineHandler(int l, int f, DebugLog log, out bool ok) => Inner = new LogHandler(l, f, log, LogLevel.Warning, out ok);
    public void AppendLiteral(string s) => Inner.AppendLiteral(s);
    public void AppendFormatted<T>(T v) => Inner.AppendFormatted(v);
    public void AppendFormatted<T>(T v, string format) => Inner.AppendFormatted(v, format);
}

[InterpolatedStringHandler]
public ref struct ErrorLineHandler
{
    public LogHandler Inner;
    public ErrorLineHandler(int l, int f, DebugLog log, out bool ok) => Inner = new LogHandler(l, f, log, LogLevel.Error, out ok);
    public void AppendLiteral(string s) => Inner.AppendLiteral(s);
    public void AppendFormatted<T>(T v) => Inner.AppendFormatted(v);
    public void AppendFormatted<T>(T v, string format) => Inner.AppendFormatted(v, format);
}
