/*
 * Checks two animal scripts: GoatKilled, where a jump attack by a body tagged "Player" kills the
 * goat and wins the mission, and Stag_Controller, which leads a stag round four corners. The goat
 * test moves the goat onto the wolf and looks at the effects of one frame. The lap tests get their
 * scene from BuildLap, with the wolf far off, and follow number, which tells the current leg, and
 * starttar, which is false once the first corner is reached.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class GoatAndStagTests
{
    [Theory]
    // the touching body's tag, whether it is jumping, and whether the goat dies
    [InlineData("Player", true, true)]
    [InlineData("Player", false, false)]
    [InlineData("Dog", true, false)]
    public void Only_the_wolfs_jump_attack_kills_the_goat(string tag, bool jumping, bool kills)
    {
        GameObject goat = null!;
        var f = new WolfFixture((scene, w) =>
        {
            w.Stick.Target = null;
            // All three cases use the same wolf and only its tag changes, so "Dog" shows that
            // jumping alone is not enough.
            w.Wolf.Tag = tag;
            w.Anim.AddClip("Eating");
            goat = scene.Create("GOAT", new Vector3(0, 0, 20));
            goat.Tag = "Enemy";
            goat.Add<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
            goat.Add<ClipAnimation>(a => a.AddClip("idle1").AddClip("death", 1f, WrapMode.ClampForever));
            goat.Add<AudioSource>(a => { a.Enabled = false; a.PlayOnAwake = true; a.Clip = new AudioClip("bleat", 1f); });
            goat.Add<GoatKilled>();
        });
        f.Frames(1);
        if (jumping) f.Anim.Play("Attack Jump");
        goat!.Transform.Position = f.Wolf.Transform.Position + new Vector3(0, 0, 0.5f);
        f.Frames(1);

        // The touch is logged in each case, which proves that a goat left alive was really
        // touched.
        Assert.Contains($"goat collider with {f.Wolf.Name}", f.World.Log.Lines);
        Assert.Equal(kills, GuiController.missionComplete);
        Assert.Equal(kills, goat.GetComponent<ClipAnimation>()!.IsPlaying("death"));
        Assert.Equal(kills, goat.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(kills, f.Anim.IsPlaying("Eating"));
        Assert.Equal(kills, f.World.Log.Lines.Contains("wolf attack....."));
    }

    sealed class Lap
    {
        public WolfFixture F = null!;
        public Stag_Controller Walk = null!;
        public GameObject Stag = null!;
        public Vector3[] Points = null!;
    }

    /// <summary>A lap round a 30-unit square, its third corner on a rise the stag does not climb.</summary>
    static Lap BuildLap(Vector3 stagAt)
    {
        var l = new Lap { Points = new[] { new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(30, 2, 30), new Vector3(0, 0, 30) } };
        l.F = new WolfFixture((scene, w) =>
        {
            w.Wolf.Transform.Position = new Vector3(-60, 0, -60);
            w.Stick.Target = null;
            var t = new GameObject[4];
            for (int i = 0; i < 4; i++) t[i] = scene.Create($"lap {i}", l.Points[i]);
            l.Stag = scene.Create("Stag", stagAt);
            l.Stag.Add<ClipAnimation>(a => a.AddClip("idle2").AddClip("walk"));
            l.Walk = l.Stag.Add<Stag_Controller>(s => { s.starttarget = t[0]; s.target2 = t[1]; s.target3 = t[2]; s.target4 = t[3]; s.myTransform = l.Stag; });
        });
        return l;
    }

    [Fact]
    public void The_second_stag_walks_its_lap_round_and_round_turning_only_about_the_vertical()
    {
        var l = BuildLap(new Vector3(-10, 0, -10));
        // The list starts with the value before the first frame and grows only when number
        // changes, so it holds the order of the legs.
        var stages = new List<float> { l.Walk.number };
        // The way to the first corner is about 14 units, near 5 s at 3 units a second (120 units
        // in 40 s). Two laps then end at about 85 s, so 100 s covers the ten entries compared
        // below.
        for (int i = 0; i < 100 * 60; i++)   // two laps of 40 s
        {
            l.F.Frames(1);
            if (l.Walk.number != stages[^1]) stages.Add(l.Walk.number);
            var e = Rotation.ToEuler(l.Stag.Transform.Rotation);
            // DeltaAngle takes the shorter way round, so a pitch of 359.99 counts as 0.01 and not
            // as a large tilt.
            Assert.Equal(0f, MathF.Abs(Mathf.DeltaAngle(0f, e.X)) + MathF.Abs(Mathf.DeltaAngle(0f, e.Z)), 0.01f);
            Assert.Equal(0f, l.Stag.Transform.Position.Y, 0.001f);
        }
        Assert.False(l.Walk.starttar);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 1f, 2f, 3f, 4f, 1f }, stages.Take(10));
        Assert.True(l.Stag.GetComponent<ClipAnimation>()!.IsPlaying("walk"));
    }

    [Fact]
    public void A_stag_placed_beside_its_first_waypoint_starts_towards_the_second_at_once()
    {
        // The first corner is about 1.4 units away, near enough to count as reached on the first
        // frame.
        var l = BuildLap(new Vector3(1, 0, 1));
        l.F.Frames(1);
        Assert.False(l.Walk.starttar);
        Assert.Equal(1f, l.Walk.number);
        Assert.True(Vector3.Distance(l.Stag.Transform.Position, l.Points[1]) < Vector3.Distance(new Vector3(1, 0, 1), l.Points[1]));
    }
}
