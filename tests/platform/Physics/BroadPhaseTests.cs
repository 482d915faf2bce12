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

        var all = physics.Colliders.ToList();
        var brute = new List<string>();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if ((!stepPairs || StepPair(all[i], all[j])) && PhysicsSystem.Overlaps(all[i], all[j]))
                    brute.Add(Name(all[i], all[j]));

        Assert.NotEmpty(brute);
        Assert.Equal(brute.OrderBy(x => x, StringComparer.Ordinal), grid.OrderBy(x => x, StringComparer.Ordinal));
    }
}
