/*
 * Plays levels 1, 3, 7 and 9 to a win or a loss by script. Play loads a world for the level, sets
 * the static countdown flag, runs the script and hands back the world, so a test can go on to
 * check coins and settings. The scripts are put together from constants, with Begin first because
 * it presses Start and waits for the wolf to appear. GuidanceTests builds its winning scripts from
 * the same constants, so a change to one of them reaches that class too.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The hunting levels played from the objective to the end by script, on the real gameplay scene and HUD.</summary>
[Collection("statics")]
public class HuntPlaythroughTests
{
    /// <summary>
    /// The countdown flag is written on every call, so a value left by an earlier test does not
    /// decide whether time runs in this one. A parse error or a failed script step ends the test
    /// here, and the caller gets a world only after success.
    /// </summary>
    static World Play(int level, string script, bool countdownRunning = false)
    {
        var input = new ScriptedInput();
        var world = GamePlayRun.Load(level, input);
        // as a detection in an earlier mission of the same run leaves it
        SniffingDetection.timerStart = countdownRunning;
        var parsed = ScriptParser.Parse(script, out var errors);
        Assert.Empty(errors);
        var result = ScriptRunner.Run(parsed, new ScriptContext(world, new HeadlessHost(world), input));
        Assert.True(result.ExitCode == ScriptResult.Success, result.Message);
        return world;
    }

    /// <summary>
    /// A raw string has no line break at its end, so whatever follows must bring its own: either a
    /// joined "\n" or a raw string that opens with an empty line. Without it the last command here
    /// and the next one would run together on one line.
    /// </summary>
    internal const string Begin = """
        frames 2
        click Start
        until active Player timeout 5
        """;

    /// <summary>Runs onto each rabbit in turn and stands on it until it is eaten, then walks into the drop-off.</summary>
    internal const string EatEveryRabbitAndDeliver = """
        repeat until count Rabbit == 0 timeout 150
          goto Rabbit within 0.5 timeout 40
          wait 4
        end
        until active Cube timeout 2
        expect active rabit
        goto Cube within 0.5 timeout 40
        until flag missionComplete timeout 4
        expect inactive rabit
        wait 2.6
        expect active MissionCompletePanel
        """;

    [Fact]
    public void The_wolf_wades_slowly_through_the_night_stream()
    {
        var world = Play(7, Begin);
        var wolf = world.Find("Player")!;
        var piece = world.Find("StreamWater")!;
        var wading = wolf.GetComponent<Wading>()!;
        // The wolf is put straight into the water, 0.12 below the piece's own position, instead of
        // being steered there. Ten steps of 0.02, or 0.2 seconds, then give the game time to
        // notice.
        wolf.Transform.Position = piece.Transform.Position - new Vector3(0, 0.12f, 0);
        for (int i = 0; i < 10; i++) world.Step(0.02f);
        Assert.True(wading.wading, "the wolf walks on in the stream as if it were dry ground");
        // The same depth but 12 units along Z, which is off the water. Wading has to end by itself
        // within the same 0.2 seconds.
        wolf.Transform.Position = piece.Transform.Position + new Vector3(0, -0.12f, 12f);
        for (int i = 0; i < 10; i++) world.Step(0.02f);
        Assert.False(wading.wading, "out of the stream the wolf still wades");
    }

    [Fact]
    public void Level_one_is_won_by_eating_every_rabbit_and_bringing_the_catch_home()
    {
        // The setting keys run one ahead of the level index: winning level 1 selects index 2,
        // whose unlock key is Level3.
        var world = Play(1, Begin + "\n" + EatEveryRabbitAndDeliver + """

            expect flag gameOver false
            expect setting SelectLevel == 2
            expect setting Level3 == 1
            """);
        // the countdown never ran: the whole 130 seconds are paid
        Assert.Equal(1000, MissionComplete.missionCompleteBonus);
        // The bonus of 1000 plus ten coins for each of the 130 seconds left, 1300.
        Assert.Equal(2300, world.Settings.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void Level_seven_is_won_by_eating_the_six_rabbits_on_both_banks_and_delivering()
    {
        // The rabbits are counted before the first is eaten, and the wolf is sent into the stream
        // bed first to see the splash come on. The shared hunt then eats all six and delivers.
        var world = Play(7, Begin + """

            expect count Rabbit == 6
            goto StreamBed within 0.5 timeout 20
            frames 2
            expect active Splash
            """ + "\n" + EatEveryRabbitAndDeliver);
        Assert.Equal(2000, MissionComplete.missionCompleteBonus);
        Assert.Equal(2000 + 900, world.Settings.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void A_wolf_that_runs_on_through_its_catch_stays_on_it_until_it_is_eaten()
    {
        // Following within 0 never lets the wolf stop short, so it reaches the rabbit at a run.
        // The stick is then held forward for as long as camFront is active. One rabbit of the
        // three gone and the catch showing prove that the meal was finished despite the push, and
        // the last goto proves that the wolf can move again.
        Play(1, Begin + """

            follow Rabbit within 0 until active camFront timeout 40
            stick 0 1
            until inactive camFront timeout 6
            expect count Rabbit == 2
            expect active rabit
            stick 0 0
            # the meal done, the wolf runs on
            goto Alpha within 3 timeout 30
            """);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void With_the_countdown_running_a_rabbit_hunt_left_standing_runs_out_of_time(int level)
    {
        try
        {
            // Nothing after Begin moves the wolf, so only the running countdown can end the
            // mission. The limit of 140 leaves room for level 1's 130 seconds.
            var world = Play(level, Begin + """

                until flag gameOver true timeout 140
                frames 2
                expect active GameOverPanel
                expect text GameOverReasonText == "Time Over!"
                expect flag missionComplete false
                """, countdownRunning: true);
            Assert.Equal(0, world.Settings.GetInt("TotalCoins", 0));
            // The unlock key of the next level: Level3 for level 1 and Level9 for level 7. The
            // default of 0 means that a key never written also counts as locked.
            Assert.Equal(0, world.Settings.GetInt("Level" + (level + 2), 0));
        }
        finally { SniffingDetection.timerStart = false; }
    }

    /// <summary>Walks up to the grazing stag until it bolts, then chases it down, leaping whenever it is close.</summary>
    internal const string ChaseTheStag = """
        goto STAG within 12 timeout 30
        repeat until log "wolf attack....." timeout 30
          follow STAG within 1 until near STAG 2.4 timeout 20
          key tap Space
          frames 3
        end
        """;

    [Fact]
    public void Level_three_is_won_by_a_jump_attack_on_the_fleeing_stag()
    {
        // The chase ends on the log line of the attack, and at that moment the mission must still
        // be open. The stag has to vanish first, within four seconds, and only then may the win
        // follow.
        var world = Play(3, Begin + "\n" + ChaseTheStag + """

            expect flag missionComplete false
            until inactive STAG timeout 4
            until flag missionComplete timeout 2
            expect flag gameOver false
            wait 2.6
            expect active MissionCompletePanel
            """);
        Assert.Equal(2000 + 600, world.Settings.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void Level_three_is_lost_when_the_stag_reaches_its_refuge()
    {
        // The wolf comes close enough to startle the stag and then follows without ever leaping,
        // so the stag is free to run to its end. The loss must come with less than 2 left to the
        // destination.
        Play(3, Begin + """

            goto STAG within 12 timeout 30
            follow STAG within 11 until flag gameOver timeout 40
            expect field destinationPoint.distance < 2
            expect flag missionComplete false
            frames 2
            expect active GameOverPanel
            expect text GameOverReasonText == "The stag reached its refuge!"
            """);
    }

    /// <summary>Waits by the pups for the omega, then reads the alpha's word to its end.</summary>
    internal const string TheOmegaComesBack = """
        expect flag missionComplete false
        until active AlphaMsg timeout 25
        expect count #Enemy == 1   # the goat, handed to the hunt
        until inactive AlphaMsg timeout 30
        """;

    /// <summary>Runs up to the goat and leaps whenever it is close, until it falls.</summary>
    internal const string LeapOnTheGoat = """
        goto GOAT within 6 timeout 20
        repeat until flag missionComplete timeout 30
          follow GOAT within 1 until near GOAT 2 timeout 15
          key tap Space
          frames 3
        end
        """;

    [Fact]
    public void Level_nine_is_won_by_a_jump_attack_on_the_goat()
    {
        // The leaping loop runs until the mission flag is set, so the win is already in when the
        // checks begin. The msg object, which carries the warning to slow down, must not be
        // showing.
        var world = Play(9, Begin + "\n" + TheOmegaComesBack + "\n" + LeapOnTheGoat + """

            expect flag gameOver false
            expect inactive msg
            wait 2.6
            expect active MissionCompletePanel
            """);
        Assert.Equal(2000 + 1000, world.Settings.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void Level_nine_is_lost_by_straying_from_the_follower()
    {
        // Holding the stick right turns the wolf, and pushing it forward then runs it away. The
        // warning has to come first, with the game still on, and the loss within five seconds
        // after it if the wolf keeps running.
        Play(9, Begin + "\n" + TheOmegaComesBack + """

            stick 1 0
            wait 1.6
            stick 0 1
            until active msg timeout 10
            expect text msg == "Slow down take children with you"
            expect flag gameOver false
            until flag gameOver timeout 5
            stick 0 0
            frames 2
            expect active GameOverPanel
            expect flag missionComplete false
            """);
    }
}
