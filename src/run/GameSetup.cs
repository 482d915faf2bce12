using PackTrail.Platform;
using PackTrail.Scenes;

namespace PackTrail.Run;

/// <summary>Makes a world with the game's scenes in build order, ready to start.</summary>
public static class GameSetup
{
    /// <summary>
    /// Makes the world. Without a <paramref name="settings"/> store it opens the stored settings (and the log file)
    /// in the data folder: <see cref="GameOptions.DataDir"/>, else <c>PACKTRAIL_DATA_DIR</c>, else the user's.
    /// </summary>
    public static World CreateWorld(GameOptions options, IInputSource? input = null, ISettingsStore? settings = null, DebugLog? log = null)
    {
        log ??= new DebugLog();
        settings ??= OpenSettings(options, log);
        var world = new World(log, settings, input);
        world.Random.Seed(options.Seed);
        world.App.DeveloperMode = options.DeveloperMode;
        world.App.DataFolder = PackTrail.Game.GameFolder.Data.Resolve(options.DataDir);
        world.Ads = GameAds.Service(world);
        GameScenes.Register(world.Scenes);
        if (options.Level is int level) world.Settings.SetInt(PackTrail.Game.StoredKeys.SelectLevel, level);
        return world;
    }

    /// <summary>
    /// Opens the stored settings in the data folder and points <paramref name="log"/> at the log file there. A
    /// damaged settings file is set aside by the store itself; when the folder cannot be used at all the game
    /// still starts, on settings that last only for this run, and the log says so.
    /// </summary>
    public static ISettingsStore OpenSettings(GameOptions options, DebugLog? log)
    {
        var folder = PackTrail.Game.GameFolder.Data.Resolve(options.DataDir);
        if (log != null)
        {
            log.FileName = PackTrail.Game.GameFolder.Data.LogFileName;
            try { log.OpenFile(PackTrail.Game.GameFolder.Data.LogFile(folder)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"no log file in {folder}: {e.Message}");
            }
        }
        try
        {
            var store = SqliteSettings.Open(DataFolder.SettingsFile(folder), log);
            log?.Info($"settings: {store.Path}");
            return store;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            log?.Error($"settings cannot be kept in {folder} ({e.Message.Trim()}); progress of this run will not be saved");
            return new MemorySettings();
        }
    }
}
