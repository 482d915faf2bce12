/*
 * Checks how a Transform combines its own values with those of the parents above it. Each test
 * starts from Rig, which builds a wolf at (10, 0, 0), yawed by 90 degrees and scaled by 2, with a
 * dog as its child, so the expected numbers all derive from those values. The tests then move,
 * turn, scale, detach, reparent or deactivate, and compare world values through Near, which leaves
 * room for float rounding.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    static Fixture Rig(out Transform wolf, out Transform dog)
    {
        // A lambda cannot capture out parameters, so the builder fills these locals and they are
        // copied out once the Fixture is constructed.
        Transform w = null!, d = null!;
        var f = new Fixture(s =>
        {
            w = s.Create("wolf", new Vector3(10, 0, 0)).Transform;
            w.EulerAngles = new Vector3(0, 90, 0);
            w.LocalScale = new Vector3(2, 2, 2);
            d = s.Create("dog", w.GameObject).Transform;
            // In world space the scale makes this (0, 0, 2), the yaw turns it to (2, 0, 0), and
            // the wolf's place brings it to (12, 0, 0).
            d.LocalPosition = new Vector3(0, 0, 1); // one local unit ahead of the wolf
        });
        wolf = w!; dog = d!;
        return f;
    }

    [Fact]
    public void A_child_follows_its_parent_s_place_turn_and_scale()
    {
        Rig(out var wolf, out var dog);
        Near(new Vector3(12, 0, 0), dog.Position);
        wolf.Position = new Vector3(0, 0, 0);
        Near(new Vector3(2, 0, 0), dog.Position);
        Near(Vector3.UnitX, dog.Forward);
    }

    [Fact]
    public void Detaching_keeps_the_world_placement_and_stops_following()
    {
        Rig(out var wolf, out var dog);
        dog.SetParent(null);
        Near(new Vector3(12, 0, 0), dog.Position);
        Near(Vector3.UnitX, dog.Forward);
        // The dog's scale came wholly from the wolf, so detaching has to write the 2 into the
        // dog's own values.
        Near(new Vector3(2, 2, 2), dog.LossyScale);
        wolf.Position += new Vector3(0, 0, 50);
        Near(new Vector3(12, 0, 0), dog.Position);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_placement_keeps_the_local_one()
    {
        Rig(out _, out var dog);
        dog.SetParent(null, worldPositionStays: false);
        Near(new Vector3(0, 0, 1), dog.Position);
    }

    [Theory]
    [InlineData(Space.Self, 12f, 0f, 0f)]   // "ahead" in the wolf's own frame: +X after a yaw of 90
    [InlineData(Space.World, 10f, 0f, 1f)]
    public void Translate_in_own_or_world_space(Space space, float x, float y, float z)
    {
        Rig(out var wolf, out _);
        wolf.SetParent(null);
        // Self moves 2 along +X, from 10 to 12: the wolf's scale of 2 does not stretch the
        // distance, or it would end at 14. World moves 1 along +Z.
        wolf.Translate(new Vector3(0, 0, 2 * (space == Space.Self ? 1 : 0.5f)), space);
        Near(new Vector3(x, y, z), wolf.Position);
    }

    // World values are kept between reads: each change to a parent further up must still reach a child read before it.
    [Theory]
    [InlineData("moved", 2f, 0f, 3f)]
    [InlineData("turned", 10f, 0f, -2f)]
    [InlineData("scaled", 13f, 0f, 0f)]
    [InlineData("reparented", 0f, 0f, 1f)]
    public void A_grandchild_read_before_follows_a_later_change_above_it(string change, float x, float y, float z)
    {
        var f = Rig(out var wolf, out var dog);
        var pup = f.Scene.Create("pup", dog.GameObject).Transform;
        // This read makes the pup keep a world value; without it the later assert could not catch
        // a stale one.
        Near(new Vector3(12, 0, 0), pup.Position);
        switch (change)
        {
            case "moved": wolf.Position = new Vector3(0, 0, 3); break;
            // Yaw becomes 180, so the dog's two units ahead point along -Z: (10, 0, -2).
            case "turned": wolf.Rotate(new Vector3(0, 90, 0)); break;
            case "scaled": wolf.LocalScale = new Vector3(3, 3, 3); break;
            case "reparented": dog.SetParent(f.Scene.Create("den", Vector3.Zero).Transform, worldPositionStays: false); break;
        }
        Near(new Vector3(x, y, z), pup.Position);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        Rig(out var wolf, out var dog);
        // The dog already hangs below the wolf, so accepting this would close the hierarchy into a
        // loop.
        Assert.Throws<InvalidOperationException>(() => wolf.SetParent(dog));
    }

    [Fact]
    public void Deactivating_a_parent_hides_the_child_from_lookups()
    {
        var f = Rig(out var wolf, out var dog);
        wolf.GameObject.SetActive(false);
        Assert.False(dog.GameObject.ActiveInHierarchy);
        Assert.True(dog.GameObject.ActiveSelf);
        Assert.Null(f.World.Find("dog"));
        // The dog's own flag stayed true throughout, so leaving the inactive parent is enough to
        // make it active and findable again.
        dog.SetParent(null);
        Assert.True(dog.GameObject.ActiveInHierarchy);
        Assert.NotNull(f.World.Find("dog"));
    }
}
