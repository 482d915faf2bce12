namespace PackTrail.Run;

/// <summary>What one run of the program does beyond the game's own options.</summary>
public sealed class RunSettings
{
    public GameOptions Game = new();
    /// <summary>The script to run; null to play (in the window) or just start (headless).</summary>
    public string? ScriptPath;
    public float Fps = 60f;
    public string? StateOut;
    public string? LogOut;
}
