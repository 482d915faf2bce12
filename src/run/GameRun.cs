using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Scenes;

namespace PackTrail.Run;

/// <summary>
/// One run: read the script (refusing it whole if a line is bad), take the data folder (refusing to run when
/// another copy of the game owns it), make the world, start the first scene, run the script on the given frame
/// host, and write the state file on the way out whatever happened, a stop by a signal included.
/// </summary>
public static class GameRun
{
    /// <param name="makeHost">The frame host for the world: headless, or the window.</param>
    /// <param name="play">Runs the game for a person when there is no script; null headless.</param>
    public static int Run(RunSettings settings, Func<World, IFrameHost> makeHost, Action<IFrameHost>? play, TextWriter error)
    {
        Script? script = null;
        if (settings.ScriptPath != null)
        {
            var text = ScriptFile.Read(settings.ScriptPath, out var problem);
            if (text == null)
            {
                error.WriteLine(problem);
                return ScriptResult.BadUsage;
            }
            script = ScriptParser.Parse(text, out var errors);
            if (errors.Count > 0)
            {
                ScriptFile.Report(errors, error);
                return ScriptResult.BadUsage;
            }
        }

        var scene = settings.Game.StartScene ?? SceneNames.Splash;
        // Checked against the build list before any world (or stored settings) is made.
        if (!GameScenes.Exists(scene))
        {
            error.WriteLine($"unknown scene '{ScriptText.Printable(scene)}'; the scenes are {string.Join(", ", GameScenes.Names)}");
            return ScriptResult.BadUsage;
        }

        // One game owns a data folder at a time: a second copy would keep its own picture of the store in memory
        // and overwrite the first one's progress. A folder that cannot be written has nothing to guard.
        var folder = GameFolder.Data.Resolve(settings.Game.DataDir);
        if (PathCheck.Problem(folder, FolderSource(settings.Game.DataDir)) is { } badFolder)
        {
            error.WriteLine(badFolder);
            return ScriptResult.BadUsage;
        }
        using var owner = DataFolderLock.Take(folder, GameFolder.Data.LockFileName);
        if (owner.Result == DataFolderLock.Outcome.Busy)
        {
            error.WriteLine($"another copy of the game is using the data folder {ScriptText.Printable(folder)}; close it first, or give this one a folder of its own with --data-dir");
            return ScriptResult.BadUsage;
        }

        // Each run starts from the statics a fresh process has, so runs in one process match runs in many.
        GameStatics.Reset();
        var log = new DebugLog();
        IFrameHost? host = null;
        World? world = null;
        int code = ScriptResult.Success;
        try
        {
            world = GameSetup.CreateWorld(settings.Game, log: log);
            foreach (var notice in world.App.Notices) error.WriteLine(ScriptText.Printable(notice));
            // Opened after the world, so these lines go here rather than to the data folder's log.
            if (settings.LogOut != null && !OpenLog(log, settings.LogOut, error)) return ScriptResult.BadUsage;
            world.Scenes.LoadNow(scene);
            // The script presses through the world's own scripted input; a window host merges that same input
            // with the real devices, so it is taken before the host replaces the world's input source.
            var scripted = world.Input.Source as ScriptedInput;
            host = makeHost(world);
            if (script != null)
            {
                var result = ScriptRunner.Run(script, new ScriptContext(world, host, scripted, settings.Stop));
                if (result.Message != null) error.WriteLine(ScriptText.Printable(result.Message));
                code = result.ExitCode;
            }
            else play?.Invoke(host);
        }
        catch (Exception e)
        {
            error.WriteLine($"the game failed: {e.GetType().Name}: {e.Message}");
            code = ScriptResult.Failed;
        }
        finally
        {
            if (settings.Stop is { Requested: true } stop) code = stop.ExitCode;
            if (world != null && settings.StateOut != null && !SaveState(world, settings.StateOut, error) && code == ScriptResult.Success)
                code = ScriptResult.Failed;
            (host as IDisposable)?.Dispose();
            (world?.Settings as IDisposable)?.Dispose();
            log.Dispose();
        }
        return code;
    }

    // Where the data folder's path came from, for the message that refuses it.
    static string FolderSource(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return "the data folder";
        var variable = GameFolder.Data.EnvironmentVariable;
        return string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(variable)) ? "the data folder (from XDG_DATA_HOME or HOME)" : variable;
    }

    static bool OpenLog(DebugLog log, string path, TextWriter error)
    {
        try { log.OpenFile(path); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"cannot open log file '{ScriptText.Printable(path)}': {ScriptText.Printable(e.Message)}");
            return false;
        }
    }

    static bool SaveState(World world, string path, TextWriter error)
    {
        try { StateFile.Save(world, path); return true; }
        catch (Exception e)
        {
            error.WriteLine($"cannot write state file '{ScriptText.Printable(path)}': {ScriptText.Printable(e.Message)}");
            return false;
        }
    }
}
