namespace PackTrail.Run;

/// <summary>A line that could not be read.</summary>
public readonly record struct ScriptError(int Line, string Message)
{
    public override string ToString() => $"script:{Line}: {Message}";
}
