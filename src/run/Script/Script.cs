namespace PackTrail.Run;

/// <summary>A parsed script: its commands in order.</summary>
public sealed class Script
{
    public IReadOnlyList<ScriptCommand> Commands { get; init; } = Array.Empty<ScriptCommand>();
}
