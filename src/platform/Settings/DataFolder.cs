namespace PackTrail.Platform;

/// <summary>
/// Where a game keeps its stored settings and its log, under names the game gives. In order: the folder given on
/// the command line, the game's environment variable, <c>$XDG_DATA_HOME/NAME</c>, and <c>~/.local/share/NAME</c>.
/// </summary>
public sealed class DataFolder
{
    public const string SettingsFileName = "settings.db";

    /// <param name="name">The folder's name under the user's data folder; also names the log file (NAME.log).</param>
    /// <param name="environmentVariable">The environment variable that may name the folder instead.</param>
    public DataFolder(string name, string environmentVariable)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name is "." or "..")
            throw new ArgumentException($"'{name}' cannot name a folder", nameof(name));
        ArgumentException.ThrowIfNullOrWhiteSpace(environmentVariable);
        Name = name;
        EnvironmentVariable = environmentVariable;
    }

    public string Name { get; }
    public string EnvironmentVariable { get; }
    public string LogFileName => Name + ".log";
    /// <summary>The file whose lock says which process owns the folder (<see cref="DataFolderLock"/>).</summary>
    public string LockFileName => Name + ".lock";

    public string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    /// <summary>The folder, as a full path; <paramref name="environment"/> reads an environment variable (tests pass their own).</summary>
    public string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);

        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // The XDG base directory rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Name);

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", Name);
    }

    public static string SettingsFile(string folder) => Path.Combine(folder, SettingsFileName);
    public string LogFile(string folder) => Path.Combine(folder, LogFileName);
}
