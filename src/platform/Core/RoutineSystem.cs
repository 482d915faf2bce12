/*
 * Drives iterators as routines: Start binds a method by name, or takes an iterator, and steps it
 * at once; World's frame loop then calls Resume to step those that are due. Step advances the
 * innermost iterator and records on the Routine when it may go on. Stopping only sets IsDone, and
 * entries leave the list at the end of Resume, so a stop during a pass shifts no index.
 */
using System.Collections;
using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Timed routines: run up to the first wait, resumed after Update each frame.</summary>
public sealed class RoutineSystem
{
    readonly World world;
    readonly List<Routine> running = new(64);

    internal RoutineSystem(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>How many routines have been started in this world. A start allocates (the routine's iterator and its
    /// handle); nothing else of a routine does once it runs.</summary>
    public long Started { get; private set; }

    internal Routine Start(Behaviour owner, string methodName)
    {
        var calls = owner.boundCalls ??= new Dictionary<string, Delegate>(StringComparer.Ordinal);
        // InvokeSystem keeps Actions in the same map, hence the type check; a null name bypasses
        // the map and ends in the ArgumentException.
        if (methodName == null || !calls.TryGetValue(methodName, out var bound) || bound is not Func<IEnumerator> make)
        {
            var m = MethodLookup.Find(owner.GetType(), methodName!, typeof(IEnumerator))
                ?? throw new ArgumentException($"{owner.GetType().Name} on '{owner.GameObject?.Name}' has no routine method '{methodName}'", nameof(methodName));
            make = m.ReturnType == typeof(IEnumerator)
                ? (Func<IEnumerator>)Delegate.CreateDelegate(typeof(Func<IEnumerator>), owner, m)
                : () => (IEnumerator)m.Invoke(owner, null)!;
            calls[methodName!] = make;
        }
        return Start(owner, make(), methodName);
    }

    internal Routine Start(Behaviour owner, IEnumerator e, string? name)
    {
        Started++;
        var r = new Routine { Owner = owner, Name = name };
        r.Stack.Push(e);
        // The caller still gets a handle, already done, so a routine that yields it goes on next
        // frame.
        if (owner.IsDestroyed || !owner.GameObject.activeInHierarchy)
        {
            world.Log.Warning($"routine {name ?? "?"} not started: '{owner.GameObject.Name}' is inactive");
            r.IsDone = true;
            return r;
        }
        // Listed before its first step, so a StopAll or a Stop by name made inside that step finds
        // it.
        running.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var r in running) if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    internal void Stop(Routine r) { if (r != null) r.IsDone = true; }

    /// <summary>
    /// Called from BehaviourUnlive and at teardown but not from BehaviourEnabledChanged, so
    /// disabling a behaviour leaves its routines running.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++) if (running[i].Owner == owner) running[i].IsDone = true;
    }

    /// <summary>Phase 4: resume every routine whose wait is over.</summary>
    internal void Resume()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (world.Time.FrameCount < r.ResumeFrame) continue;
            if (world.Time.TimeExact + 1e-9 < r.ResumeAt) continue;
            // If the awaited routine stands earlier in the list and ends in this pass, the waiter
            // goes on at once; if later, next frame.
            if (r.WaitFor != null && !r.WaitFor.IsDone) continue;
            Step(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    void Step(Routine r)
    {
        r.WaitFor = null;
        while (r.Stack.Count > 0)
        {
            var e = r.Stack.Peek();
            bool more;
            try { more = e.MoveNext(); }
            catch (Exception ex) when (!world.RethrowBehaviourErrors)
            {
                world.Log.Error($"routine {r.Name} on '{r.Owner.GameObject?.Name}': {ex}");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return; // stopped from inside
            if (!more) { r.Stack.Pop(); continue; }
            switch (e.Current)
            {
                // At time 1.00 in frame 10, a 0.05 wait needs both frame 11 and time 1.05; even a
                // zero wait costs one frame.
                case WaitForSeconds w:
                    r.ResumeFrame = world.Time.FrameCount + 1;
                    r.ResumeAt = world.Time.TimeExact + w.Seconds;
                    return;
                // The nested iterator starts within this same step, and when it ends the outer one
                // continues without losing a frame.
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Routine other:
                    r.WaitFor = other;
                    r.ResumeFrame = world.Time.FrameCount + 1;
                    r.ResumeAt = 0;
                    return;
                default:
                    r.ResumeFrame = world.Time.FrameCount + 1;
                    r.ResumeAt = 0;
                    return;
            }
        }
        r.IsDone = true;
    }
}
