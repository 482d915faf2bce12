using System.Globalization;

namespace PackTrail.Run;

/// <summary>One line of a script. Run returns false when the script stops there (a failure, or the game ended).</summary>
public abstract class ScriptCommand
{
    public int Line { get; init; }
    public abstract bool Run(ScriptContext ctx);

    internal static string Secs(double s) => s.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}
