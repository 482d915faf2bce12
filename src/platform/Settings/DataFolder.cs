namespace PackTrail.Platform;

/// <summary>
/// Where the game keeps its stored settings and its log. In order: the folder given on the command line
/// (<c>--data-dir</c>), the environment variable <c>PACKTRAIL_DATA_DIR</c>, <c>$XDG_DATA_HOME/packtrail</c>, and
/// <c>~/.local/share/packtrail</c>.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PACKTRAIL_DATA_DIR";
    public const string SettingsFileName = "settings.db";
    public const string LogFileName = "packtrail.log";

    public static string Resolve(string commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    /// <summary>The folder, as a full path; <paramref name="environment"/> reads an environment variable (tests pass their own).</summary>
    public static string Resolve(string commandLineDir, Func<string, string> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);

        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // The XDG base directory rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "packtrail");

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "packtrail");
    }

    public static string SettingsFile(string folder) => Path.Combine(folder, SettingsFileName);
    public static string LogFile(string folder) => Path.Combine(folder, LogFileName);
}
