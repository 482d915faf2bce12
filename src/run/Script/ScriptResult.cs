namespace PackTrail.Run;

/// <summary>How a run ended: the exit code, and the line to print when it failed.</summary>
public sealed class ScriptResult
{
    public const int Success = 0, Failed = 1, BadUsage = 2;

    public int ExitCode { get; init; }
    /// <summary>"script:LINE: expected ... but ...", or null on success.</summary>
    public string? Message { get; init; }
    public bool Quit { get; init; }
}
