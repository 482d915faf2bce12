using System.Globalization;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>Something a script waits for or expects about the game.</summary>
public abstract class Condition
{
    /// <summary>What should hold, as the failure message names it.</summary>
    public abstract string Describe();

    /// <summary>Whether it holds now. Checked every frame of a wait, so it formats nothing.</summary>
    public abstract bool Holds(World world);

    /// <summary>What was found instead, for the failure message.</summary>
    public abstract string Found(World world);

    internal static string Dist(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
