/*
 * Holds what RoutineSystem must remember between steps of one routine: its nested iterators, its
 * wait conditions and whether it ended.
 */
using System.Collections;
using System.Reflection;

namespace PackTrail.Platform;

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    internal Behaviour Owner = null!;
    internal string? Name;
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal long ResumeFrame;
    internal double ResumeAt;
    internal Routine? WaitFor;
    public bool IsDone { get; internal set; }
}
