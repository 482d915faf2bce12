/*
 * Holds the state of one tween as data: nothing here advances time or moves the target, the
 * setters return the same instance so calls chain, and the end is signalled through a flag.
 */
using System.Reflection;

namespace PackTrail.Platform;

public enum TweenAxis { X, Y, Z }
public enum TweenKind { Move, Rotate }
public enum Ease { Linear }

/// <summary>One running tween of one coordinate or angle.</summary>
public sealed class Tween
{
    public GameObject Target { get; internal set; } = null!;
    public TweenKind Kind { get; internal set; }
    public TweenAxis Axis { get; internal set; }
    public float From { get; internal set; }
    public float To { get; internal set; }
    public float Duration { get; internal set; }
    public bool PingPong { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public bool IsDone { get; internal set; }
    internal float Elapsed;
    internal bool Forward = true;
    internal Action? Complete;

    public Tween SetPingPong() { PingPong = true; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Call the named method of <paramref name="target"/> when the tween ends.</summary>
    public Tween OnComplete(Behaviour target, string method)
    {
        var m = MethodLookup.Find(target.GetType(), method)
            ?? throw new ArgumentException($"{target.GetType().Name} has no method '{method}' to call when a tween ends");
        // Binding here makes a mismatch fail at set-up: an instance method that takes parameters
        // or returns a value does not fit Action, so CreateDelegate throws. A second call replaces
        // the first callback.
        Complete = (Action)Delegate.CreateDelegate(typeof(Action), target, m);
        return this;
    }

    /// <summary>
    /// Only raises the flag: it neither invokes Complete nor puts the target back to From.
    /// </summary>
    public void Cancel() => IsDone = true;
}
