/*
 * Tests the last stretch of a mission, where crossing a boundary takes the wolf out of the
 * player's hands. FedInFedOut first stops the omega's patrol, then leads the wolf to it with the
 * controls hidden, then walks both to the heart, which wins the mission. Build makes the scene
 * with one or more boundaries at the same spot sharing the same panel, controls and heart; tests
 * place the wolf with Approach.WolfAt and step frames. The outcome is read from the static
 * GuiController flags, hence the "statics" collection.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class FedInFedOutTests
{
    /// <summary>
    /// Holds the scene's objects for the tests. The clip and position members look things up at
    /// each use, so they show the current state, not the one at build time.
    /// </summary>
    sealed class Approach
    {
        public WolfFixture F = null!;
        public GameObject Omega = null!, Heart = null!, Fade = null!, Jump = null!;
        public FedInFedOut[] Boundaries = null!;
        public ClipAnimation OmegaAnim => Omega.GetComponent<ClipAnimation>()!;
        public GameObject Stick => F.Stick.GameObject;
        /// <summary>
        /// Measured from where the omega is now, on its -Z side, so the distance is exact even
        /// after the omega has moved.
        /// </summary>
        public void WolfAt(float fromOmega) => F.Wolf.Transform.Position = Omega.Transform.Position + new Vector3(0, 0, -fromOmega);
        public Vector3 Wolf => F.Wolf.Transform.Position;
    }

    /// <summary>
    /// The omega patrolling round (0, 0, 30), the heart 10 beyond it; each boundary a sphere of radius 30 round the
    /// omega. The wolf starts outside them all and is put where a test wants it.
    /// </summary>
    static Approach Build(int boundaries = 1)
    {
        var a = new Approach();
        a.F = new WolfFixture((scene, w) =>
        {
            w.Stick.Target = null;
            w.Anim.AddClip("Walk", 1.1f);
            // The boundary reaches from Z = 0 to 60, so at -40 the wolf is well outside and each
            // test decides when it enters.
            w.Wolf.Transform.Position = new Vector3(0, 0, -40);
            a.Omega = scene.Create("WolfOmega", new Vector3(0, 0, 30));
            a.Omega.Add<ClipAnimation>(c => c.AddClip("Idled").AddClip("Walk").AddClip("Run").AddClip("Rest"));
            a.Omega.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            var route = new GameObject[4];
            for (int i = 0; i < 4; i++) route[i] = scene.Create($"omegaPoint{i + 1}", new Vector3(i % 2 == 0 ? 3 : -3, 0, 30 + i));
            a.Omega.Add<omegaWalking>(o => { o.target1 = route[0]; o.target2 = route[1]; o.target3 = route[2]; o.target4 = route[3]; o.speed = 0.01f; });
            a.Heart = scene.Create("destinationHeart", new Vector3(0, 0, 40));
            a.Heart.SetActive(false);
            a.Fade = scene.Create("fedInOut");
            a.Fade.Add<UiPanel>();
            a.Fade.SetActive(false);
            a.Jump = scene.Create("Jump");
            a.Boundaries = new FedInFedOut[boundaries];
            for (int i = 0; i < boundaries; i++)
            {
                var b = scene.Create($"Boundary{i}", new Vector3(0, 0, 30));
                b.Tag = "boundry";
                b.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 30f; });
                a.Boundaries[i] = b.Add<FedInFedOut>(f => { f.fedInOut = a.Fade; f.joystick = w.Stick.GameObject; f.jumpbutton = a.Jump; f.destinationHeart = a.Heart; });
            }
        });
        // Runs one frame with the wolf still outside, so the behaviours have started and the
        // patrol is on before a test moves anything.
        a.F.Frames(1);
        return a;
    }

    [Fact]
    public void Crossing_the_boundary_stops_the_omega_and_rests_it()
    {
        var a = Build();
        Assert.True(a.Omega.GetComponent<omegaWalking>()!.Enabled);
        // Inside the 30-unit sphere but beyond the 20 where leading begins, so this shows crossing
        // alone.
        a.WolfAt(25f);
        a.F.Frames(1);
        Assert.True(a.Boundaries[0].isWolfEnter);
        Assert.False(a.Omega.GetComponent<omegaWalking>()!.Enabled);
        Assert.True(a.OmegaAnim.IsPlaying("Rest"));
        Assert.True(a.Stick.ActiveSelf);           // beyond 20: the wolf still has its controls
        Assert.False(a.Fade.ActiveSelf);
    }

    /// <summary>
    /// Leading needs a distance above 5 and below 20; the joint walk needs one above 0 and up to 5.
    /// Exactly 0 does neither, although the wolf is inside the boundary.
    /// </summary>
    [Theory]
    // the wolf's distance from the omega once inside the boundary: led to it, joint walk to the heart
    [InlineData(0f, false, false)]
    [InlineData(20f, false, false)]
    [InlineData(19.9f, true, false)]
    [InlineData(5.01f, true, false)]
    [InlineData(5f, false, true)]
    public void Twenty_units_take_the_controls_and_five_start_the_walk_to_the_heart(float distance, bool led, bool joint)
    {
        var a = Build();
        a.WolfAt(distance);
        var from = a.Wolf;
        a.F.Frames(1);

        // In the joint cases the stick and jump button stay visible: the wolf was put straight
        // within 5 units, so it was never led and they were never hidden.
        Assert.Equal(led, !a.Stick.ActiveSelf);
        Assert.Equal(led, !a.Jump.ActiveSelf);
        Assert.Equal(led, a.Fade.ActiveSelf);
        Assert.Equal(joint, a.Boundaries[0].isControlDisable);
        Assert.Equal(joint, a.Heart.ActiveSelf);
        // The omega is kinematic while it patrols or rests and is switched over for the walk to
        // the heart.
        Assert.Equal(joint, !a.Omega.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(led || joint, a.Wolf != from);
        if (led || joint) Assert.True(a.F.Anim.IsPlaying("Walk"));
        if (joint) Assert.True(a.OmegaAnim.IsPlaying("Walk"));
    }

    [Fact]
    public void The_wolf_is_walked_to_the_omega_then_both_to_the_heart_which_wins_the_mission()
    {
        var a = Build(boundaries: 2);
        a.WolfAt(15f);
        // The limit of 20 s makes a walk that never arrives fail at the assertion below instead of
        // looping forever.
        for (int i = 0; i < 60 * 20 && !GuiController.missionComplete; i++) a.F.Frames(1);

        Assert.True(GuiController.missionComplete);
        Assert.True(Vector3.Distance(a.Wolf, a.Heart.Transform.Position) <= 5.1f);
        Assert.True(a.F.Anim.IsPlaying("Idled"));
        Assert.True(a.OmegaAnim.IsPlaying("Idled"));
        Assert.False(a.Fade.ActiveSelf);
        // Both boundaries switch themselves off after the win, so neither can go on moving the
        // wolf in the second that follows.
        Assert.All(a.Boundaries, b => Assert.False(b.Enabled));
        var at = a.Wolf;
        a.F.Seconds(1f);
        Assert.Equal(at, a.Wolf);
    }

    [Fact]
    public void Wolves_that_drift_apart_on_the_walk_home_are_brought_together_again()
    {
        var a = Build();
        a.WolfAt(4f);
        a.F.Frames(2);
        Assert.True(a.Boundaries[0].isControlDisable);
        // With about 4 units between them along Z, 6 sideways makes roughly 7.2, the root of 16 +
        // 36. That is over 5, so the joint walk gives way to leading again.
        a.Omega.Transform.Position += new Vector3(6f, 0, 0);       // the omega drifts off while it turns
        a.F.Frames(1);
        Assert.False(a.Stick.ActiveSelf);                           // the wolf is walked back to it
        for (int i = 0; i < 60 * 20 && !GuiController.missionComplete; i++) a.F.Frames(1);
        Assert.True(GuiController.missionComplete);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 3f)]
    public void Each_boundary_crossed_leads_the_wolf_on_its_own(int boundaries, float walked)
    {
        var a = Build(boundaries);
        a.WolfAt(18f);
        // Facing the omega first makes the walk a straight line, so the drop in distance equals
        // the ground covered.
        a.F.Wolf.Transform.LookAt(a.Omega.Transform.Position);
        a.F.Seconds(0.5f);
        Assert.All(a.Boundaries, b => Assert.True(b.isWolfEnter));
        // One boundary moves the wolf 1.5 units in half a second, and two move it 3, because each
        // adds its own step. Merging them into one shared step would halve the pace with two.
        Assert.InRange(18f - Vector3.Distance(a.Wolf, a.Omega.Transform.Position), walked - 0.1f, walked + 0.1f);
    }

    [Fact]
    public void A_wolf_carried_out_of_reach_while_led_gets_its_controls_back()
    {
        var a = Build();
        a.WolfAt(15f);
        a.F.Frames(5);
        Assert.False(a.Stick.ActiveSelf);
        // Beyond the leading range of 20 but still inside the sphere of 30, so it is the distance
        // that gives the controls back, not leaving the trigger.
        a.WolfAt(26f);
        a.F.Frames(1);
        Assert.True(a.Stick.ActiveSelf);
        Assert.True(a.Jump.ActiveSelf);
        Assert.False(a.Fade.ActiveSelf);
        var at = a.Wolf;
        // The wolf must also stand still now: a lead that was still running would keep moving it.
        a.F.Seconds(0.5f);
        Assert.Equal(at, a.Wolf);

        a.WolfAt(15f);                          // back within reach: led again
        a.F.Frames(1);
        Assert.False(a.Stick.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fade_panel_goes_when_the_mission_ends_either_way(bool won)
    {
        // Two boundaries share the panel, so one must not show it again after the other has hidden
        // it.
        var a = Build(boundaries: 2);
        a.WolfAt(15f);
        a.F.Frames(3);
        Assert.True(a.Fade.ActiveSelf);
        if (won) GuiController.missionComplete = true; else GuiController.gameOver = true;
        a.F.Frames(1);
        Assert.False(a.Fade.ActiveSelf);
        // Taken after the frame in which the end is noticed, so the ten frames below check that
        // leading has really stopped.
        var at = a.Wolf;
        a.F.Frames(10);
        Assert.False(a.Fade.ActiveSelf);
        Assert.Equal(at, a.Wolf);
    }

    [Fact]
    public void Only_the_player_counts_as_crossing()
    {
        var a = Build();
        // Placed about 5 units from the boundary's centre with a character controller, so it is
        // well inside, and only not being the player keeps it from counting.
        var stranger = a.F.World.Scenes.Current!.Create("Stranger", new Vector3(0, 0, 25));
        stranger.Add<CharacterController>();
        a.F.Seconds(0.5f);
        Assert.False(a.Boundaries[0].isWolfEnter);
        Assert.True(a.Omega.GetComponent<omegaWalking>()!.Enabled);
    }
}
