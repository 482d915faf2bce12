using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Walks its object towards a destination along the ground, around static obstacles, turning at
/// <see cref="AngularSpeed"/> and stopping within <see cref="StoppingDistance"/>. Disabled, it leaves its object alone.
/// </summary>
public sealed class NavAgent : Component
{
    public Vector3 Destination;
    public float Speed = 3.5f;
    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float AngularSpeed = 120f;
    public float StoppingDistance;
    public bool IsStopped;
    /// <summary>Clearance kept from obstacles.</summary>
    public float Radius = 0.5f;
    /// <summary>Obstacles entirely above this height over the ground do not block the agent.</summary>
    public float Height = 2f;
    public bool HasDestination { get; private set; }

    // The cached path: corners to walk through, the last one the goal.
    internal List<Vector3> corners = new(16);
    internal int corner;
    internal bool hasPath;
    internal Vector3 pathFor;      // destination the path was planned for
    internal bool goalReachable;   // the last corner is the destination itself
    internal int checkCountdown;
    internal int legCorner = -1;   // the corner whose leg was last checked
    internal bool legSeenClear;    // that leg was found clear at least once

    /// <summary>The corners of the current path, the next one first at index <see cref="NextCorner"/>.</summary>
    public IReadOnlyList<Vector3> Path => corners;
    public int NextCorner => corner;
    /// <summary>How many times a path was planned (it is planned again only when the destination moves or the way is blocked).</summary>
    public int PathsPlanned { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    public void SetDestination(Vector3 d) { Destination = d; HasDestination = true; }

    /// <summary>Forget the destination and the path; the agent stands.</summary>
    public void ResetPath() { HasDestination = false; hasPath = false; corners.Clear(); corner = 0; Velocity = Vector3.Zero; }

    /// <summary>Distance left along the path (straight to the destination before one is planned).</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasDestination) return 0f;
            var p = Flat(Transform.Position);
            if (!hasPath || corner >= corners.Count) return Vector3.Distance(p, Flat(Destination));
            float d = Vector3.Distance(p, Flat(corners[corner]));
            for (int i = corner + 1; i < corners.Count; i++) d += Vector3.Distance(Flat(corners[i - 1]), Flat(corners[i]));
            return d;
        }
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    // Coming back to life (re-enabled, re-activated), the agent may have been moved by others: plan afresh.
    internal protected override void OnLive() { hasPath = false; World.Navigation.Add(this); }
    internal protected override void EnabledChanged() { if (Enabled) hasPath = false; }
    internal protected override void OnUnlive() => World.Navigation.Remove(this);
    internal protected override void OnRemoved() => World.Navigation.Remove(this);
    internal protected override void OnCloned() { corners = new List<Vector3>(16); corner = 0; hasPath = false; PathsPlanned = 0; }
}
