/*
 * Checks SwitchingScene, a trigger that sends the wolf to a cave and also controls the area's
 * light. The light goes off at the start and comes on a tenth of a second after
 * GuiController.findkutta is raised, which lowers the flag again. When a body tagged Player
 * enters, it is moved to secondPosition, the omega becomes an Enemy, and the light and the gate
 * are switched off, which ends the light handling too. Portal.Build makes the scene, either for
 * the plain fixture or inside a HudFixture, where the real start, pause and resume drive the flag.
 */
using System.Numerics;
using PackTrail.Game.Tests.Mission;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

/// <summary>
/// GuiController.findkutta is static and both written and read here, so the collection keeps these
/// tests from running in parallel with others that use it.
/// </summary>
[Collection("statics")]
public class PortalTests
{
    static readonly Vector3 CaveAt = new(100, 0, 120);

    sealed class Portal
    {
        public GameObject Wolf = null!, Deer = null!, Gate = null!, Second = null!, Light = null!, Omega = null!;
        public SwitchingScene Switch = null!;

        public void Build(Scene s)
        {
            Wolf = Body(s, "Player", "Player", new Vector3(0, 0, -10));
            // A heading other than zero lets a test notice if the move to the cave resets the
            // rotation.
            Wolf.Transform.Rotation = Rotation.Euler(0, 35, 0);
            // The deer has the same body as the wolf, so only the tag can explain why the portal
            // treats them differently.
            Deer = Body(s, "Deer", "Untagged", new Vector3(10, 0, -10));
            Second = s.Create("secondPosition", CaveAt);
            Light = s.Create("direcctionLight", new Vector3(0, 4, 0));
            Light.Add<Light>();
            Omega = s.Create("Omega", new Vector3(110, 0, 130));
            Omega.Tag = "omega";
            Gate = s.Create("Portal", Vector3.Zero);
            Gate.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 4, 3); b.Center = new Vector3(0, 2, 0); });
            Switch = Gate.Add<SwitchingScene>(p => { p.secondPosition = Second; p.direcctionLight = Light; p.omega = Omega; });
        }

        static GameObject Body(Scene s, string name, string tag, Vector3 at)
        {
            var o = s.Create(name, at);
            o.Tag = tag;
            o.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.3f; c.Center = new Vector3(0, 0.65f, 0); });
            return o;
        }
    }

    static (Fixture f, Portal p) Build()
    {
        var p = new Portal();
        var f = new Fixture(p.Build);
        // The first frame lets the portal start, which is when the light goes off.
        f.Frames(1);
        return (f, p);
    }

    [Fact]
    public void The_areas_light_comes_on_a_tenth_of_a_second_after_play_goes_live()
    {
        var (f, p) = Build();
        Assert.False(p.Light.ActiveSelf);

        GuiController.findkutta = true;
        // Three frames are 0.05 seconds, short of the delay; the four that follow bring it to
        // 0.117, just past it.
        f.Frames(3);   // the flag stays up until the light takes it back
        Assert.False(p.Light.ActiveSelf);
        Assert.True(GuiController.findkutta);
        f.Frames(4);
        Assert.True(p.Light.ActiveSelf);
        Assert.False(GuiController.findkutta);
        Assert.Contains(f.Log.Lines, l => l.Contains("light on ho gai"));
    }

    [Fact]
    public void The_wolf_walking_in_is_put_in_the_cave_and_the_portal_closes_for_good()
    {
        var (f, p) = Build();
        GuiController.findkutta = true;
        // The light is brought on first, so that finding it off later is the portal's doing.
        f.Seconds(0.2f);
        Assert.True(p.Light.ActiveSelf);
        var heading = p.Wolf.Transform.Rotation;

        p.Wolf.Transform.Position = new Vector3(0.5f, 0, 0);
        f.Frames(3);

        Assert.Equal(CaveAt, p.Wolf.Transform.Position);
        Assert.Equal(heading, p.Wolf.Transform.Rotation);
        Assert.Equal("Enemy", p.Omega.Tag);
        Assert.False(p.Light.ActiveSelf);
        Assert.False(p.Gate.ActiveSelf);
        Assert.Contains(f.Log.Lines, l => l.Contains("Collider = Player"));

        // Play going live again (a resume) no longer reaches the closed portal.
        GuiController.findkutta = true;
        f.Seconds(0.5f);
        Assert.False(p.Light.ActiveSelf);
        // The flag is still up half a second later, because the inactive gate no longer runs the
        // code that would lower it.
        Assert.True(GuiController.findkutta);
    }

    [Fact]
    public void A_light_on_still_pending_when_the_wolf_goes_through_is_dropped()
    {
        var (f, p) = Build();
        // The gate's box ends at z -1.5 and the wolf's radius is 0.45, so contact begins at -1.95
        // and -2.2 is just clear of it.
        p.Wolf.Transform.Position = new Vector3(0, 0, -2.2f);   // paused at the very edge
        f.Frames(1);
        Assert.True(p.Gate.ActiveSelf);
        GuiController.findkutta = true;                          // resumed, and straight in
        f.Frames(1);
        p.Wolf.Transform.Position = new Vector3(0, 0, 0);
        // The wolf is through at most three frames, or 0.05 seconds, after the flag went up, so
        // the light's delay is still running when the gate closes.
        f.Frames(2);
        Assert.False(p.Gate.ActiveSelf);

        f.Seconds(0.3f);
        Assert.False(p.Light.ActiveSelf);
    }

    [Fact]
    public void A_body_that_is_not_the_wolf_passes_through_unchanged()
    {
        var (f, p) = Build();
        p.Deer.Transform.Position = new Vector3(0, 0, 0.5f);
        f.Frames(3);

        Assert.Equal(new Vector3(0, 0, 0.5f), p.Deer.Transform.Position);
        Assert.Equal("omega", p.Omega.Tag);
        Assert.True(p.Gate.ActiveSelf);
        Assert.Contains(f.Log.Lines, l => l.Contains("Collider = Untagged"));

        // The deer's passage must not use the portal up: the wolf is still sent on afterwards.
        p.Wolf.Transform.Position = Vector3.Zero;
        f.Frames(3);
        Assert.Equal(CaveAt, p.Wolf.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_level_eight_the_light_comes_on_after_start_and_after_every_resume_whichever_updates_first(bool portalFirst)
    {
        var p = new Portal();
        // The portal is built before or after the HUD, so the light must not depend on which of
        // them sees the raised flag first.
        var f = new HudFixture(level: 8, more: p.Build, moreFirst: portalFirst);
        f.Seconds(1f);
        Assert.False(p.Light.ActiveSelf);

        f.Start();
        Assert.False(GuiController.findkutta);
        // 0.15 seconds covers the tenth of a second delay with a few frames to spare.
        f.Seconds(0.15f);
        Assert.True(p.Light.ActiveSelf);

        // Something puts the area dark again; pause and resume light it once more.
        p.Light.SetActive(false);
        f.Gui.BtnController("Pause");
        f.Frames(2);
        f.Gui.BtnController("Resume");
        f.Seconds(0.15f);
        Assert.True(p.Light.ActiveSelf);
        Assert.False(GuiController.findkutta);
    }
}
