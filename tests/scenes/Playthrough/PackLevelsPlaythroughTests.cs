/*
 * Plays levels 2, 4, 6 and 10 and checks what a win, a failure or a bite leaves on the screen, in
 * the power values and in the settings. A test loads its level through Game, runs IntoPlay to get
 * past the Start button, then either goes on by script or moves the wolf, the rival and their
 * power by hand between frames. Results are read back from the scene, the fight and the settings.
 * The end flags in GuiController and the countdown flag are static, so they are shared between
 * worlds, and the "statics" collection keeps its tests from running side by side.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The omega's level and the two fight levels played by script on the real gameplay scene and HUD.</summary>
[Collection("statics")]
public class PackLevelsPlaythroughTests
{
    /// <summary>
    /// Load has to come first: World is null until then, and everything but Input reads it. Load
    /// hands over the same Input, so a key tapped on it directly reaches the level just as a
    /// scripted one does.
    /// </summary>
    sealed class Game(int level)
    {
        public readonly ScriptedInput Input = new();
        public World World = null!;

        public Game Load() { World = GamePlayRun.Load(level, Input); return this; }

        public void Play(string script) => GamePlayRun.Play(World, Input, script);

        /// <summary>
        /// A key that was never written reads as 0, so a check for 0 coins also holds when nothing
        /// was paid at all.
        /// </summary>
        public int Setting(string key) => World.Settings.GetInt(key, 0);
        /// <summary>
        /// The search takes in inactive objects, so the filter is what picks the fight being
        /// played. It runs again at each use and throws when no fight is active.
        /// </summary>
        public wolfsFight Fight => World.Scene!.All<wolfsFight>(includeInactive: true).First(f => f.GameObject.ActiveInHierarchy);
        /// <summary>
        /// The two bars are measured differently: the rival's by its horizontal scale, the wolf's
        /// by its width in the layout, so their numbers can't be compared with each other.
        /// </summary>
        public float RivalBar => World.Scene!.FindAny("AlphaPower")!.Transform.LocalScale.X;
        public float WolfBar => World.Scene!.FindAny("PlayerPower")!.GetComponent<UiElement>()!.Size.X;
    }

    /// <summary>
    /// A raw string drops the line break before its closing quotes, so this ends right after
    /// "timeout 5". Whatever is appended must begin with a line break, by an empty first line or
    /// "\n", or its first command would run into that line.
    /// </summary>
    internal const string IntoPlay = """
        frames 2
        click Start
        until active Player timeout 5
        """;

    [Fact]
    public void With_the_countdown_running_and_the_omega_left_standing_the_time_runs_out()
    {
        var g = new Game(2).Load();
        // a detection in an earlier mission of this run left the countdown running
        SniffingDetection.timerStart = true;
        // The flag outlives this world, so it is cleared even when the script fails. Left on, it
        // would start the countdown in a later test, and the omega's 2000 coins rest on a
        // countdown that never ran.
        try
        {
            g.Play(IntoPlay + """

            until flag gameOver true timeout 70
            frames 2
            expect active GameOverPanel
            expect text GameOverReasonText == "Time Over!"
            expect setting SelectLevel == 2
            expect setting Level4 == 0
            """);
        }
        finally { SniffingDetection.timerStart = false; }
        Assert.Equal(0, g.Setting("TotalCoins"));
    }

    [Fact]
    public void Walking_up_to_the_omega_brings_it_home_and_pays_the_level()
    {
        var g = new Game(2).Load();
        // No key is pressed after the goto: coming within 18 is enough to set off the rest. The
        // completion panel follows the flag with a delay, hence the 2.6 seconds before it is
        // looked for.
        g.Play(IntoPlay + """

            goto WolfOmega within 18 timeout 40
            expect inactive jump
            expect active fedInOut
            until flag missionComplete true timeout 30
            expect near destinationHeart 5.5
            expect inactive fedInOut
            wait 2.6
            expect active MissionCompletePanel
            expect setting SelectLevel == 3
            expect setting Level4 == 1
            """);
        // the countdown never ran (no sniff zone): 1500 + 10 × 50 seconds left
        Assert.Equal(1500, MissionComplete.missionCompleteBonus);
        Assert.Equal(2000, g.Setting("TotalCoins"));
    }

    [Theory]
    [InlineData(4, "RivalWolf", 2500)]
    [InlineData(10, "RivalAlpha", 3000)]
    public void Five_bites_on_the_rival_win(int level, string rival, int coins)
    {
        var g = new Game(level).Load();
        Assert.True(g.World.Scene!.FindAny("PlayerPowerBar")!.ActiveSelf);
        // The loop ends on the flag and not after five taps, because a tap is not yet a bite: a
        // leap only counts when the rival's damage check finds the wolf in reach.
        g.Play(IntoPlay + $"""

            expect text EnemyPowerBarLabel == "Rival"
            goto {rival} within 4 timeout 20
            repeat until flag missionComplete true timeout 40
              key tap Space
              wait 0.25
            end
            expect flag gameOver false
            wait 2.6
            expect active MissionCompletePanel
            expect setting TotalCoins == {coins}
            """);
        Assert.Equal(0, g.Fight.powerEnemy);
        Assert.Equal(0f, g.RivalBar, 3);
        // A bite costs the wolf 15, so six of them leave 100 - 90 = 10. The wolf may win with that
        // little, but not after a seventh.
        Assert.True(g.Fight.powerPlayer > 9);
        // The bar is 105 wide at full power and loses one unit for each point: at power 85 it is
        // 90 wide, and at -5, where the wolf falls, exactly 0.
        Assert.Equal(105f - (100 - g.Fight.powerPlayer), g.WolfBar);
        Assert.True(g.World.Scene.FindAny(rival)!.GetComponent<ClipAnimation>()!.IsPlaying("Death01"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void A_wolf_that_stands_still_falls_at_the_seventh_bite(int level)
    {
        var g = new Game(level).Load();
        g.Play(IntoPlay + """

            until flag gameOver true timeout 90
            frames 2
            expect active GameOverPanel
            expect text GameOverReasonText == "You die..!"
            expect flag missionComplete false
            wait 3
            expect inactive MissionCompletePanel
            """);
        // Seven bites of 15 take 105 from 100. The power is left below zero and not cut off at 0.
        Assert.Equal(-5, g.Fight.powerPlayer);
        Assert.Equal(0f, g.WolfBar);
        Assert.True(g.World.Scene!.FindAny("Player")!.GetComponent<ClipAnimation>()!.IsPlaying("Death01"));
        Assert.Equal(0, g.Setting("TotalCoins"));
        Assert.Equal(level, g.Setting("SelectLevel"));
    }

    [Theory]
    // A player leaping on as the wolf falls, then again between two looks at the screen: Space never presses the
    // failure panel's Restart, so the panel and its reason stay up; Enter does.
    [InlineData(0.05f)]
    [InlineData(1.3f)]
    [InlineData(3f)]
    public void Leaps_pressed_past_the_end_never_press_restart_but_enter_does(float between)
    {
        var g = new Game(4).Load();
        // The invariant culture keeps the decimal point: a machine set to decimal commas would
        // write "0,05" into the script. Waiting for the focus on Restart matters too, since Space
        // could not press a button without it, and the Enter at the end proves that the button did
        // work.
        g.Play(IntoPlay + $"""

            until active GameOverPanel timeout 90
            until focus Restart timeout 3
            repeat 4
              key tap Space
              wait {between.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            end
            expect inactive LoadingPanel
            expect active GameOverPanel
            key tap Enter
            frames 3
            expect active LoadingPanel
            """);
    }

    [Theory]
    // a leap from 6 m set off 50 degrees off the rival's line turns onto it in the air, as at the stag; without the
    // draw it flies on as it set off
    [InlineData(true)]
    [InlineData(false)]
    public void A_leap_a_little_off_the_rivals_line_is_drawn_onto_it(bool drawn)
    {
        var g = new Game(4).Load();
        g.Play(IntoPlay + "\nframes 5");
        var rival = g.Fight.GameObject;
        var wolf = g.World.Scene!.FindAny("Player")!;
        g.World.Scene.FindAny("FightLunge")!.GetComponent<LeapLunge>()!.Enabled = drawn;
        // The rival's heading is flattened to the ground, so that the wolf is put 6 m in front of
        // it whatever its tilt.
        var towards = Vector3.Normalize(new Vector3(rival.Transform.Forward.X, 0f, rival.Transform.Forward.Z));
        wolf.Transform.Position = rival.Transform.Position + towards * 6f + new Vector3(0, 0.3f, 0);
        float a = 50f * MathF.PI / 180f;
        var back = -towards;
        // A level vector at right angles to the line to the rival. Mixed by the cosine and sine of
        // 50 degrees, the two give a heading exactly 50 degrees off that line.
        var side = new Vector3(back.Z, 0f, -back.X);
        wolf.Transform.Rotation = Rotation.LookRotation(back * MathF.Cos(a) + side * MathF.Sin(a));
        g.Play("""
            frames 10
            key tap Space
            frames 12
            """);
        var to = rival.Transform.Position - wolf.Transform.Position;
        var ahead = wolf.Transform.Forward;
        // The clamp is needed because rounding can push the dot product of two unit vectors just
        // past 1, where Acos gives NaN. An angle from 20 to 30 degrees fails both cases, which
        // keeps drawn and undrawn leaps clearly apart.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z)), Vector3.Normalize(new Vector3(to.X, 0, to.Z))), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(drawn ? off < 20f : off > 30f, $"{off:F0} degrees off the rival after the leap's first fifth of a second");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_bite_the_wolf_takes_is_told(int level)
    {
        var g = new Game(level).Load();
        g.Play(IntoPlay + "\nframes 5");
        // The power is lowered by hand, by one bite's worth, so the notice has to answer to the
        // loss itself and the test need not wait for the rival to strike.
        g.Fight.powerPlayer -= 15;
        g.Play("frames 2");
        Assert.Equal(BiteFeedback.Bitten, g.World.Scene!.FindAny("MissionNotice")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_lion_runs_after_the_wolf_slower_than_the_wolf_runs_clear()
    {
        var g = new Game(6).Load();
        g.Play(IntoPlay + "\nwait 1");
        var wolf = g.World.Scene!.FindAny("Player")!;
        var from = wolf.Transform.Position;
        // Up is held for one second, so the distance covered is also the speed in m/s and can be
        // set against the agent's: a wolf running 10 allows a lion below 6.5.
        g.Play("key down Up\nwait 1\nkey up Up");
        float run = Vector3.Distance(from, wolf.Transform.Position);
        float lion = g.World.Scene!.FindAny("LION")!.GetComponent<NavAgent>()!.Speed;
        Assert.True(lion < 0.65f * run, $"the lion runs {lion} m/s after a wolf that runs {run:F1}");
    }

    [Theory]
    // the wolf's power, and what its bar says it can still take: the seventh bite kills it
    [InlineData(4, 100, "7 bites left")]
    [InlineData(6, 25, "2 bites left")]
    [InlineData(10, 10, "1 bite left")]
    [InlineData(4, -5, "0 bites left")]
    public void The_wolfs_bar_counts_the_bites_it_can_still_take(int level, int power, string shown)
    {
        var g = new Game(level).Load();
        g.Play(IntoPlay);
        // At 15 a bite, 25 goes to 10 and then to -5, which makes two bites; 10 is one bite, told
        // in the singular; below zero the count stops at 0.
        g.Fight.powerPlayer = power;
        g.Play("frames 2");
        Assert.Equal(shown, g.World.Scene!.FindAny("PlayerBitesLeft")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Steering_pressed_as_the_failure_panel_comes_up_leaves_the_focus_on_restart()
    {
        // a player turning the wolf between two looks at the screen, as the panel comes up; a moment later the
        // arrows are the panel's own
        var g = new Game(4).Load();
        g.Play(IntoPlay + """

            until active GameOverPanel timeout 90
            until focus Restart timeout 3
            key tap Right
            frames 2
            key tap Right
            frames 2
            expect focus Restart
            wait 1
            key tap Right
            frames 2
            expect inactive LoadingPanel
            """);
        Assert.NotEqual("Restart", FocusedName(g.World));
    }

    /// <summary>
    /// Gives the name of the first focused button in the drawing list, or null when no button has
    /// the focus.
    /// </summary>
    static string? FocusedName(World w)
    {
        foreach (var e in w.Ui.Ordered) if (e is UiButton { IsFocused: true } b) return b.GameObject.Name;
        return null;
    }

    [Theory]
    // frames between the rival's damage check and the press of Space, up to the whole second between two checks
    [InlineData(4, 1)]
    [InlineData(4, 20)]
    [InlineData(4, 45)]
    [InlineData(10, 1)]
    [InlineData(10, 30)]
    [InlineData(10, 59)]
    public void A_leap_within_the_rivals_reach_always_counts(int level, int afterCheck)
    {
        var g = new Game(level).Load();
        g.Play(IntoPlay + $"\ngoto {(level == 4 ? "RivalWolf" : "RivalAlpha")} within 4 timeout 20\n");
        var fight = g.Fight;
        var rival = fight.GameObject;
        var wolf = g.World.FindWithTag("Player")!;
        // Puts the wolf back in front of the rival before each frame, so neither the leap's own
        // flight nor the rival's steps can take it out of reach.
        void Frame()
        {
            wolf.Transform.Position = rival.Transform.Position + rival.Transform.Forward * 2.5f;   // in its reach
            g.World.Run(1);
        }
        // Waits for onceAttack to be set, to clear and to be set again, so the count starts at a
        // fresh check wherever in the cycle the test came in. Each wait gives up after 120 frames,
        // two seconds, and the assertion below then tells of a flag that stuck.
        for (int i = 0; i < 120 && !fight.onceAttack; i++) Frame();
        for (int i = 0; i < 120 && fight.onceAttack; i++) Frame();
        for (int i = 0; i < 120 && !fight.onceAttack; i++) Frame();   // a check has just been made
        Assert.True(fight.onceAttack);
        for (int i = 0; i < afterCheck; i++) Frame();
        int before = fight.powerEnemy;
        g.Input.Tap(KeyCode.Space);
        // Checks come about 60 frames apart, so 80 frames take in at least one after the press,
        // and sometimes two. One bite takes 20 and two take 40.
        for (int i = 0; i < 80; i++) Frame();
        Assert.InRange(before - fight.powerEnemy, 20, 40);   // a leap that spans two checks now and then bites twice

    }

    [Fact]
    public void Both_falling_in_one_check_shows_the_failure_and_pays_nothing()
    {
        var g = new Game(4).Load();
        g.Play(IntoPlay + """

            goto RivalWolf within 4 timeout 20
            """);
        var fight = g.Fight;
        var rival = fight.GameObject;
        // both one bite from falling, and both biting in the next check
        fight.powerPlayer = 10;
        // One more bite each ends it for both: 10 - 15 = -5 for the wolf and 20 - 20 = 0 for the
        // rival.
        fight.powerEnemy = 20;
        var wolf = g.World.FindWithTag("Player")!;
        for (int i = 0; i < 90 && !(GuiController.gameOver || GuiController.missionComplete); i++)
        {
            // Until the check is made, both are held in reach and in their leap on every frame, so
            // it finds both biting whichever frame it falls on.
            if (!fight.onceAttack)
            {
                wolf.Transform.Position = rival.Transform.Position + rival.Transform.Forward * 2.5f;
                wolf.GetComponent<ClipAnimation>()!.Play("Attack Jump");
                rival.GetComponent<ClipAnimation>()!.Play("Attack Jump");
            }
            g.World.Run(1);
        }
        g.World.Run(2);
        Assert.True(GuiController.gameOver);
        Assert.True(GuiController.missionComplete);
        // Both flags are up here, so only the panels and the coins tell which one counts. The 3
        // seconds outlast the 2.6 after which a won level shows its completion panel.
        g.Play("""
            expect active GameOverPanel
            wait 3
            expect inactive MissionCompletePanel
            expect setting TotalCoins == 0
            """);
    }
}
