using System.Collections;
using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Wait this many seconds of game time inside a timed routine.</summary>
public sealed class WaitForSeconds
{
    public readonly float Seconds;
    public WaitForSeconds(float seconds) => Seconds = seconds;
}
