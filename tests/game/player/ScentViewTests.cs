/*
 * Checks the scent sight: holding Q mutes the world and lights scented animals by their distance
 * from the wolf's nose, and releasing it undoes both. Build sets up a scene with one object for
 * each case, and the tests then drive it only through key events, movement and frames. Results are
 * read back from the models' Scent, the trails and the world's Visibility. The falloff formula is
 * checked apart from this, on a bare ScentView with no scene.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

/// <summary>
/// xUnit runs the tests of one named collection one after another, so classes sharing this name do
/// not run at the same time as each other.
/// </summary>
[Collection("statics")]
public class ScentViewTests
{
    sealed class Field
    {
        public Fixture F = null!;
        public ScentView View = null!;
        public GameObject Near = null!, Far = null!, Gone = null!, Plain = null!, Wolf = null!;
    }

    // The wolf at the origin; a rabbit 5 ahead that runs off along +x, a stag 50 off, one past the nose's reach, and a
    // rock with no scent.
    static Field Build()
    {
        var t = new Field();
        t.F = new Fixture(s =>
        {
            t.Wolf = s.Create("Player");
            t.Wolf.Add<Model>();
            // The overlay starts inactive, so finding it active after Q is pressed proves that the
            // key switched it on.
            var view = s.Create("ScentView", t.Wolf, active: false);
            t.View = t.Wolf.Add<ScentView>(v => { v.view = view; v.nose = t.Wolf.Transform; });
            t.Near = Animal(s, "Rabbit", new Vector3(0, 0, 5));
            t.Far = Animal(s, "Stag", new Vector3(0, 0, 50));
            t.Gone = Animal(s, "Goat", new Vector3(0, 0, 200));
            t.Plain = s.Create("Rock", new Vector3(2, 0, 2));
            t.Plain.Add<Model>();
        });
        // One frame runs before the test touches any key, so the scene is already live when the
        // first input arrives.
        t.F.Frames(1);
        return t;
    }

    /// <summary>
    /// The head is a child with a Model of its own, so a test can tell whether the scent reaches
    /// the whole animal or only its root.
    /// </summary>
    static GameObject Animal(Scene s, string name, Vector3 at)
    {
        var a = s.Create(name, at);
        a.Add<Model>();
        var head = s.Create("head", a);
        head.Add<Model>();
        a.Add<Scent>();
        return a;
    }

    static float ScentOf(GameObject o) => o.GetComponent<Model>()!.Scent;

    [Fact]
    public void Holding_Q_mutes_the_world_and_lights_the_scents_by_distance_and_letting_go_puts_it_all_back()
    {
        var t = Build();
        var visibility = t.F.World.Visibility;
        t.F.Input.KeyDown(KeyCode.Q);
        t.F.Frames(1);
        Assert.True(t.View.view.ActiveSelf);
        // The values below are compared exactly, so the fade has to be finished within this half
        // second, not just close to its end.
        t.F.Seconds(0.5f);
        Assert.Equal(1f, visibility.Muted);
        Assert.Equal(1f, ScentOf(t.Near));
        Assert.Equal(1f, t.Near.Transform.GetChild(0).GameObject.GetComponent<Model>()!.Scent);   // its head too
        Assert.InRange(ScentOf(t.Far), 0.2f, 0.8f);
        Assert.Equal(0f, ScentOf(t.Gone));
        Assert.Equal(0f, ScentOf(t.Plain));
        Assert.Equal(0f, ScentOf(t.Wolf));
        // Build adds no Trail, so the one read here was put on the stag by the running code. Its
        // shine must equal the strength shown on the body.
        Assert.Equal(ScentOf(t.Far), t.Far.GetComponent<Trail>()!.Shine);

        t.F.Input.KeyUp(KeyCode.Q);
        t.F.Frames(1);
        Assert.False(t.View.view.ActiveSelf);
        t.F.Seconds(0.5f);
        Assert.Equal(0f, visibility.Muted);
        Assert.Equal(0f, ScentOf(t.Near));
        Assert.Equal(0f, ScentOf(t.Far));
        Assert.Equal(0f, t.Near.GetComponent<Trail>()!.Shine);
    }

    [Fact]
    public void A_moving_scent_lays_its_trail_and_an_eaten_one_stops_shining()
    {
        var t = Build();
        t.F.Input.KeyDown(KeyCode.Q);
        for (int i = 0; i < 120; i++)
        {
            t.Near.Transform.Position += new Vector3(0.1f, 0, 0);   // 6 a second for two seconds
            t.F.Frames(1);
        }
        var trail = t.Near.GetComponent<Trail>()!;
        Assert.InRange(trail.Count, 12, 16);   // a point each 0.8 of its 12
        // The last index holds the oldest point. It was laid near the start of the 120 frames, so
        // it is about 2 seconds old.
        Assert.InRange(trail.AgeAt(trail.Count - 1, t.F.World.Time.Time), 1.7f, 2.01f);
        Assert.Equal(1, t.Far.GetComponent<Trail>()!.Count);   // standing still: where it stands, once
        // Q is still held here, so the shine can only stop because the rabbit is inactive, not
        // because the view was closed.
        t.Near.SetActive(false);
        t.F.Frames(1);
        Assert.Equal(0f, ScentOf(t.Near));
        Assert.Equal(0f, trail.Shine);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(90f, 0f)]
    [InlineData(500f, 0f)]
    public void A_scent_shows_fully_when_near_and_fades_to_nothing_at_the_noses_reach(float distance, float strength)
    {
        // Between near and reach the strength falls in a straight line: at 50 it is (90 - 50) /
        // (90 - 10) = 0.5. Outside that range it stays at 1 or 0.
        var view = new ScentView { near = 10f, reach = 90f };
        Assert.Equal(strength, view.Strength(distance), 3);
    }
}
