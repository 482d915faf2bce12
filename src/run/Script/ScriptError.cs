namespace PackTrail.Run;

/// <summary>A line that could not be read; printed with what came from the script escaped.</summary>
public readonly record struct ScriptError(int Line, string Message)
{
    public override string ToString() => $"script:{Line}: {ScriptText.Printable(Message)}";
}
