/*
 * Checks the small scenery scripts one at a time, each in a scene of its own. A test creates its
 * objects in the callback given to Fixture, which has run by the time the constructor returns, so
 * the captured variables are set from then on. It then advances frames or seconds and compares the
 * transform, active state or sky colour with values worked out from the script's speed or period.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Ambience;

[Collection("statics")]
public class PropsTests
{
    /// <summary>
    /// The object's name picks the axis, and case matters: "garbage" slides along z, while
    /// "Garbage" and "crate" slide along x.
    /// </summary>
    [Theory]
    [InlineData("garbage", 2)]
    [InlineData("Garbage", 0)]
    [InlineData("crate", 0)]
    public void A_sliding_prop_goes_five_units_along_its_axis_and_back_without_end(string name, int axis)
    {
        GameObject prop = null!;
        var f = new Fixture(s => { prop = s.Create(name, new Vector3(1, 2, 3)); prop.Add<MovingObject>(); });
        var start = prop!.Transform.Position;
        f.Seconds(10f);   // 5 units at half a unit a second
        var there = prop.Transform.Position - start;
        Assert.Equal(5f, Component(there, axis), 1);
        // The full distance equals the distance along the axis, so the prop has not drifted along
        // the other two.
        Assert.Equal(5f, there.Length(), 1);
        f.Seconds(10f);
        Assert.True(Vector3.Distance(start, prop.Transform.Position) < 0.1f);
        // A quarter of the 20-second round trip after returning, the prop is 2.5 units out again,
        // which shows that a second round has begun.
        f.Seconds(5f);
        Assert.Equal(2.5f, Component(prop.Transform.Position - start, axis), 1);
    }

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// The script sits on the object it hides, so its timing has to carry on while that object is
    /// inactive. At 60 frames a second half a second is 30 frames; 240 frames hold about eight
    /// runs, and the last is left out because it is still open when the loop ends.
    /// </summary>
    [Fact]
    public void A_blinking_marker_is_shown_half_a_second_and_hidden_half_a_second()
    {
        GameObject marker = null!;
        var f = new Fixture(s => { marker = s.Create("marker"); marker.Add<blinging>(); });
        var shown = new List<bool>();
        for (int i = 0; i < 240; i++) { f.Frames(1); shown.Add(marker!.ActiveSelf); }
        // Count the runs of equal states after the first show: each lasts about 30 frames.
        var runs = new List<int>();
        int run = 1;
        for (int i = 1; i < shown.Count; i++)
        {
            if (shown[i] == shown[i - 1]) run++;
            else { runs.Add(run); run = 1; }
        }
        Assert.True(runs.Count >= 6, $"only {runs.Count} changes in four seconds");
        foreach (var r in runs) Assert.InRange(r, 28, 32);
    }

    [Fact]
    public void A_sky_with_one_colour_always_gets_that_colour_and_several_are_all_picked()
    {
        var only = new Color(0.9f, 0.4f, 0.2f);
        var f = new Fixture(s => s.Create("sky").Add<RandomMatrial>(r => r.Colors = new[] { only }));
        f.Frames(1);
        Assert.Equal(only, f.World.SkyColor);

        var three = new[] { Color.Red, Color.Green, Color.Yellow };
        var seen = new HashSet<Color>();
        for (ulong seed = 1; seed <= 30; seed++)
        {
            var g = new Fixture(s => s.Create("sky").Add<RandomMatrial>(r => r.Colors = three));
            // The colour is picked in the first frame, so the seed has to be set after the scene
            // is built and before that frame. The seeds 1 to 30 are fixed, which makes the outcome
            // the same on each run.
            g.World.Random.Seed(seed);
            g.Frames(1);
            Assert.Contains(g.World.SkyColor, three);
            seen.Add(g.World.SkyColor);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_spinning_prop_turns_about_the_world_vertical_even_when_tilted()
    {
        GameObject prop = null!;
        var f = new Fixture(s =>
        {
            prop = s.Create("gun");
            prop.Transform.Rotation = Rotation.Euler(new Vector3(30, 0, 0));
            prop.Add<Weapon_Rotation>();
        });
        var before = prop!.Transform.Rotation;
        f.Seconds(0.9f);
        // Multiplying the turn from the left applies it about the world's vertical; on the right
        // it would follow the prop's own tilted axis. 90 degrees in 0.9 seconds means 100 degrees
        // a second.
        var expected = Rotation.AngleAxis(90f, Vector3.UnitY) * before;
        Assert.True(Rotation.Angle(expected, prop.Transform.Rotation) < 1.5f);
    }

    [Fact]
    public void A_figure_is_held_at_its_first_point_and_an_empty_list_leaves_it_be()
    {
        GameObject guy = null!, idle = null!, p0 = null!;
        var f = new Fixture(s =>
        {
            p0 = s.Create("p0", new Vector3(4, 0, 4));
            var p1 = s.Create("p1", new Vector3(9, 0, 9));
            guy = s.Create("guy", Vector3.Zero);
            guy.Add<moving_bad_guy>(m => m.points = new[] { p0, p1 });
            idle = s.Create("idle", new Vector3(1, 0, 1));
            idle.Add<moving_bad_guy>(m => m.points = System.Array.Empty<GameObject>());
        });
        f.Frames(1);
        // Moving the point after the first frame shows that the figure follows it from then on,
        // rather than reading its position only at the start.
        p0!.Transform.Position = new Vector3(5, 0, 5);
        f.Seconds(1f);
        Assert.Equal(new Vector3(5, 0, 5), guy!.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 1), idle!.Transform.Position);
    }

    [Fact]
    public void Marker_switches_hide_and_show_their_markers_at_start()
    {
        GameObject hidden = null!, shown = null!;
        var f = new Fixture(s =>
        {
            hidden = s.Create("aar");
            shown = s.Create("ar", active: false);
            // Both switches sit on a third, active object, so they can run although one of the
            // markers starts inactive.
            s.Create("switches").Add<aaarrw>(a => a.aar = hidden).GameObject.Add<arroww>(a => a.ar = shown);
        });
        f.Frames(1);
        Assert.False(hidden!.ActiveSelf);
        Assert.True(shown!.ActiveSelf);
    }
}
