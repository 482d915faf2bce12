/*
 * Checks wolfsFight, the duel between the player's wolf and a rival: the chase, the exchange of
 * bites, the power bars, the deaths and the resulting mission flags. Build assembles both
 * fighters, their bars and the notice card, and returns them in a Duel. Tests start a bite just by
 * playing a clip; the fight notices it at a periodic check while the wolf is in the rival's
 * trigger box. The chase needs GuiController.findkutta, so tests that leave it unset keep the
 * rival where they placed it.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class WolfsFightTests
{
    static readonly AudioClip Jump = new("growl", 0.5f), Bite = new("bite", 0.3f), Dies = new("death", 1f);

    sealed class Duel
    {
        public WolfFixture F = null!;
        public GameObject Rival = null!, Point = null!, Bar = null!;
        public wolfsFight Fight = null!;
        public UiImage WolfBar = null!;
        public UiText Notice = null!;
        public ClipAnimation RivalAnim => Rival.GetComponent<ClipAnimation>()!;
        /// <summary>
        /// Leaves out the death sound, so the number stands for attacks started.
        /// </summary>
        public int AttackSounds => F.Audio.Played.Count(n => n == Jump.Name || n == Bite.Name);
        /// <summary>
        /// Only plays the clip and deals no damage itself. The bite counts if a check falls while
        /// the clip is playing and the wolf is in reach.
        /// </summary>
        public void WolfBites() => F.Anim.Play("Attack Jump");
    }

    /// <summary>
    /// The wolf at the origin facing north with its follow point 2 ahead; the rival (a box trigger 3 across, an agent
    /// stopping within 2) where the test puts it. A follow point far away keeps the rival from ever counting as close.
    /// </summary>
    static Duel Build(Vector3 rivalAt, string name = "Rival", bool pointFarAway = false, bool withRun = true, bool withBody = false)
    {
        var d = new Duel();
        d.F = new WolfFixture((scene, w) =>
        {
            w.Stick.Target = null;
            w.Anim.AddClip("Death01", 1.2f, WrapMode.ClampForever);
            // Near, the point is a child of the wolf and moves and turns with it; far, it stands
            // alone in the scene at x 60.
            d.Point = pointFarAway ? scene.Create("followPoint", new Vector3(60, 0, 0)) : scene.Create("followPoint", w.Wolf);
            d.Point.Tag = "followPoint";
            if (!pointFarAway) d.Point.Transform.LocalPosition = new Vector3(0, 0, 2);

            var hud = scene.Create("PlayerPower");
            // The width of 105 is worth seven bites of 15, and the rival's scale of 1.5 below is
            // worth five of 0.3, so each bar runs out with the bite that kills its owner.
            d.WolfBar = hud.Add<UiImage>(i => i.Size = new Vector2(105, 22));
            d.Bar = scene.Create("AlphaPower");
            d.Bar.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);

            d.Rival = scene.Create(name, rivalAt);
            d.Rival.Add<ClipAnimation>(a =>
            {
                if (withRun) a.AddClip("Run", 0.6f);
                a.AddClip("Attack", 0.8f, WrapMode.Once).AddClip("Attack Jump", 0.9f, WrapMode.Once).AddClip("Death01", 1.2f, WrapMode.ClampForever);
            });
            d.Rival.Add<AudioSource>();
            // The box reaches 1.5 units to each side. A rival at z 1.5 therefore covers z 0 to 3
            // and has the wolf at the origin in its volume from the start.
            d.Rival.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3, 2, 3); b.Center = new Vector3(0, 1, 0); });
            // a body like the game's wolves: a capsule lying along it, 2.2 long
            if (withBody) d.Rival.Add<CapsuleCollider>(c => { c.Direction = 2; c.Radius = 0.45f; c.Height = 2.2f; c.Center = new Vector3(0, 0.45f, 0); });
            d.Rival.Add<NavAgent>(a => { a.Speed = 5f; a.StoppingDistance = 2f; });
            // The order of the clips matters, since the fight receives them as a plain array: the
            // leap, the bite, then the death.
            d.Fight = d.Rival.Add<wolfsFight>(f => { f.followPoint = d.Point; f.AlphaPower = d.Bar; f.audioClip = new[] { Jump, Bite, Dies }; });
            // Taken after the fight has been added, because BiteFeedback watches that instance and
            // needs the reference.
            var fight = d.Fight;
            d.Rival.Add<BiteFeedback>(b => b.fight = fight);

            var card = scene.Create("MissionNoticeCard");
            d.Notice = scene.Create("MissionNotice", card).Add<UiText>();
            var notice = d.Notice;
            scene.Create("MissionNotices").Add<MissionNotice>(n => { n.panel = card; n.text = notice; });
        });
        return d;
    }

    [Fact]
    public void The_rival_runs_to_the_follow_point_only_while_play_is_live()
    {
        var d = Build(new Vector3(0, 0, 20));
        d.F.Seconds(1f);
        Assert.Equal(new Vector3(0, 0, 20), d.Rival.Transform.Position);
        Assert.True(d.RivalAnim.IsPlaying("Run"));

        GuiController.findkutta = true;
        d.F.Seconds(1f);
        // One second at speed 5 brings the rival from z 20 to about 15. The Run clip alone proves
        // nothing, as it also played while the rival stood still before play.
        Assert.InRange(d.Rival.Transform.Position.Z, 14.5f, 15.5f);
        Assert.True(d.RivalAnim.IsPlaying("Run"));
        d.F.Seconds(4f);
        // The follow point is at z 2 and the agent stops 2 short of it, near z 4. Those 16 units
        // take 3.2 seconds of the 5 given.
        Assert.InRange(Vector3.Distance(d.Rival.Transform.Position, d.Point.Transform.Position), 1.9f, 2.01f);
        Assert.False(d.RivalAnim.IsPlaying("Run"));             // close: attacking
        Assert.True(d.Fight.isAlphaAttack);
    }

    [Fact]
    public void A_rival_coming_from_behind_stops_at_biting_reach_of_the_wolfs_body_not_through_it()
    {
        // Coming from the south, the straight way to the follow point in front of the wolf leads
        // through the wolf's body, so the agent's stopping distance alone would not halt the rival
        // in time.
        var d = Build(new Vector3(0, 0, -20), withBody: true);
        d.F.Frames(1);
        GuiController.findkutta = true;
        d.F.Seconds(6f);
        var rival = d.Rival.Transform.Position;
        var wolf = d.F.Wolf.Transform.Position;
        Assert.True(rival.Z < wolf.Z - 1.5f, $"the rival at {rival}, the wolf at {wolf}");
        // Measures the space between the two solid bodies, not between their centres. Below 0 they
        // would overlap, and above 0.35 the rival would have stopped out of biting reach.
        float gap = BodyGap.Between(BodyGap.SolidOf(d.Rival), rival, d.F.Cc, wolf);
        Assert.InRange(gap, 0f, 0.35f);
        Assert.True(d.Fight.isAlphaAttack);
    }

    /// <summary>
    /// An ordinary rival loses 20 power and 0.3 of bar scale, and one named LION loses 10 and 0.17,
    /// so the object's name selects the cost.
    /// </summary>
    [Theory]
    // rival's name, its power and bar length after one bite
    [InlineData("Rival", 80, 1.2f)]
    [InlineData("LION", 90, 1.33f)]
    public void One_bite_costs_the_rival_power_and_bar_length_by_its_kind(string name, int power, float bar)
    {
        var d = Build(new Vector3(0, 0, 1.5f), name, pointFarAway: true);
        d.F.Frames(1);
        d.WolfBites();
        // Half a second is shorter than the one-second gap between checks, so the bite cannot be
        // counted twice.
        d.F.Seconds(0.5f);
        Assert.Equal(power, d.Fight.powerEnemy);
        Assert.Equal(new Vector3(bar, 1f, 1f), d.Bar.Transform.LocalScale, new Vec3Tolerance(1e-4f));
    }

    [Theory]
    // where the rival stands, how long the wolf waits before it leaps, what the notice then says ("" for nothing)
    [InlineData(1.5f, 0f, "")]                                  // in reach at a check: the bite lands, the bar says so
    [InlineData(1.5f, 1.05f, BiteFeedback.BetweenChecks)]       // in reach, but the leap ends before the next check
    [InlineData(8f, 0f, BiteFeedback.TooFar)]                   // out of the rival's reach
    [InlineData(60f, 0f, "")]                                   // nowhere near the rival: not a leap at it
    public void A_leap_that_does_not_count_says_why(float rivalAt, float wait, string said)
    {
        var d = Build(new Vector3(0, 0, rivalAt), pointFarAway: true);
        d.F.Frames(1);
        // Waiting 1.05 seconds starts the leap just after a check has passed, which leaves it
        // nearly a full second to end unseen.
        d.F.Seconds(wait);
        d.WolfBites();
        d.F.Seconds(1.2f);
        // Silence has two meanings here: at 1.5 the bite landed and power fell, while at 60 the
        // leap had nothing to do with the rival. The distance test tells them apart, so power may
        // fall only in the first row.
        Assert.Equal(said == "" && rivalAt < 2f, d.Fight.powerEnemy < 100);
        Assert.Equal(said, d.Notice.Text);
    }

    [Fact]
    public void A_wolf_staying_in_the_volume_gets_one_check_a_second()
    {
        var d = Build(new Vector3(0, 0, 1.5f), pointFarAway: true);
        // Replaying the clip before every frame means any check finds a bite. Checks on entry,
        // after one second and after two make three bites of 20, taking 100 down to 40.
        for (int i = 0; i < 150; i++) { d.WolfBites(); d.F.Frames(1); }   // 2.5 s of biting without a pause
        Assert.Equal(40, d.Fight.powerEnemy);
    }

    [Theory]
    // powers set just before a frame: the wolf's, the rival's; then the mission lost, the mission won
    [InlineData(10, 100, false, false)]
    [InlineData(9, 100, true, false)]
    [InlineData(100, 10, false, false)]
    [InlineData(100, 9, false, true)]
    [InlineData(-5, 0, true, true)]
    public void Nine_or_below_is_death_for_either_side_and_both_can_fall_together(int wolf, int rival, bool lost, bool won)
    {
        // At 30 units neither side can bite, so the powers set below are the only cause of what
        // follows.
        var d = Build(new Vector3(0, 0, 30), pointFarAway: true);
        d.F.Frames(1);
        d.Fight.powerPlayer = wolf;
        d.Fight.powerEnemy = rival;
        d.F.Frames(1);

        Assert.Equal(lost, GuiController.gameOver);
        Assert.Equal(won, GuiController.missionComplete);
        // Any death switches off both the fight and the rival's trigger, so no further bites are
        // exchanged, whichever side fell.
        Assert.Equal(lost || won, !d.Fight.Enabled);
        Assert.Equal(lost || won, !d.Rival.GetComponent<BoxCollider>()!.Enabled);
        if (lost)
        {
            Assert.Equal("You die..!", GuiController.strGameOverReason);
            Assert.True(d.F.Anim.IsPlaying("Death01"));
        }
        if (lost || won) Assert.True(d.RivalAnim.IsPlaying("Death01"));   // the rival falls with the wolf too
    }

    [Fact]
    public void Both_bites_of_one_check_land_and_both_deaths_are_handled()
    {
        // With no Run clip, the rival's run cannot replace the Attack Jump that the test plays on
        // it.
        var d = Build(new Vector3(0, 0, 1.5f), pointFarAway: true, withRun: false);
        d.F.Frames(1);
        d.Fight.powerPlayer = 10;
        d.Fight.powerEnemy = 20;
        d.WolfBites();
        d.RivalAnim.Play("Attack Jump");
        d.F.Frames(3);
        // The wolf drops from 10 to -5 and the rival from 20 to 0 in the same check. Power is not
        // clamped at zero, and the first death does not cancel the other side's bite.
        Assert.Equal(-5, d.Fight.powerPlayer);
        Assert.Equal(0, d.Fight.powerEnemy);
        Assert.True(GuiController.gameOver);
        Assert.True(GuiController.missionComplete);
        // The bar shrinks by 15 per bite and does not follow powerPlayer: after one bite it reads
        // 90 although the test had set the power to 10.
        Assert.Equal(90f, d.WolfBar.Size.X);
    }

    [Fact]
    public void A_wolf_standing_still_falls_at_the_seventh_bite()
    {
        var d = Build(new Vector3(0, 0, 1.5f));
        GuiController.findkutta = true;
        var seen = new List<int> { 100 };
        // Gives the duel up to a minute, 3600 frames, and notes each new power value, so a double
        // bite or a skipped step would show in the sequence.
        for (int i = 0; i < 60 * 60 && !GuiController.gameOver; i++)
        {
            d.F.Frames(1);
            if (d.Fight.powerPlayer != seen[^1]) seen.Add(d.Fight.powerPlayer);
        }
        // The sixth bite leaves 10, which is still alive because death begins at 9; the seventh
        // takes it to -5.
        Assert.Equal(new[] { 100, 85, 70, 55, 40, 25, 10, -5 }, seen);
        Assert.True(GuiController.gameOver);
        Assert.Equal("You die..!", GuiController.strGameOverReason);
        Assert.Equal(0f, d.WolfBar.Size.X);
        Assert.Equal(100, d.Fight.powerEnemy);
        Assert.Contains(Bite.Name, d.F.Audio.Played);

        // both stay down: the rival neither runs on nor slides after the follow point, the wolf does not get up
        var at = d.Rival.Transform.Position;
        // The follow point is the wolf's child, so this moves the rival's goal too. A rival still
        // steering would slide after it during the next two seconds.
        d.F.Wolf.Transform.Position = new Vector3(5, 0, 0);
        d.F.Seconds(2f);
        Assert.Equal(at, d.Rival.Transform.Position);
        Assert.True(d.RivalAnim.IsPlaying("Death01"));
        Assert.False(d.RivalAnim.IsPlaying("Run"));
        Assert.True(d.F.Anim.IsPlaying("Death01"));
        Assert.False(d.F.Anim.IsPlaying("Idled"));
    }

    [Fact]
    public void The_rival_falls_at_the_fifth_bite()
    {
        var d = Build(new Vector3(0, 0, 1.5f), pointFarAway: true);
        for (int bite = 1; bite <= 5; bite++)
        {
            d.WolfBites();
            // A round of 1.2 seconds is longer than the gap between checks, so each leap is met by
            // one check and costs exactly 20.
            d.F.Seconds(1.2f);
            Assert.Equal(100 - 20 * bite, d.Fight.powerEnemy);
            // Four bites leave 20, above the limit of 9, so the mission must not complete before
            // the fifth.
            Assert.Equal(bite == 5, GuiController.missionComplete);
        }
        Assert.Equal(0f, d.Bar.Transform.LocalScale.X, 4);
        Assert.Contains(Dies.Name, d.F.Audio.Played);
        Assert.False(GuiController.gameOver);
    }

    [Fact]
    public void After_the_countdown_has_failed_the_mission_the_rival_can_still_be_killed()
    {
        var d = Build(new Vector3(0, 0, 1.5f), pointFarAway: true);
        d.F.Frames(1);
        GuiController.gameOver = true;
        GuiController.strGameOverReason = "Time Over!";
        // One bite from death, so a single leap settles whether the fight still runs after the
        // mission is lost.
        d.Fight.powerEnemy = 20;
        d.WolfBites();
        d.F.Seconds(0.2f);
        Assert.True(GuiController.missionComplete);
        // A kill after the loss sets missionComplete but must leave the reason already given
        // untouched.
        Assert.Equal("Time Over!", GuiController.strGameOverReason);
    }

    [Fact]
    public void Coming_back_into_the_volume_adds_repeats_but_attacks_never_overlap()
    {
        var d = Build(new Vector3(0, 0, 1.5f), pointFarAway: true);
        var wolf = d.F.Wolf.Transform;
        for (int visit = 0; visit < 3; visit++)
        {
            // Twenty units back is far outside the box, which begins at z 0, so returning to the
            // origin counts as a new entry on each of the three visits.
            wolf.Position = new Vector3(0, 0, -20);
            d.F.Frames(5);
            wolf.Position = Vector3.Zero;
            d.F.Frames(5);
        }
        Assert.True(d.Fight.IsInvoking(nameof(wolfsFight.fightRepeat)));
        d.F.Seconds(10f);
        // three repeating calls every 2 s would start 15 attacks; one at a time leaves room for 6 at most
        Assert.InRange(d.AttackSounds, 4, 6);
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
sealed class Vec3Tolerance : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Largest difference allowed per component, inclusive. Needed because repeated float
    /// subtraction, such as 1.5 - 0.17, need not give exactly the literal in the test.
    /// </summary>
    readonly float tol;
    public Vec3Tolerance(float tol) => this.tol = tol;
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tol && MathF.Abs(a.Y - b.Y) <= tol && MathF.Abs(a.Z - b.Z) <= tol;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and closeness within a tolerance cannot
    /// be hashed by value, so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
