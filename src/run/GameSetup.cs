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
        var notices = new List<string>();
        settings ??= OpenSettings(options, log, notices);
        var world = new World(log, settings, input);
        foreach (var notice in notices) world.App.Notify(notice);
        world.Random.Seed(options.Seed);
        world.App.DeveloperMode = options.DeveloperMode;
        world.App.DataFolder = PackTrail.Game.GameFolder.Data.Resolve(options.DataDir);
        world.Ads = GameAds.Service(world);
        world.Ui.ClickSound = SoundBank.Click;
        GameScenes.Register(world.Scenes);
        if (options.Level is int level) world.Settings.SetInt(PackTrail.Game.StoredKeys.SelectLevel, level);
        // The player's volumes and controls from the last run; the window takes its part when it opens.
        PackTrail.Game.PlayerSettings.Apply(world);
        return world;
    }

    /// <summary>Past this size the data folder's log rolls over to one older file (NAME.log.1).</summary>
    public const long LogRollOverBytes = 1_000_000;

    /// <summary>
    /// Opens the stored settings in the data folder and points <paramref name="log"/> at the log file there. A
    /// damaged settings file is set aside by the store itself. When the folder cannot be written the game still
    /// starts, on a copy of what is stored there that lasts only for this run; nothing there is changed.
    /// </summary>
    public static ISettingsStore OpenSettings(GameOptions options, DebugLog? log) => OpenSettings(options, log, null);

    /// <param name="notices">Gets what the player must be told (progress that will not be saved, a damaged file
    /// set aside); null to have those lines only logged.</param>
    public static ISettingsStore OpenSettings(GameOptions options, DebugLog? log, List<string>? notices)
    {
        var folder = PackTrail.Game.GameFolder.Data.Resolve(options.DataDir);
        void Tell(string text)
        {
            if (notices != null) notices.Add(text);
            else log?.Warning(text);
        }
        if (log != null)
        {
            log.FileName = PackTrail.Game.GameFolder.Data.LogFileName;
            try { log.OpenFile(PackTrail.Game.GameFolder.Data.LogFile(folder), LogRollOverBytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"no log file in {folder}: {e.Message}");
            }
        }
        var file = DataFolder.SettingsFile(folder);
        try
        {
            var store = SqliteSettings.Open(file, log);
            log?.Info($"settings: {store.Path}");
            if (store.SetAsidePath != null)
                Tell($"the stored progress could not be read: the old file was moved to {store.SetAsidePath} and the game starts afresh");
            return store;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            string why = $"progress will not be saved: {folder} cannot be written ({e.Message.Trim()})";
            try
            {
                var stored = SqliteSettings.ReadCopy(file);
                Tell(why);
                return new MemorySettings(stored);
            }
            catch (Exception readError) when (readError is IOException or UnauthorizedAccessException or InvalidDataException
                                                  or OverflowException or InvalidCastException or Microsoft.Data.Sqlite.SqliteException)
            {
                Tell($"{why}, and what is stored there could not be read ({readError.Message.Trim()})");
                return new MemorySettings();
            }
        }
    }
}
