/*
 * Checks the trail's fixed-size ring of points: order, overflow, ages, copies and the empty case.
 * The tests also watch the world's list of trails, which holds a trail only while its object is
 * active. Index 0 is the newest point and Count - 1 the oldest.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Render;

public class TrailTests
{
    [Fact]
    public void A_full_ring_keeps_the_newest_points_newest_first_and_drops_the_oldest()
    {
        var f = Fixture.With<Trail>("deer", out var trail);
        int laid = Trail.Capacity + 5;
        // X carries the index, so a point's X tells when it was laid. Five more than fit means
        // points 0 to 4 are overwritten and the oldest one kept has X 5.
        for (int i = 0; i < laid; i++) trail.Add(new Vector3(i, 0, 0), i * 0.5f);
        Assert.Equal(Trail.Capacity, trail.Count);
        Assert.Equal(laid - 1, trail.PointAt(0).X);
        Assert.Equal(laid - Trail.Capacity, trail.PointAt(Trail.Capacity - 1).X);
        Assert.Equal(trail.PointAt(0), trail.Last);
        // laid every half second: the oldest one kept is that much older than the newest
        Assert.Equal((Trail.Capacity - 1) * 0.5f, trail.AgeAt(Trail.Capacity - 1, (laid - 1) * 0.5f), 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.PointAt(Trail.Capacity));
        Assert.Same(trail, Assert.Single(f.World.Visibility.Trails));
    }

    [Fact]
    public void A_copy_starts_with_an_empty_ring_of_its_own_and_a_hidden_object_drops_out_of_the_view()
    {
        var f = Fixture.With<Trail>("rabbit", out var trail);
        trail.Add(new Vector3(1, 0, 2), 0f);
        // Made after the original has a point, so a copied or shared ring would show up as a count
        // of 1.
        var copy = f.World.Instantiate(trail.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Trail>()!;
        f.Frames(1);
        Assert.Equal(0, copy.Count);
        copy.Add(new Vector3(9, 0, 9), 1f);
        Assert.Equal(new Vector3(1, 0, 2), trail.PointAt(0));
        Assert.Equal(2, f.World.Visibility.Trails.Count);
        trail.GameObject.SetActive(false);
        Assert.Same(copy, Assert.Single(f.World.Visibility.Trails));
    }

    [Fact]
    public void An_empty_trail_gives_its_objects_place_as_the_last_point()
    {
        _ = Fixture.With<Trail>("hiker", out var trail);
        // With no points laid, Last has to follow the object's current position.
        trail.Transform.Position = new Vector3(3, 1, 4);
        Assert.Equal(0, trail.Count);
        Assert.Equal(new Vector3(3, 1, 4), trail.Last);
    }
}
