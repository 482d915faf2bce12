using BenchmarkDotNet.Attributes;
using PackTrail.Platform;

namespace PackTrail.Bench;

/// <summary>One whole frame of a busy scene: 1,000 behaviours, 500 colliders (a quarter triggers, half moving).</summary>
[MemoryDiagnoser]
public class PhysicsFrameBenchmark
{
    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = PhysicsScene.Build(colliders: 500, behaviours: 1000, side: 120f);
        world.Run(300);   // past start-up, contacts and pools at their working size
    }

    /// <summary>A frame at 60 per second (a physics step in five frames of six).</summary>
    [Benchmark(Baseline = true)]
    public void Frame() => world.Step(1f / 60f);

    /// <summary>A frame that always holds one physics step.</summary>
    [Benchmark]
    public void FrameWithStep() => world.Step(GameTime.FixedStep);
}

/// <summary>
/// One physics step at collider counts doubling from 500 to 4,000: a frame that holds exactly one step in a scene whose behaviours
/// are off, the movers shifted by the benchmark itself. Either on the same ground (twice as crowded, so
/// about four times the touching pairs) or on ground grown with the count (the same crowding).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    World world = null!;
    PhysicsScene.Mover[] movers = null!;
    float sign = 1f;

    [Params(500, 1000, 2000, 4000)]
    public int Colliders;

    [Params(false, true)]
    public bool SameCrowding;

    [GlobalSetup]
    public void Setup()
    {
        float side = SameCrowding ? 120f * MathF.Sqrt(Colliders / 500f) : 120f;
        world = PhysicsScene.Build(Colliders, behaviours: Colliders / 2, side: side);
        world.Run(120);
        var list = new List<PhysicsScene.Mover>();
        foreach (var m in world.Scene!.All<PhysicsScene.Mover>()) list.Add(m);
        movers = list.ToArray();
        // Only the physics should cost: switch every behaviour off, the benchmark moves the movers.
        foreach (var b in world.Scene.All<Behaviour>()) b.Enabled = false;
        world.Run(10);
    }

    [Benchmark]
    public void Step()
    {
        // Move what moves, as the frame's updates would, then step.
        sign = -sign;
        var d = new System.Numerics.Vector3(0.3f * sign, 0, 0);
        for (int i = 0; i < movers.Length; i++) movers[i].Transform.Position += d;
        world.Step(GameTime.FixedStep);
    }
}
