using System.Runtime.CompilerServices;
using PackTrail.Game;

namespace PackTrail.Tests;

/// <summary>
/// Keeps this test or benchmark process (and the processes it starts) out of the player's data folder: unless the caller already chose one, the stored
/// settings and the log of any world that is not given its own folder go to a fresh temporary folder, removed
/// again when the process ends.
/// </summary>
public static class TestDataFolder
{
    public static string Path { get; private set; } = "";

#pragma warning disable CA2255 // must be in place before any test opens the settings
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Claim()
    {
        var chosen = Environment.GetEnvironmentVariable(GameFolder.Data.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(chosen)) { Path = chosen; return; }
        var folder = Directory.CreateTempSubdirectory("packtrail-tests-").FullName;
        Path = folder;
        Environment.SetEnvironmentVariable(GameFolder.Data.EnvironmentVariable, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        };
    }
}
