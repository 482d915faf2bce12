/*
 * Checks the lion's approach before its duel: LionAttack walks it towards the wolf, and once
 * nearer than 10 it roars, raises runOmega.isRun, enables wolfsFight and switches itself off.
 * Build makes the scene with the duel disabled, so the tests can see that LionAttack is what
 * enables it. A further test covers LionStalkView, which shows a camera object during the
 * approach. The expected figures rest on a walk of 3 units a second.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

/// <summary>
/// runOmega.isRun is static and shared by all tests, so the collection keeps these classes from
/// running in parallel.
/// </summary>
[Collection("statics")]
public class LionAttackTests
{
    sealed class Stalk
    {
        public WolfFixture F = null!;
        public GameObject Lion = null!;
        public LionAttack Attack = null!;
        public wolfsFight Fight = null!;
    }

    /// <summary>The wolf at the origin, the lion "LION" 30 to the north with its duel switched off.</summary>
    static Stalk Build(bool wolfShown = true)
    {
        var st = new Stalk();
        st.F = new WolfFixture((s, w) =>
        {
            w.Stick.Target = null;
            if (!wolfShown) w.Wolf.SetActive(false);
            var point = s.Create("followPoint", w.Wolf);
            point.Transform.LocalPosition = new Vector3(0, 0, 2);
            st.Lion = s.Create("LION", new Vector3(0, 0, 30));
            st.Lion.Transform.Rotation = Rotation.Euler(0, 180, 0);
            st.Lion.Add<ClipAnimation>(a => a.AddClip("walk", 1.2f).AddClip("roar", 2f, WrapMode.Once).AddClip("Run", 0.6f)
                .AddClip("Attack", 0.8f, WrapMode.Once).AddClip("Attack Jump", 0.9f, WrapMode.Once).AddClip("Death01", 1.2f, WrapMode.ClampForever));
            st.Lion.Add<AudioSource>();
            st.Lion.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 2, 3.5f); b.Center = new Vector3(0, 1, 0); });
            st.Lion.Add<NavAgent>(a => { a.Speed = 5f; a.StoppingDistance = 2f; });
            var clip = new AudioClip("roar", 1f);
            st.Fight = st.Lion.Add<wolfsFight>(f => { f.followPoint = point; f.AlphaPower = s.Create("AlphaPower"); f.audioClip = new[] { clip, clip, clip }; });
            st.Fight.Enabled = false;
            st.Attack = st.Lion.Add<LionAttack>();
        });
        return st;
    }

    [Fact]
    public void The_lion_stalks_at_three_then_roars_sends_the_omega_and_hands_over_to_the_duel_once()
    {
        var st = Build();
        st.F.Seconds(1f);
        Assert.True(st.Lion.GetComponent<ClipAnimation>()!.IsPlaying("walk"));
        // One second at 3 a second takes the lion from 30 to 27.
        Assert.Equal(27f, st.Lion.Transform.Position.Z, 1);
        Assert.False(runOmega.isRun);

        int frames = 0;
        // Closing from 27 to 10 takes about 340 frames at 60 a second; the cap of 600 turns a lion
        // that never arrives into a failed check instead of an endless loop.
        while (!st.Attack.isReached && frames++ < 600)
        {
            Assert.False(runOmega.isRun);
            Assert.False(st.Fight.Enabled);
            st.F.Frames(1);
        }
        Assert.True(st.Attack.distance < 10f);
        // A frame covers 3 / 60 = 0.05, so a handover in the first frame under 10 leaves the
        // distance above 9.9; a later one would fall below it.
        Assert.True(st.Attack.distance > 9.9f);
        Assert.True(runOmega.isRun);
        Assert.False(st.Attack.Enabled);
        Assert.True(st.Fight.Enabled);
        Assert.True(st.Lion.GetComponent<ClipAnimation>()!.IsPlaying("roar"));

        // the omega's flight ends at its refuge; the lion does not send it off again, however near it comes
        runOmega.isRun = false;
        st.F.Seconds(2f);
        Assert.False(runOmega.isRun);
        Assert.False(st.Attack.Enabled);
    }

    [Fact]
    public void A_lion_woken_while_the_wolf_is_hidden_waits_for_the_wolf_instead_of_failing()
    {
        var st = Build(wolfShown: false);
        st.F.Seconds(1f);
        // The lion has not moved at all during the wait, so the second after the wolf appears
        // again brings it to exactly 27.
        Assert.Equal(new Vector3(0, 0, 30), st.Lion.Transform.Position);
        st.F.Wolf.SetActive(true);
        st.F.Seconds(1f);
        Assert.Equal(27f, st.Lion.Transform.Position.Z, 1);
        Assert.Same(st.F.Wolf, st.Attack.player);
    }

    [Theory]
    // how far off the wolf stands: the stalk view is up for its 4 seconds, or until the lion has come within 10
    [InlineData(60f, 4f)]
    [InlineData(20f, 10f / 3f)]
    public void The_stalk_view_is_up_while_the_lion_stalks_for_four_seconds_at_most(float wolfAway, float shownFor)
    {
        GameObject view = null!;
        var st = Build();
        st.F.Wolf.Transform.Position = new Vector3(0, 0, 30 - wolfAway);
        st.F.Frames(1);
        view = st.F.World.Scene!.Create("StalkCamera", active: false);
        var cut = st.Lion.Add<LionStalkView>(v => { v.stalker = st.Attack; v.view = view; });
        // The view is sampled 0.1 seconds before and after the expected end, which absorbs the
        // frame of walking already done before the view was added.
        st.F.Seconds(shownFor - 0.1f);
        Assert.True(view.ActiveSelf);
        st.F.Seconds(0.2f);
        Assert.False(view.ActiveSelf);
        Assert.False(cut.Enabled);
        st.F.Seconds(1f);
        Assert.False(view.ActiveSelf);
    }
}
