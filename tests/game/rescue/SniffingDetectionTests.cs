/*
 * Checks the zone where the wolf sniffs out a hidden enemy: progress adds up while the wolf is
 * inside, sounds an alert past 5 and flushes the enemy out past 40. TownFixture supplies the zone,
 * enemy, wolf and countdown, and the tests place the wolf and step time, often setting the counter
 * near a threshold to save the wait. The detection then starts the countdown and the patrol, plays
 * delayed sounds, changes the wolf's clips and removes the zone.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Rescue;

[Collection("statics")]
public class SniffingDetectionTests
{
    /// <summary>
    /// The order matters to callers: index 0 is the source for the detection and the last one is
    /// the alert.
    /// </summary>
    static AudioSource[] Sources(TownFixture t) => t.Zone.GetComponentsInChildren<AudioSource>().ToArray();

    /// <summary>
    /// Progress grows by 4.5 a second. 5 s and 4 s give 22.5 + 18 = 40.5, which finds the enemy; 5
    /// s and 3.8 s give 39.6, which does not; 9 s in one visit give 40.5.
    /// </summary>
    [Theory]
    // seconds of the first visit, of the second, found
    [InlineData(5f, 4f, true)]
    [InlineData(5f, 3.8f, false)]
    [InlineData(9f, 0f, true)]
    public void Sniffing_adds_up_over_visits_and_finds_the_enemy_past_40(float first, float second, bool found)
    {
        var t = new TownFixture();
        t.Steps(2);
        t.WolfAt(TownFixture.ZoneAt);
        t.StepSeconds(first);
        float afterFirst = t.Sniffing.counter;
        Assert.Equal(first * 4.5f, afterFirst, 1);
        Assert.True(Sources(t)[^1].Enabled, "the alert sounds past 5");
        t.WolfAt(TownFixture.Away);
        t.StepSeconds(3f);
        // Compared exactly: three seconds away must not take off even a little, unlike a
        // survivor's progress, which is lost on leaving.
        Assert.Equal(afterFirst, t.Sniffing.counter);   // leaving keeps the progress
        t.WolfAt(TownFixture.ZoneAt);
        t.StepSeconds(second);

        Assert.Equal(found, SniffingDetection.timerStart);
        Assert.Equal(found, t.Patrol.Enabled);
        var body = t.Enemy.GetComponent<Rigidbody>();
        // The hidden enemy has no Rigidbody; it gets one at the detection, so its presence is
        // itself a sign of being found.
        Assert.Equal(found, body != null);
        if (found) Assert.True(body!.IsKinematic && !body.UseGravity && body.Interpolate && body.ContinuousDetection);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(40f)]
    public void Progress_exactly_at_a_threshold_does_nothing_and_the_next_step_acts(float threshold)
    {
        // 5 sounds the alert, 40 flushes the enemy out.
        var t = new TownFixture();
        // The two thresholds show in different ways: at 5 the last source comes on, at 40 the
        // timer and the patrol start.
        bool Acted() => threshold == 5f ? Sources(t)[^1].Enabled : SniffingDetection.timerStart && t.Patrol.Enabled;
        t.Steps(2);
        // Picks a start from which one step lands exactly on the threshold, as the equality below
        // confirms.
        t.Sniffing.counter = TownFixture.OneStepShortOf(threshold);
        t.WolfAt(TownFixture.ZoneAt);
        t.Steps(1);
        Assert.Equal(threshold, t.Sniffing.counter);
        Assert.False(Acted());
        t.Steps(1);
        Assert.True(Acted());
        // The first source belongs to the detection only, so it must stay off after the alert at
        // 5.
        Assert.Equal(threshold == 40f, Sources(t)[0].Enabled);
    }

    [Fact]
    public void The_countdown_stands_until_the_detection_and_runs_from_it()
    {
        var t = new TownFixture();
        SniffingDetection.timerStart = true;   // left set by an earlier mission of the run
        BombDisposeTimer.activationTime = 100f;
        t.Steps(2);
        Assert.False(SniffingDetection.timerStart);   // a zone starting sets it back
        t.WolfAt(TownFixture.ZoneAt);
        // 8.8 s give 39.6, just short of 40, so the time must not have moved at all.
        t.StepSeconds(8.8f);
        Assert.Equal(100f, BombDisposeTimer.activationTime);
        Assert.Equal("1000$", t.Countdown.Text);   // the budget's bonus, standing
        t.StepSeconds(0.2f);
        Assert.True(SniffingDetection.timerStart);
        t.StepSeconds(2f);
        // The limit is passed at about 8.9 s, so by 11 s the countdown has run some 2.1 s, to
        // about 97.9. The text drops the fraction and shows 97.
        Assert.InRange(BombDisposeTimer.activationTime, 97.7f, 98.1f);
        Assert.Equal("97s", t.Countdown.Text);
    }

    [Fact]
    public void The_detection_sounds_the_first_source_then_the_second_to_last_and_the_zone_goes_2_5_s_later()
    {
        // With three sources the second to last is index 1, which is neither the first nor the
        // alert, so each can be told apart.
        var t = new TownFixture(zoneSources: 3);
        t.Steps(2);
        t.Sniffing.counter = 40f;
        t.WolfAt(TownFixture.ZoneAt);
        t.Steps(1);
        var src = Sources(t);
        Assert.True(src[0].Enabled);
        Assert.False(src[1].Enabled);
        Assert.True(src[2].Enabled);
        t.WolfAt(TownFixture.Away);
        // The second sound comes one second after the detection: still off at 0.96 s, on at 1.02
        // s.
        t.StepSeconds(0.96f);
        Assert.False(src[1].Enabled);
        t.StepSeconds(0.06f);
        Assert.True(src[1].Enabled);
        // This reaches 2.42 s after the detection, with the zone still there; the next 0.1 s
        // passes 2.5 and it is gone.
        t.StepSeconds(1.4f);
        Assert.False(t.Zone.IsDestroyed);
        t.StepSeconds(0.1f);
        Assert.True(t.Zone.IsDestroyed);
    }

    [Fact]
    public void Delayed_hurry_ups_after_the_zone_is_gone_do_not_run()
    {
        var t = new TownFixture();
        t.Steps(2);
        t.Sniffing.counter = 40f;
        t.WolfAt(TownFixture.ZoneAt);
        t.StepSeconds(3f);   // the wolf stays: every step past 40 asks for more
        Assert.True(t.Zone.IsDestroyed);
        t.StepSeconds(2f);
        // The delayed calls queued by those steps must be gone along with the zone, not left
        // waiting in the world's list.
        Assert.Equal(0, t.World.Invokes.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_the_detection_wolf_2_barks_and_the_others_sniff_in_one_of_three_ways(int wolfIndex)
    {
        var t = new TownFixture(withEnemy: false);
        PlayerSelection_Script.BIKEIndex = wolfIndex;
        t.Steps(2);
        t.Sniffing.counter = 40f;
        t.WolfAt(TownFixture.ZoneAt);
        var shown = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            t.Steps(1);
            // Looks after each step, since a clip may show for a single step before another pick
            // replaces it. The resting "Idled" is left out.
            foreach (var s in t.WolfClips.States) if (s.Enabled && s.Name != "Idled") shown.Add(s.Name);
        }
        // The drawn number is logged as a bare 0, 1 or 2, so these lines show whether a pick was
        // made at all; wolf 2 must make none.
        var picks = t.World.Log.Lines.Where(l => l is "0" or "1" or "2").ToList();
        if (wolfIndex == 2)
        {
            Assert.Equal(new[] { "Barking" }, shown);
            Assert.Empty(picks);
        }
        else
        {
            // The first argument of Assert.Subset is the larger set: the clips shown must all be
            // among these three, but not all three need appear.
            Assert.Subset(new HashSet<string> { "idle1", "Smell", "Eating01" }, shown);
            Assert.True(shown.Count >= 2, "the pick is drawn again each step");
            Assert.NotEmpty(picks);
        }
    }

    [Fact]
    public void Without_an_enemy_the_detection_changes_the_wolf_and_removes_the_zone_but_starts_nothing()
    {
        var t = new TownFixture(withEnemy: false);
        PlayerSelection_Script.BIKEIndex = 2;
        t.Steps(2);
        t.WolfAt(TownFixture.ZoneAt);
        t.StepSeconds(9f);
        Assert.False(SniffingDetection.timerStart);
        Assert.True(t.WolfClips.IsPlaying("Barking"));
        // Fetched while the zone still exists, so the same sources can be checked after it is
        // destroyed.
        var src = Sources(t);
        Assert.False(src[0].Enabled);
        Assert.True(src[1].Enabled);
        t.StepSeconds(3f);
        Assert.True(t.Zone.IsDestroyed);
        Assert.False(src[0].Enabled);
    }

    [Fact]
    public void An_enemy_found_by_its_tag_later_is_the_one_flushed_out()
    {
        GameObject late = null!;
        var t = new TownFixture(withEnemy: false, more: (s, town) =>
        {
            // Starts inactive, so the search by tag finds nothing at first and sniffing.enemy
            // stays null until the object is switched on.
            late = s.Create("Model_Badguy", new Vector3(5, 0, 5), active: false);
            late.Tag = "Enemy";
            late.Add<NavAgent>();
            // The behaviour starts disabled; finding it enabled at the end shows that the
            // detection acted on this late enemy.
            late.Add<EnemyAI>(e => { e.target = new[] { s.Create("p", new Vector3(5, 0, 20)) }; e.Enabled = false; });
        });
        t.Steps(2);
        Assert.Null(t.Sniffing.enemy);
        late!.SetActive(true);
        t.Steps(2);
        Assert.Same(late, t.Sniffing.enemy);
        t.Sniffing.counter = 40f;
        t.WolfAt(TownFixture.ZoneAt);
        t.Steps(1);
        Assert.True(late.GetComponent<EnemyAI>()!.Enabled);
    }
}
