using System.Numerics;
using PackTrail.Engine;
using Xunit;

namespace PackTrail.Platform.Tests.Physics;

public class BroadPhaseTests
{
    static string Name(Collider a, Collider b) => string.CompareOrdinal(a.Name, b.Name) < 0 ? a.Name + "|" + b.Name : b.Name + "|" + a.Name;

    static bool HasBody(Collider c) => c.AttachedRigidbody != null || c.GetComponent<CharacterController>() != null;

    [Theory]
    [InlineData(1, 60, false)]
    [InlineData(2, 500, false)]
    [InlineData(3, 1500, false)]
    [InlineData(4, 500, true)]
    [InlineData(5, 1500, true)]
    public void Finds_the_same_overlapping_pairs_as_testing_all_pairs(int seed, int count, bool withBodiesOnly)
    {
        var f = new Fixture(s => RandomScene.Build(s, new Random(seed), count, withTerrain: true));
        var physics = f.World.Physics;

        var found = new List<(Collider A, Collider B)>();
        physics.OverlappingPairs(found, withBodiesOnly);
        var grid = found.Select(p => Name(p.A, p.B)).ToList();
        Assert.Equal(grid.Count, grid.Distinct().Count());

        var all = physics.Colliders.ToList();
        var brute = new List<string>();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if ((!withBodiesOnly || HasBody(all[i]) || HasBody(all[j])) && PhysicsWorld.Overlaps(all[i], all[j]))
                    brute.Add(Name(all[i], all[j]));

        Assert.NotEmpty(brute);
        Assert.Equal(brute.OrderBy(x => x, StringComparer.Ordinal), grid.OrderBy(x => x, StringComparer.Ordinal));
    }
}
