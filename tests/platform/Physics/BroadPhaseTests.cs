using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class BroadPhaseTests
{
    static string Name(Collider a, Collider b) => string.CompareOrdinal(a.Name, b.Name) < 0 ? a.Name + "|" + b.Name : b.Name + "|" + a.Name;

    static bool HasBody(Collider c) => c.AttachedRigidbody != null || c.GetComponent<CharacterController>() != null;
    static bool Moves(Collider c) => c.AttachedRigidbody is { IsKinematic: false } || c.GetComponent<CharacterController>() != null;

    // What a step acts on: a trigger with a body on one side, or solids where one side moves by itself.
    static bool StepPair(Collider a, Collider b) => a.IsTrigger || b.IsTrigger ? HasBody(a) || HasBody(b) : Moves(a) || Moves(b);

    /// <summary>Every pair tested against every other, sorted by name.</summary>
    static List<string> BrutePairs(PhysicsSystem physics, bool stepPairs)
    {
        var all = physics.Colliders.ToList();
        var brute = new List<string>();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if ((!stepPairs || StepPair(all[i], all[j])) && PhysicsSystem.Overlaps(all[i], all[j]))
                    brute.Add(Name(all[i], all[j]));
        return brute.OrderBy(x => x, StringComparer.Ordinal).ToList();
    }

    [Theory]
    [InlineData(1, 60, false)]
    [InlineData(2, 500, false)]
    [InlineData(3, 1500, false)]
    [InlineData(4, 500, true)]
    [InlineData(5, 1500, true)]
    public void Finds_the_same_overlapping_pairs_as_testing_all_pairs(int seed, int count, bool stepPairs)
    {
        var f = new Fixture(s => RandomScene.Build(s, new Random(seed), count, withTerrain: true));
        var physics = f.World.Physics;

        var found = new List<(Collider A, Collider B)>();
        physics.OverlappingPairs(found, stepPairs);
        var grid = found.Select(p => Name(p.A, p.B)).ToList();
        Assert.Equal(grid.Count, grid.Distinct().Count());

        var brute = BrutePairs(physics, stepPairs);
        Assert.NotEmpty(brute);
        Assert.Equal(brute, grid.OrderBy(x => x, StringComparer.Ordinal));
    }

    // Between whole builds the grid looks again only at what was marked as changed: every way a collider's bounds
    // or rules can change after it was filed must reach it, or pairs go missing.
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Finds_the_same_pairs_after_colliders_move_resize_and_change_their_rules(int seed, bool stepPairs)
    {
        var rng = new Random(seed);
        var f = new Fixture(s =>
        {
            RandomScene.Build(s, rng, 400, withTerrain: true);
            // Colliders that only move with their parent.
            for (int i = 0; i < 20; i++)
            {
                var holder = s.Create("holder" + i, new Vector3(rng.NextSingle() * 100 - 50, 0, rng.NextSingle() * 100 - 50));
                var child = s.Create("child" + i, holder.Transform.Position + Vector3.UnitY, holder);
                child.Add<BoxCollider>(b => b.Size = new Vector3(1.5f));
                if (i % 2 == 0) holder.Add<Rigidbody>();
            }
        });
        var physics = f.World.Physics;
        var found = new List<(Collider A, Collider B)>();
        physics.OverlappingPairs(found, stepPairs);

        foreach (var c in physics.Colliders.ToList())
        {
            switch (rng.Next(5))
            {
                case 0: c.Center += new Vector3(rng.NextSingle() * 8 - 4, 0, rng.NextSingle() * 8 - 4); break;
                case 1: c.IsTrigger = !c.IsTrigger; break;
                case 2:
                    if (c is BoxCollider box) box.Size *= 3f;
                    else if (c is SphereCollider sphere) sphere.Radius *= 3f;
                    else if (c is CapsuleCollider capsule) capsule.Direction = (capsule.Direction + 1) % 3;
                    else if (c is CharacterController cc) cc.Height *= 2f;
                    break;
                case 4: if (c.Transform.Parent is { } parent) parent.Position += new Vector3(6, 0, 6); break;
            }
        }
        // each held collider onto one of the jumble's, so it has pairs where it lands
        for (int i = 0; i < 20; i++) f.Scene.Find("holder" + i)!.Transform.Position = f.Scene.Find("c" + (i * 7))!.Transform.Position - Vector3.UnitY;

        AssertGridPairs(physics, stepPairs);

        // a body turning kinematic or free changes which solid pairs a step acts on
        foreach (var body in f.Scene.All<Rigidbody>()) body.IsKinematic = !body.IsKinematic;
        AssertGridPairs(physics, stepPairs);
    }

    static void AssertGridPairs(PhysicsSystem physics, bool stepPairs)
    {
        var found = new List<(Collider A, Collider B)>();
        physics.OverlappingPairs(found, stepPairs);
        var grid = found.Select(p => Name(p.A, p.B)).OrderBy(x => x, StringComparer.Ordinal).ToList();
        Assert.Equal(BrutePairs(physics, stepPairs), grid);
    }

    [Fact]
    public void A_mover_crossing_a_wide_field_is_refiled_without_building_the_grid_again()
    {
        GameObject mover = null!;
        var f = new Fixture(s =>
        {
            var rng = new Random(3);
            for (int i = 0; i < 100; i++)
                s.Create("block" + i, new Vector3(rng.NextSingle() * 50, 0, rng.NextSingle() * 50)).Add<BoxCollider>();
            mover = s.Create("mover", new Vector3(0, 0, 25));
            mover.Add<BoxCollider>();
            mover.Add<Rigidbody>(r => r.IsKinematic = true);
        });
        var physics = f.World.Physics;
        f.Frames(2);
        int builds = physics.GridBuilds;

        // out over two thousand cells and back into the field
        for (int k = 0; k < 2000; k++) { mover.Transform.Position += new Vector3(2f, 0, 0); f.Frames(1); }
        mover.Transform.Position = f.Scene.Find("block7")!.Transform.Position;
        f.Frames(1);

        Assert.Equal(builds, physics.GridBuilds);
        AssertGridPairs(physics, stepPairs: false);
    }
}
