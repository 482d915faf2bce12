using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Where its object has been lately: a fixed ring of points on the ground with the game time each was laid down, the
/// oldest overwritten first. It lays nothing down by itself; the layer above adds points and says how brightly the trail
/// shows (<see cref="Shine"/>, 0 for not at all). Drawing finds it through <see cref="VisibilitySystem"/> and only reads it.
/// </summary>
public sealed class Trail : Component
{
    /// <summary>How many points the ring holds.</summary>
    public const int Capacity = 32;

    // not read-only: a copy of the object owns its own ring
    Vector3[] points = new Vector3[Capacity];
    float[] stamps = new float[Capacity];
    int head, count;

    /// <summary>How long a point shows, in game seconds; older ones are still held but not drawn.</summary>
    public float Span = 5f;
    /// <summary>How brightly the trail shows: 0 not at all, 1 fully.</summary>
    public float Shine;
    public Color Color = Color.White;

    /// <summary>How many points the ring holds now, the newest first.</summary>
    public int Count => count;

    /// <summary>The newest point laid down, or the object's place when there is none.</summary>
    public Vector3 Last => count > 0 ? points[(head + Capacity - 1) % Capacity] : Transform.Position;

    /// <summary>Lays a point down at this game time, over the oldest when the ring is full.</summary>
    public void Add(Vector3 at, float time)
    {
        points[head] = at;
        stamps[head] = time;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }

    /// <summary>The point <paramref name="i"/> steps back from the newest (0 the newest).</summary>
    public Vector3 PointAt(int i) => points[Index(i)];

    /// <summary>How long ago (game seconds, by <paramref name="now"/>) point <paramref name="i"/> was laid down.</summary>
    public float AgeAt(int i, float now) => now - stamps[Index(i)];

    public void Clear() { head = 0; count = 0; }

    int Index(int i)
    {
        if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(i));
        return (head + Capacity - 1 - i) % Capacity;
    }

    internal protected override void OnLive() => World.Visibility.Add(this);
    internal protected override void OnUnlive() => World.Visibility.Remove(this);
    internal protected override void OnRemoved() => World.Visibility.Remove(this);
    internal protected override void OnCloned() => Clear(); // a copy walks its own path
}
