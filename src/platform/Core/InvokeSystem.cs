using System.Reflection;

namespace PackTrail.Platform;

/// <summary>Delayed and repeating calls of a behaviour's method by name. They ignore enabled and active flags.</summary>
public sealed class InvokeSystem
{
    sealed class Entry
    {
        public Behaviour Owner = null!;
        public string? Name;
        public Action Call = null!;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    readonly World world;
    readonly List<Entry> entries = new(64);
    // A call scheduled every frame (a blinking light) must not allocate: entries are reused and each behaviour's
    // bound method is made once and kept on the behaviour, so nothing of it stays here once it is destroyed.
    readonly Stack<Entry> spare = new();

    internal InvokeSystem(World world) => this.world = world;

    public int Count => entries.Count;

    /// <summary>
    /// How many times scheduling had to make something new: a method's binding (once per behaviour and method) or a
    /// call record beyond the ones kept for reuse (when more calls wait at once than ever before). Nothing else of a
    /// delayed call allocates.
    /// </summary>
    public long Made { get; private set; }

    internal void Schedule(Behaviour owner, string name, float delay, float interval)
    {
        var calls = owner.boundCalls ??= new Dictionary<string, Delegate>(StringComparer.Ordinal);
        if (name == null || !calls.TryGetValue(name, out var bound) || bound is not Action call)
        {
            var m = MethodLookup.Find(owner.GetType(), name!, typeof(void))
                ?? throw new ArgumentException($"{owner.GetType().Name} on '{owner.GameObject?.Name}' has no method '{name}' to call later", nameof(name));
            calls[name!] = call = (Action)Delegate.CreateDelegate(typeof(Action), owner, m);
            Made++;
        }
        if (spare.Count == 0) { spare.Push(new Entry()); Made++; }
        var e = spare.Pop();
        e.Owner = owner; e.Name = name; e.Call = call;
        e.Due = world.Time.TimeExact + Math.Max(0f, delay);
        e.Interval = interval;
        e.Cancelled = false;
        entries.Add(e);
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    internal bool IsScheduled(Behaviour owner, string name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Phase 4: run what is due, in the order it was scheduled.</summary>
    internal void Run()
    {
        double now = world.Time.TimeExact + 1e-9;
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Due > now) continue;
            if (e.Interval > 0f) e.Due += e.Interval;
            else e.Cancelled = true;
            try { e.Call(); }
            catch (Exception ex) when (!world.RethrowBehaviourErrors)
            {
                world.Log.Error($"{e.Owner.GetType().Name}.{e.Name} on '{e.Owner.GameObject?.Name}': {ex}");
            }
        }
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Cancelled) { entries[kept++] = e; continue; }
            e.Owner = null!; e.Call = null!; e.Name = null;
            spare.Push(e);
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}
