using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 3 on the real scene: the stag to hunt is told from the other one, and a leap is seen and explained.</summary>
[Collection("statics")]
public class StagHuntTests
{
    static ScriptedGame Started()
    {
        var g = new ScriptedGame(3);
        g.Play(HuntPlaythroughTests.Begin);
        return g;
    }

    [Fact]
    public void The_mark_and_the_arrow_are_on_the_hunted_stag_never_on_the_other()
    {
        var g = Started();
        var w = g.World;
        var stag = w.Find("STAG")!;
        var other = w.Find("myTransform")!;
        var mark = w.Find("StagMark")!;
        Assert.Same(stag.Transform, mark.Transform.Parent);
        Assert.Null(other.Transform.Find("StagMark"));
        Assert.NotEqual(stag.GetComponent<Model>()!.Tint, other.GetComponent<Model>()!.Tint);
        // nor does the scent view show them alike
        Assert.NotEqual(stag.GetComponent<Scent>()!.color, other.GetComponent<Scent>()!.color);

        // right beside the other stag, the way still leads to the hunted one
        var wolf = w.Find("Player")!;
        wolf.Transform.Position = other.Transform.Position + new Vector3(1.5f, 0, 0);
        g.Play("frames 3");
        var hunt = w.FindObjectOfType<HuntPointer>()!;
        Assert.Same(stag, hunt.NextTarget());
        Assert.True(w.Find("PreyPointer")!.ActiveSelf);
        Assert.True(mark.ActiveInHierarchy);
    }

    [Fact]
    public void The_catch_brings_the_leap_down_on_the_stag()
    {
        var g = Started();
        g.Play(HuntPlaythroughTests.ChaseTheStag);
        var clips = g.World.Find("Player")!.GetComponentInChildren<ClipAnimation>()!;
        g.Play("frames 12");   // a fifth of a second: the rest of a leap would fly on over the fallen stag for most of a second
        Assert.False(clips.IsPlaying("Attack Jump"));
        Assert.True(clips.IsPlaying("Eating"));
    }

