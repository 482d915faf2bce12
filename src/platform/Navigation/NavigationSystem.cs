using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// Moves the live agents each frame. Paths are planned on a grid over the ground between agent and destination
/// (see <see cref="NavGrid"/>), kept while the destination stays put, and planned again when the destination
/// moves or something now stands in the way.
/// </summary>
public sealed class NavigationSystem
{
    /// <summary>A destination that moved less than this keeps its path (the goal corner follows it).</summary>
    public const float ReplanDistance = 0.75f;
    /// <summary>Frames between checks that the leg being walked is still clear.</summary>
    public const int CheckInterval = 15;

    readonly World world;
    readonly List<NavAgent> agents = new(32);
    readonly NavGrid grid;

    internal NavigationSystem(World world) { this.world = world; grid = new NavGrid(world); }

    public IReadOnlyList<NavAgent> Agents => agents;

    internal void Add(NavAgent a) { if (!agents.Contains(a)) agents.Add(a); AgentStamp++; }
    internal void Remove(NavAgent a) { agents.Remove(a); AgentStamp++; }
    /// <summary>Counts agents coming and going (what an agent carries is no obstacle to the others).</summary>
    internal uint AgentStamp { get; private set; }

    internal void Advance(float dt)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsActiveAndEnabled || !a.HasDestination || a.IsStopped || dt <= 0f) { a.Velocity = Vector3.Zero; continue; }
            Steer(a, dt);
        }
    }

    void Steer(NavAgent a, float dt)
    {
        var t = a.Transform;
        var start = t.Position;
        EnsurePath(a, start);
        if (a.corners.Count == 0) { a.Velocity = Vector3.Zero; return; }

        float remaining = a.RemainingDistance;
        float stop = MathF.Max(a.StoppingDistance, 0.01f);
        if (remaining <= stop || !a.goalReachable && a.corner >= a.corners.Count - 1 && FlatDistance(start, a.corners[^1]) <= 0.01f)
        {
            a.Velocity = Vector3.Zero;
            return;
        }

        // Walk the path, through as many corners as this frame's step reaches, no closer than the stopping distance.
        float step = MathF.Min(a.Speed * dt, MathF.Max(0f, remaining - a.StoppingDistance));
        var p = start;
        var heading = Vector3.Zero;
        while (step > 1e-6f && a.corner < a.corners.Count)
        {
            var c = a.corners[a.corner];
            var to = new Vector3(c.X - p.X, 0, c.Z - p.Z);
            float len = to.Length();
            if (len <= step)
            {
                p.X = c.X; p.Z = c.Z;
                step -= len;
                if (len > 1e-6f) heading = to / len;
                if (a.corner < a.corners.Count - 1) a.corner++;
                else break;
            }
            else
            {
                heading = to / len;
                p += heading * step;
                step = 0f;
            }
        }
        if (world.Terrain != null) p.Y = world.Terrain.SampleHeight(p);
        t.Position = p;
        a.Velocity = (p - start) / dt;
        if (heading != Vector3.Zero)
            t.Rotation = Rotation.RotateTowards(t.Rotation, Rotation.LookRotation(heading), a.AngularSpeed * dt);
    }

    void EnsurePath(NavAgent a, Vector3 position)
    {
        bool replan = !a.hasPath || FlatDistance(a.pathFor, a.Destination) > ReplanDistance;
        if (!replan && --a.checkCountdown <= 0 && a.corner < a.corners.Count)
        {
            // Plan again only when a leg seen clear has become blocked: something new stands in the way. A leg the
            // coarse grid let through but the fine check does not is walked as planned, not planned over and over.
            a.checkCountdown = CheckInterval;
            if (a.legCorner != a.corner) { a.legCorner = a.corner; a.legSeenClear = false; }
            if (grid.LegClear(a, position, a.corners[a.corner])) a.legSeenClear = true;
            else if (a.legSeenClear) replan = true;
        }
        if (replan)
        {
            grid.Plan(a, position, a.Destination);
            a.pathFor = a.Destination;
            a.hasPath = true;
            a.corner = 0;
            a.checkCountdown = CheckInterval;
            a.legCorner = 0;
            a.legSeenClear = a.corners.Count > 0 && grid.LegClear(a, position, a.corners[0]);
            a.PathsPlanned++;
        }
        else if (a.goalReachable && a.corners.Count > 0)
        {
            a.corners[^1] = a.Destination; // small moves of the destination: the goal corner follows
        }
    }

    static float FlatDistance(Vector3 a, Vector3 b) { float dx = a.X - b.X, dz = a.Z - b.Z; return MathF.Sqrt(dx * dx + dz * dz); }
}
