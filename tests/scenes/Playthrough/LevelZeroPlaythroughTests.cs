/*
 * Plays level 0 by script: the walk behind the alpha with the leap that wins it, the loss by
 * straying, and the count of interstitials around the first win. ToTheEndOfTheWalk brings the wolf
 * to the point where the leap is asked for, and the tests that use it append the leap and what
 * follows. Each test loads its own game, but the results lie partly in static fields, so the class
 * shares the "statics" collection and doesn't run beside the others in it.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 0 played from the objective to the end by script, on the real gameplay scene and HUD.</summary>
[Collection("statics")]
public class LevelZeroPlaythroughTests
{
    /// <summary>
    /// Stops with the wolf within 5 of the alpha, the prompt up and the mission still open, so the
    /// next Space is the winning one.
    /// </summary>
    internal const string ToTheEndOfTheWalk = """
        # the objective is up; start, then keep close to the alpha until it stops at the end of its walk
        frames 2
        click Start
        expect flag findkutta true
        until active Player timeout 5
        follow @KelvoAlpha_walking within 3 until field KelvoAlpha_walking.number == 5 timeout 60
        follow @KelvoAlpha_walking within 2.5 until field KelvoAlpha_walking.dis < 5 timeout 10
        frames 2
        expect text textMsg == "Press Space or the paw button to leap"
        expect flag missionComplete false
        """;

    [Fact]
    public void Leaps_pressed_on_past_the_win_never_press_next_but_enter_does()
    {
        // The win's panel comes up a few seconds after the win itself, and a player still leaping is still playing.
        var g = new ScriptedGame(0);
        // The first leap wins. Six more follow at 1.3 second intervals, nearly eight seconds in
        // all, so they fall both before and after the panel comes up. LoadingPanel stands for Next
        // having been pressed: it has to stay away through every leap and come with Enter.
        g.Play(ToTheEndOfTheWalk + """

            key tap Space
            repeat 6
              wait 1.3
              key tap Space
            end
            expect active MissionCompletePanel
            wait 3
            key tap Space
            frames 3
            expect inactive LoadingPanel
            key tap Enter
            frames 3
            expect active LoadingPanel
            """);
    }

    [Fact]
    public void Following_the_alpha_and_attacking_at_the_end_wins()
    {
        var g = new ScriptedGame(0);
        // The two waits bracket the panel's delay: still hidden after 2.3 seconds, up by 2.6.
        g.Play(ToTheEndOfTheWalk + """

            expect active textMsg
            key tap Space
            frames 2
            expect flag missionComplete true
            expect flag gameOver false
            expect inactive textMsg
            wait 2.3
            expect inactive MissionCompletePanel
            wait 0.3
            expect active MissionCompletePanel
            expect setting SelectLevel == 1
            expect setting Level2 == 1
            """);
        // the mission bonus and 10 coins a second left: level 0's 35 seconds never run down (no sniffing starts them)
        Assert.Equal(500, MissionComplete.missionCompleteBonus);
        // Compared exactly, which holds only because nothing has been taken off the clock.
        Assert.Equal(35f, BombDisposeTimer.activationTime);
        // 500 for the mission and 35 times 10 for the time left make 850.
        Assert.Equal(850, g.Setting("TotalCoins"));
    }

    [Fact]
    public void Running_away_from_the_alpha_loses()
    {
        var g = new ScriptedGame(0);
        // Steers aside for 1.6 seconds and then straight on. The warning has to come while the
        // game is still open, and the loss only after it.
        g.Play("""
            frames 2
            click Start
            expect flag findkutta true
            until active Player timeout 5
            stick 1 0
            wait 1.6
            stick 0 1
            until text textMsg == "You must follow the Alpha..." timeout 20
            expect flag gameOver false
            until flag gameOver true timeout 20
            frames 2
            expect active GameOverPanel
            expect flag missionComplete false
            expect text GameOverReasonText == "You strayed too far from the Alpha and lost him."
            """);
        // The distance at the end shows that it was straying beyond 35 that lost the game.
        Assert.True(g.World.FindObjectOfType<KelvoAlpha_walking>()!.dis > 35f);
        Assert.Equal(0, g.Setting("TotalCoins"));
        Assert.Equal(0, g.Setting("SelectLevel"));
    }

    [Fact]
    public void Interstitials_begin_after_the_first_won_mission()
    {
        var g = new ScriptedGame(0);
        // The cast throws if the world runs another ad service, since only this one is known here
        // to count what it shows.
        var ads = (LocalAdService)g.World.Ads;
        g.Play("""
            frames 2
            click Start
            until active Player timeout 5
            click Pause
            click Resume
            """);
        Assert.Equal(0, ads.InterstitialsShown);   // nothing won yet
        // The same game goes on to its win, so the count of 1 covers the pause before it as well
        // as the click on Next.
        g.Play("""
            follow @KelvoAlpha_walking within 3 until field KelvoAlpha_walking.number == 5 timeout 60
            follow @KelvoAlpha_walking within 2.5 until field KelvoAlpha_walking.dis < 5 timeout 10
            key tap Space
            until active MissionCompletePanel timeout 5
            click Next
            """);
        Assert.Equal(1, ads.InterstitialsShown);
    }
}