    [Fact]
    public void The_catch_is_told_while_the_wolf_eats_until_the_win_is()
    {
        var g = Started();
        g.Play(HuntPlaythroughTests.ChaseTheStag + """

            wait 3.5
            expect active MissionNoticeCard
            """);
        Assert.Equal(AttackRabbit.StagCaught, g.World.Scene!.FindAny("MissionNotice")!.GetComponent<UiText>()!.Text);
        g.Play("until flag missionComplete timeout 2\nframes 2");
        Assert.Equal("Mission complete!", g.World.Scene!.FindAny("MissionNotice")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_leap_that_meets_the_stag_as_it_reaches_its_refuge_does_not_fell_it_behind_the_fail_panel()
    {
        var g = Started();
        var w = g.World;
        var stag = w.Find("STAG")!;
        var refuge = stag.GetComponent<destinationPoint>()!.destination.Transform.Position;
        var wolf = w.Find("Player")!;
        // the stag arrives as the wolf, right behind it, is in its leap
        stag.Transform.Position = refuge + new Vector3(0, 0, 1.5f);
        wolf.Transform.Position = refuge + new Vector3(0, 0, 6f);
        g.Play("until flag gameOver timeout 5");
        wolf.Transform.Position = stag.Transform.Position + new Vector3(0, 0, 1f);
        wolf.GetComponentInChildren<ClipAnimation>()!.Play("Attack Jump");
        g.Play("""
            frames 10
            wait 5
            expect flag missionComplete false
            expect active GameOverPanel
            """);
        Assert.True(stag.ActiveSelf);
        Assert.False(stag.GetComponentInChildren<ClipAnimation>()!.IsPlaying("death"));
    }

    [Fact]
    public void The_objective_names_the_way_finder_the_screen_shows_over_the_stag()
    {
        var g = new ScriptedGame(3);
        g.Play("""
            frames 2
            until text ObjectiveText contains "escapes." timeout 20
            """);
        var text = g.World.Find("ObjectiveText")!.GetComponent<UiText>()!.Text;
        // on screen the gold arrow's marker hangs over the stag to hunt, covering the small mark above it
        Assert.Contains("gold arrow", text);
        Assert.DoesNotContain("red mark", text);
        // the refuge it names is marked where the stag escapes
        Assert.Contains("Refuge flag", text);
        var mark = g.World.Find("StagRefugeMark")!;
        var refuge = g.World.Find("STAG")!.GetComponent<destinationPoint>()!.destination.Transform.Position;
        Assert.True(Vector3.Distance(mark.Transform.Position, refuge) < 0.5f);
        Assert.Equal("Refuge", mark.GetComponentInChildren<Text3D>()!.Text);
    }

    // the wolf falls back beyond the stag's fear, so it stops and waits, still on its way to the refuge
    const string Outrun = """
        key down Down
        until field destinationPoint.dis > 16 timeout 10
        key up Down
        frames 2
        """;

    [Fact]
    public void The_mark_goes_when_the_stag_falls_and_the_progress_line_tells_its_run_to_the_refuge()
    {
        var g = Started();
        g.Play("""
            goto STAG within 12 timeout 30
            until text MissionProgress contains "Stag to refuge " timeout 2
            """ + "\n" + Outrun + """

            expect text MissionProgress contains "Stag to refuge "
            """ + "\n" + HuntPlaythroughTests.ChaseTheStag + """

            frames 2
            expect inactive StagMark
            expect text MissionProgress == "Stag 1/1"
            """);
    }

    /// <summary>
    /// The wolf <paramref name="ahead"/> short of the stag and <paramref name="aside"/> to its left, heading
    /// <paramref name="off"/> degrees off north; the stag stands still.
    /// </summary>
    static (World w, GameObject wolf) Facing(ScriptedGame g, float ahead, float off, float aside = 0f)
    {
        var w = g.World;
        var wolf = w.Find("Player")!;
        var stag = w.Find("STAG")!;
        stag.GetComponent<EnemyAI>()!.Enabled = false;
        stag.GetComponent<NavAgent>()!.Enabled = false;
        stag.GetComponent<destinationPoint>()!.Enabled = false;
        wolf.Transform.Position = stag.Transform.Position - new Vector3(aside, 0, ahead) + new Vector3(0, 0.3f, 0);
        wolf.Transform.Rotation = Rotation.Euler(0, off, 0);
        g.Play("frames 10");
        return (w, wolf);
    }

    [Theory]
    // a leap from near enough that sets off a little off the stag's line is drawn to it; one far off its line is not
    [InlineData(6f, 35f, true)]
    [InlineData(5f, -40f, true)]
    [InlineData(5f, 80f, false)]
    public void A_leap_near_the_stag_and_roughly_at_it_meets_it(float ahead, float off, bool caught)
    {
        var g = Started();
        Facing(g, ahead, off);
        g.Play("""
            key tap Space
            wait 1.2
            """);
        Assert.Equal(caught, g.World.Log.Contains("wolf attack....."));
    }

    [Theory]
    // the stag ahead, how far and how far off the wolf's heading, and whether the cue to leap comes
    [InlineData(5f, 0f, true)]
    [InlineData(5f, 30f, true)]
    [InlineData(9f, 0f, false)]
    [InlineData(5f, 70f, false)]
    public void Coming_within_a_leap_of_the_stag_says_leap_now(float ahead, float off, bool cue)
    {
        var g = Started();
        var (w, _) = Facing(g, ahead, off);
        g.Play("frames 3");
        var notice = w.Scene!.FindAny("MissionNotice")!.GetComponent<UiText>()!.Text;
        Assert.Equal(cue, notice == "In reach: leap now! (Space)");
    }

    [Theory]
    // Space held from well out of reach: the wolf leaps by itself the moment the stag is in reach, and the catch comes
    [InlineData(true)]
    [InlineData(false)]
    public void Space_held_on_the_run_leaps_the_moment_the_stag_is_in_reach(bool held)
    {
        var g = Started();
        var (w, _) = Facing(g, 14f, 0f);
        g.Play(held ? """
            key down Space
            frames 30
            key down Up
            wait 3
            key up Up
            key up Space
            """ : """
            key tap Space
            frames 30
            key down Up
            wait 3
            key up Up
            """);
        Assert.Equal(held, w.Log.Contains("wolf attack....."));
    }

    [Fact]
    public void A_leap_pressed_a_moment_off_the_ground_springs_as_the_wolf_lands_and_meets_the_stag()
    {
        var g = Started();
        var (w, wolf) = Facing(g, 5f, 20f);
        // a bump on the hillside: the key comes while the wolf is still in the air
        wolf.Transform.Position += new Vector3(0, 0.3f, 0);
        g.Play("""
            frames 1
            key tap Space
            wait 1.2
            """);
        Assert.True(w.Log.Contains("wolf attack....."), "the leap never sprang");
    }

    [Fact]
    public void A_leap_from_six_metres_behind_the_fleeing_stag_reaches_it()
    {
        var g = Started();
        var w = g.World;
        var stag = w.Find("STAG")!;
        var refuge = stag.GetComponent<destinationPoint>()!.destination.Transform.Position;
        var away = refuge - stag.Transform.Position;
        away.Y = 0f;
        away = Vector3.Normalize(away);
        var wolf = w.Find("Player")!;
        wolf.Transform.Position = stag.Transform.Position - away * 10f + new Vector3(0, 0.3f, 0);
        wolf.Transform.Rotation = Rotation.LookRotation(away);
        g.Play("""
            key down Up
            until field destinationPoint.dis < 6 timeout 8
            key tap Space
            until log "wolf attack....." timeout 2
            key up Up
            """);
    }

    [Theory]
    // how far ahead the stag grazes when the wolf leaps at it, whether Space stays held, and what the notice then says
    [InlineData(9f, false, "Too far: get closer and leap")]
    [InlineData(9f, true, "Keep holding: it leaps in reach")]
    [InlineData(0f, false, "Missed: leap straight at it")]
    public void A_leap_is_a_lunge_and_a_miss_says_why(float ahead, bool held, string notice)
    {
        var g = Started();
        // beside it, the stag is 3.5 units off the wolf's line
        var (w, wolf) = Facing(g, ahead, 0f, ahead == 0 ? 3.5f : 0f);
        float ground = wolf.Transform.Position.Y, z0 = wolf.Transform.Position.Z, top = ground;

        g.Play(held ? "key down Space" : "key tap Space");
        for (int i = 0; i < 20; i++) { w.Step(1f / 60f); top = MathF.Max(top, wolf.Transform.Position.Y); }
        Assert.True(top > ground + 0.5f, $"the leap lifts the wolf {top - ground:F2}");
        Assert.True(wolf.Transform.Position.Z - z0 > 1.5f, $"standing, the leap carries it {wolf.Transform.Position.Z - z0:F2} forward");

        g.Play("""
            until active MissionNoticeCard timeout 2
            """);
        Assert.Equal(notice, w.Scene!.FindAny("MissionNotice")!.GetComponent<UiText>()!.Text);
        Assert.False(GuiController.missionComplete);
    }

    [Fact]
    public void A_caught_stag_lies_before_the_wolf_clear_of_it_and_the_arrow_holds_back()
    {
        var g = Started();
        var (w, wolf) = Facing(g, 3.5f, 0f);
        var stag = w.Find("STAG")!;
        static float Apart(GameObject a, GameObject b) { var d = a.Transform.Position - b.Transform.Position; return new Vector2(d.X, d.Z).Length(); }
        g.Play("key tap Space");
        float closest = float.MaxValue;
        for (int i = 0; i < 90; i++) { w.Step(1f / 60f); closest = MathF.Min(closest, Apart(wolf, stag)); }
        Assert.True(w.Log.Contains("wolf attack....."));
        // the leap ends where the bodies meet, and the catch lies ahead, falling onto its far side
        Assert.True(closest > 1.4f, $"the wolf came within {closest:F2} of the stag's middle");
        var to = Vector3.Normalize(new Vector3(stag.Transform.Position.X - wolf.Transform.Position.X, 0, stag.Transform.Position.Z - wolf.Transform.Position.Z));
        Assert.True(Vector3.Dot(to, wolf.Transform.Forward) > 0.9f, "the stag lies before the wolf");
        Assert.True(Vector3.Dot(to, stag.Transform.Right) > 0.9f, "the stag falls away from the wolf");
        var hunt = w.FindObjectOfType<HuntPointer>()!;
        Assert.Same(stag, hunt.NextTarget());
        Assert.True(hunt.pointer.hold, "the arrow's marker would sit on the wolf at its catch");

        // the player runs on and leaps again and again: the wolf stays at its catch, and the stag stays down where it lies
        var lies = stag.Transform.Position;
        g.Play("""
            key down Up
            repeat 4
              key tap Space
              wait 0.3
            end
            key up Up
            """);
        float ahead = Vector3.Dot(stag.Transform.Position - wolf.Transform.Position, wolf.Transform.Forward);
        Assert.True(ahead > 0.9f && Apart(wolf, stag) < 2f, $"the wolf ran on to {ahead:F2} short of the middle of its catch");
        Assert.True(Vector3.Distance(lies, stag.Transform.Position) < 0.01f, "a second leap moved the fallen stag");
        Assert.Single(w.Log.Lines, l => l.Contains("wolf attack.....", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wolf_stays_on_the_stag_it_caught_until_the_stag_is_gone()
    {
        var g = Started();
        var (w, _) = Facing(g, 3.5f, 0f);
        g.Play("""
            key tap Space
            until log "wolf attack....." timeout 2
            frames 2
            """);
        // the keys held on, as a player running at it holds them, would carry the wolf over its catch
        Assert.True(w.Joysticks.Live!.Held, "the stick still moves the wolf while it eats the stag");
        g.Play("""
            until inactive STAG timeout 4
            frames 2
            """);
        Assert.False(w.Joysticks.Live!.Held);
    }

    // a leap from this far behind the stag meets it (see the leap tests above)
    const float Reach = 4f;

    [Theory]
    // a player at the keys is no autopilot: the stag seen only every half second, the wolf weaving either side of it
    [InlineData(0f, 0f, 35f)]
    [InlineData(0.5f, 15f, 25f)]
    [InlineData(0.5f, 30f, 15f)]
    public void A_chase_straight_from_the_start_is_in_leap_reach_with_ground_to_spare(float look, float weave, float spare)
    {
        var g = Started();
        var w = g.World;
        var wolf = w.Find("Player")!;
        var stag = w.Find("STAG")!;
        var flight = stag.GetComponent<destinationPoint>()!;
        var refuge = flight.destination.Transform.Position;
        static float Flat(Vector3 a, Vector3 b) { var d = a - b; return new Vector2(d.X, d.Z).Length(); }
        var aim = stag.Transform.Position;
        float t = 0f, nextLook = 0f;
        while (Flat(wolf.Transform.Position, stag.Transform.Position) > Reach && !GuiController.gameOver && t < 40f)
        {
            if (t >= nextLook)
            {
                nextLook = t + look;
                // a point off to one side of the stag and then the other, as far round as the weave from the wolf
                var to = stag.Transform.Position - wolf.Transform.Position;
                float side = MathF.Sign(MathF.Sin(t * MathF.PI)) * weave * Mathf.Deg2Rad;
                aim = wolf.Transform.Position + Vector3.Transform(to, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side));
            }
            JoystickSteering.Towards(w, wolf, look > 0f ? aim : stag.Transform.Position, 0f);

            w.Run(1);
            t += 1f / 60f;
        }
        Assert.True(flight.distance > 0f, "the stag never ran");
        float left = Flat(stag.Transform.Position, refuge);
        Assert.True(left > spare, $"in reach after {t:F1} s with the stag {left:F1} from its refuge");
    }
}
