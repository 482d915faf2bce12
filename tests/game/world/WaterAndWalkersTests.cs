/*
 * Covers water that reacts to who enters it, figures that pace between two points, and props that
 * remove themselves after leaving the view. The water and prop tests build their scenes inline,
 * while the two walker tests share Build, which returns a Street holding the fixture and the
 * objects. Bodies and the camera are moved by writing their transforms, and frames must run
 * afterwards before the scripts' reactions can be read.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Ambience;

[Collection("statics")]
public class WaterAndWalkersTests
{
    /// <summary>
    /// Entering acts and logs only for the "Player" tag. Leaving logs "on trigger Exit" for any of
    /// the three tags, but the second message appears for the player alone.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    [InlineData("Untagged", false)]
    public void Only_the_wolf_switches_the_water_on_and_off(string tag, bool switches)
    {
        GameObject body = null!, surface = null!, ripples = null!;
        var f = new Fixture(s =>
        {
            surface = s.Create("surface", active: false);
            ripples = s.Create("ripples", active: false);
            // The trigger spans z 8 to 12, so the walker is outside at z 0, inside at z 10 and
            // outside again at z 30.
            var stream = s.Create("stream", new Vector3(0, 0, 10));
            stream.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4, 2, 4); });
            stream.Add<waterSurfaceExit>(w => w.water = new[] { surface, ripples });
            body = s.Create("walker", Vector3.Zero);
            body.Tag = tag;
            body.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            body.Add<BoxCollider>();
        });
        f.Frames(2);
        body!.Transform.Position = new Vector3(0, 0, 10);
        f.Frames(3);
        Assert.Equal(switches, surface!.ActiveSelf);
        Assert.Equal(switches, ripples!.ActiveSelf);
        Assert.Equal(switches, f.Log.Contains("on trigger Enterasd"));
        Assert.False(f.Log.Contains("on trigger Exit"));

        body.Transform.Position = new Vector3(0, 0, 30);
        f.Frames(3);
        Assert.False(surface.ActiveSelf);
        Assert.False(ripples.ActiveSelf);
        Assert.True(f.Log.Contains("on trigger Exit"));
        Assert.Equal(switches, f.Log.Contains("player exit from collider"));
    }

    sealed class Street
    {
        public Fixture F = null!;
        public GameObject Walker = null!, A = null!, B = null!;
        public Walking_People People => Walker.GetComponent<Walking_People>()!;
    }

    /// <summary>
    /// The name decides where the animator comes from: a "Human" figure finds the one on its own
    /// object, so wireAnimator can be false, while another figure needs it assigned.
    /// </summary>
    static Street Build(string name, bool wireAnimator)
    {
        var st = new Street();
        st.F = new Fixture(s =>
        {
            st.A = s.Create("target1", new Vector3(0, 0, 10));
            st.B = s.Create("target2", new Vector3(10, 0, 10));
            st.Walker = s.Create(name, Vector3.Zero);
            var anim = st.Walker.Add<Animator>();
            st.Walker.Add<Walking_People>(w => { w.target1 = st.A; w.target2 = st.B; if (wireAnimator) w.anim = anim; });
        });
        return st;
    }

    [Fact]
    public void A_passer_by_paces_between_its_two_points_walking_all_the_way()
    {
        var st = Build("Human_walker", wireAnimator: false);
        st.F.Frames(1);
        Assert.True(st.Walker.GetComponent<Animator>()!.GetBool("IDleWalk"));
        Assert.Equal(1f, st.People.number);

        float nearestA = float.MaxValue, nearestB = float.MaxValue;
        var seen = new List<float>();
        // 40 seconds at 2 units a second cover about 80 units. With 10 units to the first point
        // and 10 between the two, that is enough for several legs each way.
        for (int i = 0; i < 60 * 40; i++)
        {
            var before = st.Walker.Transform.Position;
            st.F.Frames(1);
            float step = Vector3.Distance(before, st.Walker.Transform.Position);
            // One frame at that speed covers 2/60, about 0.033 units; the small extra allows for
            // rounding.
            Assert.True(step < 2f / 60f + 1e-4f, "walks at its speed, never jumps");
            nearestA = MathF.Min(nearestA, Vector3.Distance(st.Walker.Transform.Position, st.A.Transform.Position));
            nearestB = MathF.Min(nearestB, Vector3.Distance(st.Walker.Transform.Position, st.B.Transform.Position));
            // A number is added only when it changes, so four entries mean that the figure has
            // switched its target at least three times.
            if (seen.Count == 0 || seen[^1] != st.People.number) seen.Add(st.People.number);
        }
        // The limit of 1.1 rather than zero allows the figure to turn round about a unit short of
        // a point.
        Assert.True(nearestA < 1.1f && nearestB < 1.1f, $"nearest {nearestA} {nearestB}");
        Assert.True(seen.Count >= 4, "goes back and forth");
        for (int i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
    }

    [Fact]
    public void A_figure_not_named_human_uses_the_animator_wired_to_it()
    {
        var st = Build("Sitter", wireAnimator: true);
        st.F.Frames(2);
        Assert.True(st.Walker.GetComponent<Animator>()!.GetBool("IDleWalk"));
        Assert.True(st.Walker.Transform.Position.Z > 0f);
    }

    /// <summary>
    /// The camera first looks along +z, with the can in front and the box behind. After the quarter
    /// turn both lie at right angles to the view, so the only difference left is that the can had
    /// been seen. Being out of view is not enough to remove a prop.
    /// </summary>
    [Fact]
    public void A_prop_removes_itself_once_it_has_been_seen_and_goes_out_of_view()
    {
        GameObject seen = null!, never = null!, cam = null!;
        var f = new Fixture(s =>
        {
            cam = s.Create("Camera", Vector3.Zero);
            cam.Add<Camera>();
            seen = s.Create("can", new Vector3(0, 0, 10));
            seen.Add<Model>();
            seen.Add<Destroyer>();
            never = s.Create("box", new Vector3(0, 0, -10));
            never.Add<Model>();
            never.Add<Destroyer>();
        });
        f.Frames(3);
        Assert.False(seen!.IsDestroyed);
        cam!.Transform.Rotation = Rotation.Euler(0, 90, 0);
        f.Frames(2);
        Assert.True(seen.IsDestroyed);
        Assert.False(never!.IsDestroyed);
    }
}
