/*
 * Checks destinationPoint, which makes a patrolling stag run for its refuge while the wolf is near
 * and loses the mission when it gets there. Build puts patrol and flight on one animal, turns the
 * static play flag on and runs one frame, which already measures the wolf's distance. Tests then
 * place the wolf and run frames of a sixtieth of a second. Once the flight begins, the patrol is
 * off and stays off even when the wolf falls back; a loss is read from the static GuiController.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class DestinationPointTests
{
    sealed class Hunt
    {
        public WolfFixture F = null!;
        public EnemyAI Patrol = null!;
        public destinationPoint Flight = null!;
        public GameObject Refuge = null!;
        public Transform Stag => Patrol.Transform;
        public void WolfAt(Vector3 p) => F.Wolf.Transform.Position = p;
    }

    /// <summary>The stag patrols round the origin; its refuge lies 60 units north; the wolf starts 40 units south.</summary>
    static Hunt Build(Func<float, float, float>? ground = null)
    {
        var h = new Hunt();
        h.F = new WolfFixture((scene, w) =>
        {
            if (ground != null) scene.FindAny("Ground")!.GetComponent<Terrain>()!.Generate(ground);
            w.Wolf.Transform.Position = new Vector3(0, 0, -40);
            w.Stick.Target = null;
            h.Refuge = scene.Create("Refuge", new Vector3(0, 0, 60));
            h.Patrol = Animals.Patrol(scene, "STAG", Vector3.Zero, new[] { new Vector3(-6, 0, 0), new Vector3(6, 0, 0) });
            h.Flight = h.Patrol.GameObject.Add<destinationPoint>(d => { d.destination = h.Refuge; d.speed = 5f; d.escapeReason = "The stag reached its refuge!"; });
        });
        GuiController.findkutta = true;
        h.F.Frames(1);
        return h;
    }

    [Theory]
    // the wolf's distance from the stag, and whether it flees
    [InlineData(15f, false)]
    [InlineData(14.9f, true)]
    public void The_stag_flees_only_once_the_wolf_is_within_fifteen(float gap, bool flees)
    {
        var h = Build();
        h.Stag.Position = Vector3.Zero;
        h.Stag.Rotation = Quaternion.Identity;
        h.WolfAt(new Vector3(0, 0, -gap));
        h.F.Frames(1);
        Assert.Equal(!flees, h.Patrol.Enabled);
        Assert.Equal(!flees, h.Patrol.agent.Enabled);
        if (flees)
        {

            // A frame at 5 units a second covers about 0.083, so two frames take a gap of 14.9
            // past 15, which is why only 0.1 is asked for.
            h.F.Frames(6);   // it soon runs out of the wolf's range, as the wolf stands
            Assert.True(h.Stag.Position.Z > 0.1f);
            Assert.True(h.Patrol.GetComponent<ClipAnimation>()!.IsPlaying("run"));
        }
    }

    [Fact]
    public void Falling_back_leaves_the_stag_standing_until_the_wolf_comes_near_again()
    {
        var h = Build();
        h.WolfAt(h.Stag.Position + new Vector3(0, 0, -10));
        h.F.Seconds(1f);
        h.WolfAt(h.Stag.Position + new Vector3(0, 0, -20));
        h.F.Frames(1);
        var at = h.Stag.Position;
        h.F.Seconds(3f);
        Assert.Equal(at, h.Stag.Position);
        Assert.False(h.Patrol.Enabled);   // the patrol does not come back

        // From 12 the stag gains about 3 units before the standing wolf is 15 away again, hence
        // the bound of 3 below and not the 5 a full second would allow.
        h.WolfAt(h.Stag.Position + new Vector3(0, 0, -12));
        h.F.Seconds(1f);
        Assert.True(h.Stag.Position.Z > at.Z + 3f);
    }

    [Fact]
    public void While_play_is_not_live_the_last_distance_counts()
    {
        var h = Build();
        GuiController.findkutta = false;
        h.WolfAt(h.Stag.Position + new Vector3(0, 0, -5));
        h.F.Seconds(1f);
        Assert.True(h.Patrol.Enabled);
        Assert.Equal(40f, h.Flight.dis, 0.1f);   // as measured while play was live
    }

    [Fact]
    public void Reaching_the_refuge_loses_the_mission_and_says_why()
    {
        var h = Build();
        h.Stag.Position = new Vector3(0, 0, 50);
        h.Stag.Rotation = Quaternion.Identity;
        void Chase(float seconds)
        {
            // The wolf is moved up behind the stag on each frame, since one left standing would
            // soon be out of range and end the run.
            for (int i = 0; i < seconds * 60; i++) { h.WolfAt(h.Stag.Position - new Vector3(0, 0, 8)); h.F.Frames(1); }
        }
        // Ten units to go at 5 a second: 1.5 s leaves 2.5 units, and 0.2 s more leaves 1.5, inside
        // the 2 checked below.
        Chase(1.5f);
        Assert.False(GuiController.gameOver);
        Chase(0.2f);
        Assert.True(GuiController.gameOver);
        Assert.Equal("The stag reached its refuge!", GuiController.strGameOverReason);
        Assert.True(Vector3.Distance(h.Stag.Position, h.Refuge.Transform.Position) < 2f);
    }

    [Fact]
    public void A_mission_already_lost_keeps_its_first_reason_when_the_stag_reaches_its_refuge()
    {
        var h = Build();
        h.Stag.Position = new Vector3(0, 0, 55);
        h.WolfAt(h.Stag.Position - new Vector3(0, 0, 8));
        // The loss comes first and the stag then runs on to its refuge, so its arrival must leave
        // the earlier reason alone.
        GuiController.Lose("Time Over!");
        for (int i = 0; i < 120; i++) { h.WolfAt(h.Stag.Position - new Vector3(0, 0, 8)); h.F.Frames(1); }
        Assert.True(Vector3.Distance(h.Stag.Position, h.Refuge.Transform.Position) < 2f);
        Assert.True(GuiController.gameOver);
        Assert.Equal("Time Over!", GuiController.strGameOverReason);
    }

    [Fact]
    public void The_stag_keeps_to_the_ground_as_it_runs()
    {
        // The ground rises 0.05 per unit north, from 5 at the origin, so a stag that held its
        // height for much over one unit would miss the 0.05 tolerance.
        var h = Build((x, z) => 0.05f * (z + 100f));
        h.WolfAt(new Vector3(0, 0, -10));
        h.F.Seconds(2f);
        var p = h.Stag.Position;
        Assert.Equal(0.05f * (p.Z + 100f), p.Y, 0.05f);
    }
}
