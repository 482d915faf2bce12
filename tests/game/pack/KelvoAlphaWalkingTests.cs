/*
 * Checks KelvoAlpha_walking, which leads the wolf along four waypoints, judges the distance
 * between them and ends the mission by an attack at the last stop. Build sets up the alpha, its
 * message and the waypoints; tests then place the wolf, set static flags and step frames. The
 * field number holds the current leg, with 5 meaning arrived, and dis holds the distance last
 * measured. That distance is only measured once GuiController.findkutta is set, so tests about
 * distance raise it before they step.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class KelvoAlphaWalkingTests
{
    sealed class Den
    {
        public WolfFixture F = null!;
        public GameObject Alpha = null!, Msg = null!;
        public KelvoAlpha_walking Walk = null!;
        public Text3D Text => Msg.GetComponent<Text3D>()!;
    }

    /// <summary>The alpha at the origin facing +z, its waypoints on a square to the north, the wolf far off to the south.</summary>
    static Den Build(params Vector3[] waypoints)
    {
        // Without arguments the square route is used. Otherwise four points are needed: the loop
        // below reads indexes 0 to 3, so a shorter list throws and extra points are ignored.
        if (waypoints.Length == 0) waypoints = new[] { new Vector3(0, 0, 10), new Vector3(10, 0, 20), new Vector3(20, 0, 10), new Vector3(10, 0, 0) };
        var d = new Den();
        d.F = new WolfFixture((scene, w) =>
        {
            w.Wolf.Transform.Position = new Vector3(0, 0, -50);
            w.Stick.Target = null;   // the wolf stays exactly where a test puts it
            d.Alpha = scene.Create("Alpha", Vector3.Zero);
            d.Alpha.Add<ClipAnimation>(a => a.AddClip("Walk").AddClip("Idled"));
            d.Msg = scene.Create("textMsg", d.Alpha);
            d.Msg.Add<Text3D>();
            var t = new GameObject[4];
            for (int i = 0; i < 4; i++) t[i] = scene.Create($"target{i + 1}", waypoints[i]);
            d.Walk = d.Alpha.Add<KelvoAlpha_walking>(k => { k.target1 = t[0]; k.target2 = t[1]; k.target3 = t[2]; k.target4 = t[3]; k.textMsg = d.Msg; });
        });
        return d;
    }

    [Fact]
    public void Walks_its_four_waypoints_in_order_then_idles()
    {
        var d = Build();
        d.F.Frames(1);
        Assert.False(d.Msg.ActiveSelf);
        // Holds the highest leg seen so far and serves as the lower bound for the next sample. The
        // route is about 52 units long and the loop allows 20 seconds for it.
        int legs = 1;
        for (int s = 0; s < 40 && d.Walk.number < 5; s++)
        {
            d.F.Seconds(0.5f);
            Assert.True(d.Walk.number >= legs);   // never goes back
            legs = d.Walk.number;
        }
        Assert.Equal(5, d.Walk.number);
        Assert.True(Vector3.Distance(d.Alpha.Transform.Position, new Vector3(10, 0, 0)) < 2f);
        // Compared exactly, without tolerance, so even a tiny drift after arrival fails.
        var at = d.Alpha.Transform.Position;
        d.F.Seconds(1f);
        Assert.Equal(at, d.Alpha.Transform.Position);
        Assert.True(d.Alpha.GetComponent<ClipAnimation>()!.IsPlaying("Idled"));
    }

    [Fact]
    public void Passes_several_close_waypoints_in_one_frame()
    {
        // The first two points lie 1 and about 1.12 units from the start and the third 30 away.
        // Passing one waypoint per frame would leave number at 2, so 3 shows that both were passed
        // at once.
        var d = Build(new Vector3(0, 0, 1), new Vector3(0.5f, 0, 1), new Vector3(0, 0, 30), new Vector3(0, 0, 40));
        d.F.Frames(1);
        Assert.Equal(3, d.Walk.number);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Before_play_the_wolf_counts_as_close_at_the_end_of_the_walk(bool attackedEarlier)
    {
        // Play has not started: dis stays 2 however far away the wolf is.
        var d = Build(new Vector3(0, 0, 1), new Vector3(0, 0, 1.5f), new Vector3(0, 0, 1.2f), new Vector3(0, 0, 0.5f));
        // An attack flagged before the alpha arrives still counts, so with it set the mission
        // completes on arrival, even with the wolf about 50 units away.
        attack.isAttack = attackedEarlier;
        d.F.Frames(2);
        Assert.Equal(2f, d.Walk.dis);
        Assert.True(d.Msg.ActiveSelf);
        Assert.Equal(KelvoAlpha_walking.AttackPrompt, d.Text.Text);
        Assert.Equal(attackedEarlier, GuiController.missionComplete);
    }

    [Fact]
    public void Attack_beside_the_alpha_at_the_end_completes_the_mission()
    {
        var d = Build(new Vector3(0, 0, 1), new Vector3(0, 0, 1.5f), new Vector3(0, 0, 1.2f), new Vector3(0, 0, 0.5f));
        d.F.Wolf.Transform.Position = new Vector3(0, 0, -3);
        // From here the real distance counts, about 3 units, instead of the starting value of 2.
        // Being close brings the prompt, and only the attack below completes the mission.
        GuiController.findkutta = true;
        d.F.Frames(3);
        Assert.False(GuiController.missionComplete);
        Assert.Equal(KelvoAlpha_walking.AttackPrompt, d.Text.Text);
        d.F.Attack.WolfAttack();
        d.F.Frames(1);
        Assert.True(GuiController.missionComplete);
        Assert.False(GuiController.gameOver);
    }

    /// <summary>
    /// Between 20 and 34 the message is switched on, and at 12 it is switched off. The other rows
    /// leave it as it was, which is why 17 is tried with it shown and hidden. Exactly 35 is not yet
    /// a loss, but 35.2 is.
    /// </summary>
    [Theory]
    // distance, message shown before, message shown after, mission lost
    [InlineData(25f, false, true, false)]
    [InlineData(20f, false, false, false)]
    [InlineData(17f, true, true, false)]
    [InlineData(17f, false, false, false)]
    [InlineData(15f, true, true, false)]
    [InlineData(12f, true, false, false)]
    [InlineData(10f, true, true, false)]
    [InlineData(34f, false, false, false)]
    [InlineData(34.5f, true, true, false)]
    [InlineData(35f, false, false, false)]
    [InlineData(35.2f, false, false, true)]
    public void Distance_bands_decide_the_message_and_the_loss(float distance, bool shownBefore, bool shownAfter, bool lost)
    {
        var d = Build();
        GuiController.findkutta = true;
        // Starts the wolf nearby so that it is found without a loss before the tested distance is
        // applied.
        d.F.Wolf.Transform.Position = new Vector3(0, 0, -3);
        d.F.Frames(1);                       // the wolf is found
        d.Walk.number = 5;                   // arrived, so the alpha stands still
        d.F.Frames(1);
        // Set only after the earlier frames, because those may change the message themselves; the
        // next frame alone decides what is asserted.
        d.Msg.SetActive(shownBefore);
        // Measured from where the alpha stands now, since it has already walked for a frame, so
        // dis should equal the row's distance.
        d.F.Wolf.Transform.Position = d.Alpha.Transform.Position + new Vector3(0, 0, -distance);
        d.F.Frames(1);

        Assert.Equal(distance, d.Walk.dis, 3);
        Assert.Equal(shownAfter, d.Msg.ActiveSelf);
        Assert.Equal(lost, GuiController.gameOver);
        Assert.Equal(lost ? KelvoAlpha_walking.LostAlpha : "", GuiController.strGameOverReason);
        // Only the row with 25 meets this condition; in the other rows the text is left unchecked.
        if (distance > 20f && distance < 34f) Assert.Equal("You must follow the Alpha...", d.Text.Text);
    }

    [Fact]
    public void A_hidden_wolf_leaves_the_last_distance_standing()
    {
        var d = Build();
        GuiController.findkutta = true;
        d.F.Wolf.Transform.Position = new Vector3(0, 0, -8);
        d.F.Frames(2);
        float last = d.Walk.dis;
        d.F.Wolf.SetActive(false);
        // The alpha walks on northwards, away from the hidden wolf, so a fresh measurement would
        // give a larger value than last.
        d.F.Frames(3);
        Assert.Equal(last, d.Walk.dis);
        Assert.False(GuiController.gameOver);
    }
}
