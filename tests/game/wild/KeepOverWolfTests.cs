/*
 * Checks that KeepOverWolf finds the wolf by its tag, follows its X and Z, and enables the arrow's
 * model only while the wolf is active. One test takes the wolf from hidden to shown, moved and
 * hidden again, running frames before each check.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class KeepOverWolfTests
{
    [Fact]
    public void The_arrow_rides_over_the_wolf_and_shows_only_while_the_wolf_is_out()
    {
        GameObject wolf = null!, arrow = null!;
        Model model = null!;
        var f = new Fixture(s =>
        {
            wolf = s.Create("Player", new Vector3(3, 0, 4), active: false);
            wolf.Tag = "Player";
            arrow = s.Create("Arrow", new Vector3(0, 2, 0));
            model = arrow.Add<Model>();
            arrow.Add<KeepOverWolf>(k => k.height = 2f);
        });
        f.Frames(3);
        Assert.False(model!.Enabled);
        Assert.Equal(new Vector3(0, 2, 0), arrow!.Transform.Position);

        // Shown by the level start-up, then running: found by its tag and followed.
        wolf!.SetActive(true);
        f.Frames(1);
        Assert.True(model.Enabled);
        Assert.Equal(new Vector3(3, 2, 4), arrow.Transform.Position);
        // The wolf rises to y 1 and shrinks to half, yet the arrow is still expected at y 2; an
        // unscaled offset of 2 would give 3.
        wolf.Transform.Position = new Vector3(-5, 1, 9);
        wolf.Transform.LocalScale = new Vector3(0.5f);
        f.Frames(1);
        Assert.Equal(new Vector3(-5, 2, 9), arrow.Transform.Position);

        wolf.SetActive(false);
        f.Frames(1);
        Assert.False(model.Enabled);
    }
}
