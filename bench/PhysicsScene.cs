/*
 * Builds a repeatable world for the physics benchmarks to step. Build lays the ground, then
 * movers, trigger zones and blocks, and fills up with Worker objects until the requested number of
 * behaviours is reached. Positions, sizes and motion come from a single random sequence, so equal
 * arguments give an equal layout. Movers then steer themselves in Update, unless a benchmark
 * disables them and shifts their transforms itself.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Bench;

/// <summary>
/// A busy field for the physics benchmarks: kinematic movers sweeping through trigger zones among static
/// blocks on a terrain, plus plain behaviours doing a little work each frame.
/// </summary>
internal static class PhysicsScene
{
    public sealed class Mover : Behaviour
    {
        public Vector3 Home;
        public float Phase, Speed = 1f, Reach = 6f;
        protected override void Start() => Home = Transform.Position;
        protected override void Update()
        {
            Phase += Time.DeltaTime * Speed;
            // The offset is measured from Home rather than added to the last position, so a mover
            // can't drift away: x and z stay within Reach of its spawn point. Phase 0 gives (0, 0,
            // 6) with the default Reach.
            Transform.Position = Home + new Vector3(MathF.Sin(Phase) * Reach, 0f, MathF.Cos(Phase * 0.7f) * Reach);
        }
    }

    public sealed class ZoneCounter : Behaviour
    {
        public int Entered, Staying, Left;
        protected override void OnTriggerEnter(Collider other) => Entered++;
        protected override void OnTriggerStay(Collider other) => Staying++;
        protected override void OnTriggerExit(Collider other) => Left++;
    }

    public sealed class Worker : Behaviour
    {
        public float Value;
        /// <summary>
        /// Starting from 0 the value climbs and settles near 4 at 60 frames a second, so the root
        /// never sees a negative number.
        /// </summary>
        protected override void Update() => Value = Value * 0.5f + MathF.Sqrt(Time.DeltaTime + Value);
    }

    /// <summary>
    /// <paramref name="colliders"/> colliders over a square of <paramref name="side"/> units: half of them moving,
    /// a quarter triggers, a quarter static blocks; <paramref name="behaviours"/> behaviours in all.
    /// </summary>
    public static World Build(int colliders, int behaviours, float side, int seed = 11)
    {
        var world = new World(new DebugLog { Level = LogLevel.Warning });
        // Draws happen in creation order; adding or moving one changes the layout of everything
        // after it.
        var rng = new Random(seed);
        int used = 0;
        world.Scenes.Run("Bench", s =>
        {
            // The ground reaches 10 units past the spawn square on each side, more than a mover's
            // reach of 6.
            var ground = s.Create("ground", new Vector3(-side / 2 - 10, 0, -side / 2 - 10));
            ground.Add<Terrain>(t => { t.Resolution = 65; t.SizeX = t.SizeZ = side + 20; });
            ground.GetComponent<Terrain>()!.Generate((x, z) => 0.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.05f));
            ground.Add<TerrainCollider>();

            Vector3 Spot() => new(rng.NextSingle() * side - side / 2, 1.5f, rng.NextSingle() * side - side / 2);
            // Blocks take what integer division leaves: 7 colliders make 3 movers, 1 zone and 3
            // blocks.
            int movers = colliders / 2, zones = colliders / 4, blocks = colliders - movers - zones;
            for (int i = 0; i < movers; i++)
            {
                var go = s.Create("mover" + i, Spot());
                if (i % 2 == 0) go.Add<SphereCollider>(c => c.Radius = 0.5f);
                else go.Add<BoxCollider>();
                go.Add<Rigidbody>(r => r.IsKinematic = true);
                go.Add<Mover>(m => { m.Phase = rng.NextSingle() * 6f; m.Speed = 0.5f + rng.NextSingle(); });
                used++;
            }
            for (int i = 0; i < zones; i++)
            {
                var go = s.Create("zone" + i, Spot());
                go.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 3, 3); });
                // Movers have already used part of the budget. With 500 colliders and 1000
                // behaviours, 250 movers and 125 counters leave 625 workers; with 250 behaviours
                // the zones get no counter.
                if (used < behaviours) { go.Add<ZoneCounter>(); used++; }
            }
            for (int i = 0; i < blocks; i++)
            {
                var go = s.Create("block" + i, Spot());
                go.Transform.EulerAngles = new Vector3(0, rng.NextSingle() * 90, 0);
                go.Add<BoxCollider>(b => b.Size = new Vector3(1 + rng.NextSingle() * 2, 2, 1 + rng.NextSingle() * 2));
            }
            for (int i = 0; used < behaviours; i++, used++) s.Create("worker" + i).Add<Worker>();
        });
        return world;
    }
}
