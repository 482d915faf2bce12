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
    /// <summary>Set by a signal to end the run early; null when nothing can stop it from outside.</summary>
    public RunStop? Stop;
}
