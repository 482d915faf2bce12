using System.Numerics;

namespace PackTrail.Engine;

/// <summary>Walks its object towards a destination along the ground, around static obstacles.</summary>
public sealed class NavAgent : Component
{
    public Vector3 Destination;
    public float Speed = 3.5f;
    public float AngularSpeed = 120f;
    public float StoppingDistance;
    public bool IsStopped;
    public bool HasDestination { get; private set; }

    public void SetDestination(Vector3 d) { Destination = d; HasDestination = true; }
    public float RemainingDistance => HasDestination ? Vector3.Distance(Flat(Transform.Position), Flat(Destination)) : 0f;
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    internal protected override void OnLive() => World.Navigation.Add(this);
    internal protected override void OnUnlive() => World.Navigation.Remove(this);
    internal protected override void OnRemoved() => World.Navigation.Remove(this);
}

/// <summary>Moves the live agents each frame.</summary>
public sealed class Navigation
{
    readonly World world;
    readonly List<NavAgent> agents = new(32);

    internal Navigation(World world) => this.world = world;

    internal void Add(NavAgent a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void Remove(NavAgent a) => agents.Remove(a);

    internal void Advance(float dt)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsActiveAndEnabled || !a.HasDestination || a.IsStopped || dt <= 0f) continue;
            var t = a.Transform;
            var p = t.Position;
            var to = a.Destination - p; to.Y = 0;
            float dist = to.Length();
            if (dist <= MathF.Max(a.StoppingDistance, 0.05f)) continue;
            var dir = to / dist;
            t.Rotation = Rotation.RotateTowards(t.Rotation, Rotation.LookRotation(dir), a.AngularSpeed * dt);
            float step = MathF.Min(a.Speed * dt, dist - a.StoppingDistance);
            p += dir * step;
            if (world.Terrain != null) p.Y = world.Terrain.SampleHeight(p);
            t.Position = p;
        }
    }
}
