/*
 * Plays level 8 from the objective to a win, a broken-off rescue and a loss on time. Play loads
 * the level, sets the static countdown flag and runs a script that Lines has joined from parts:
 * IntoTheForest first, then one Rescue for each hiker. Hikers still to be saved are counted by
 * their tag, and that count is what the scripts follow. GuidanceTests uses the same parts for its
 * own win, so a change to them reaches that class too.
 */
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Level 8, the rescue in the dark forest, played by script on the real gameplay scene and HUD.</summary>
[Collection("statics")]
public class LevelEightPlaythroughTests
{
    /// <param name="countdownRunning">A detection in an earlier mission of this run left the countdown running.</param>
    static World Play(string script, bool countdownRunning = false)
    {
        var input = new ScriptedInput();
        var world = GamePlayRun.Load(8, input);
        SniffingDetection.timerStart = countdownRunning;
        GamePlayRun.Play(world, input, script);
        return world;
    }

    /// <summary>
    /// The raw strings end without a line break, so joining them plainly would fuse the last
    /// command of one part with the first of the next.
    /// </summary>
    internal static string Lines(params string[] parts) => string.Join("\n", parts);

    /// <summary>
    /// The count is 3 although the level has four hikers, because Hiker4 only becomes active once
    /// Hiker3 is safe.
    /// </summary>
    internal const string IntoTheForest = """
        frames 2
        expect inactive Sun
        click Start
        until active Player timeout 8
        expect active direcctionLight
        expect count #servivor == 3
        """;

    /// <summary>Stand beside a hiker until they are safe: more than 50 at 4.5 a second is a little over 11 s.</summary>
    internal static string Rescue(string hiker, string until) => $"""
        goto {hiker} within 1.2 timeout 40
        stick 0 0
        wait 10.5
        expect inactive Exit
        until {until} timeout 1.5
        """;

    [Fact]
    public void Every_hiker_rescued_and_out_through_the_exit_wins_the_level()
    {
        // The count goes from 3 to 2 to 1 before the portal. Saving Hiker3 brings in Hiker4, so it
        // still reads 1, and Hiker4 takes it to 0 and opens the exit. The order therefore matters:
        // each Rescue also expects the exit to be closed until its hiker is nearly safe. The win
        // is checked as pending until the wolf has reached the exit.
        var world = Play(Lines(IntoTheForest,
            Rescue("Hiker1", "count #servivor == 2"),
            Rescue("Hiker2", "count #servivor == 1"),
            """
            goto Portal within 0.5 timeout 40
            expect inactive Portal
            expect inactive direcctionLight
            expect near secondPosition 1.5
            """,
            Rescue("Hiker3", "active Hiker4"),
            "expect count #servivor == 1",
            Rescue("Hiker4", "active Exit"),
            """
            expect count #servivor == 0
            frames 2
            expect text MissionNotice == "All safe! Now to the exit."
            expect text MissionProgress contains "Exit "
            expect flag missionComplete false
            follow Exit within 0.5 until flag missionComplete true timeout 30
            expect flag gameOver false
            wait 2.6
            expect active MissionCompletePanel
            expect setting SelectLevel == 9
            expect setting Level10 == 1
            expect setting TotalCoins == 2500
            """));

        foreach (var name in new[] { "Hiker1", "Hiker2", "Hiker3", "Hiker4" })
        {
            var hiker = world.Scene!.FindAny(name)!;
            // The changed tag is what takes a saved hiker out of the count; the sound and the
            // light go off with it.
            Assert.Equal("served", hiker.Tag);
            Assert.False(hiker.GetComponent<AudioSource>()!.Enabled);
            Assert.False(hiker.Transform.Find("light")!.GameObject.ActiveSelf);
        }
        Assert.Equal("Enemy", world.Scene!.FindAny("omega")!.Tag);
        // Of the 2500 coins in the script, 2000 are this bonus, which leaves 500 on top of it.
        Assert.Equal(2000, MissionComplete.missionCompleteBonus);
    }

    /// <summary>
    /// Ten seconds at 4.5 a second give about 45, short of the 50 a rescue needs. Stepping back
    /// must return the counter to 0, so the second stay of nine seconds reaches only about 40,
    /// below the 47 checked. Had the first stay been kept, the total would be about 85 and the
    /// hiker would be saved.
    /// </summary>
    [Fact]
    public void A_stay_broken_off_after_ten_seconds_rescues_nobody()
    {
        // Ten seconds from stepping into the volume, then straight back out of it.
        var world = Play(Lines(IntoTheForest, """
            goto Hiker1 within 1.2 timeout 40
            stick 0 0
            wait 10
            expect count #servivor == 3
            expect text MissionProgress contains "Stay by the hiker "
            stick 0 -1
            until field HelpHim.counter == 0 timeout 2
            frames 2
            expect text MissionProgress == "Hikers 0/4"
            stick 0 0
            goto Hiker1 within 1.2 timeout 20
            stick 0 0
            wait 9
            expect count #servivor == 3
            expect field HelpHim.counter < 47
            """));
        Assert.True(world.Scene!.FindAny("Hiker1")!.Transform.Find("light")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_countdown_left_running_from_an_earlier_level_time_runs_out()
    {
        // The wolf is left standing after the start, so the countdown alone ends the mission.
        // SelectLevel staying at 8 shows that the loss did not move the player on to level 9.
        Play(Lines(IntoTheForest, """
            until flag gameOver true timeout 60
            frames 2
            expect active GameOverPanel
            expect text GameOverReasonText == "Time Over!"
            expect setting SelectLevel == 8
            """), countdownRunning: true);
    }
}
