using PackTrail.Scenes;

namespace PackTrail.Run;

/// <summary>How a run of the game is set up: from the command line, or by a test.</summary>
public sealed class GameOptions
{
    /// <summary>Where the stored settings and the log live; null for the user's data folder.</summary>
    public string? DataDir;
    public ulong Seed = 1;
    /// <summary>Developer keys (coins, wiping progress) work only in developer mode.</summary>
    public bool DeveloperMode;
    /// <summary>How many levels there are: the one number the level option is checked against.</summary>
    public static int LevelCount => Levels.Count;

    /// <summary>Written into "SelectLevel" before the first scene starts; 0 to <see cref="LevelCount"/> - 1.</summary>
    public int? Level;
    public string StartScene = SceneNames.Splash;
    public bool Headless = true;
}
