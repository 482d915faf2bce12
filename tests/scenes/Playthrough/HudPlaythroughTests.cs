/*
 * Plays the HUD of level 1 by script and reads the world, the statics and the settings between the
 * steps. xUnit builds the class anew for each test, so every test gets its own world from the
 * constructor. One ScriptedInput is given both to the world and to the script runner, which is how
 * a scripted click reaches the game. Play can be called several times in a test, and each script
 * goes on from where the last one stopped.
 */
using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>Pause, restart, next and menu on the real gameplay scene, played by script.</summary>
[Collection("statics")]
public class HudPlaythroughTests
{
    readonly ScriptedInput input = new();
    readonly World world;

    public HudPlaythroughTests()
    {
        world = GamePlayRun.Load(1, input);
        // A detection in an earlier mission of this run leaves the countdown running.
        SniffingDetection.timerStart = true;
    }

    void Play(string script)
    {
        // A script that does not parse fails here with its errors, before any of it has run.
        var parsed = ScriptParser.Parse(script, out var errors);
        Assert.Empty(errors);
        var result = ScriptRunner.Run(parsed, new ScriptContext(world, new HeadlessHost(world), input));
        Assert.True(result.ExitCode == ScriptResult.Success, result.Message);
    }

    const string IntoPlay = """
        frames 2
        click Start
        until active Player timeout 5
        wait 2
        """;

    [Fact]
    public void The_objective_is_laid_out_whole_from_its_first_letter()
    {
        Play("frames 10");
        var text = world.Find("ObjectiveText")!.GetComponent<UiText>()!;
        var whole = Levels.Table[1].Objective;
        Assert.Equal(whole, text.FitText);
        // After ten frames some letters must show but not yet all, which proves the text was
        // caught while still being written out.
        Assert.InRange(text.Text.Length, 1, whole.Length - 1);
        Assert.StartsWith(text.Text, whole, StringComparison.Ordinal);
    }

    [Fact]
    public void Pause_freezes_the_countdown_and_resume_runs_it_again()
    {
        Play(IntoPlay);
        float running = BombDisposeTimer.activationTime;
        Assert.InRange(running, 126f, 129f);
        Play("""
            click Pause
            expect flag pause true
            expect active PausePanel
            wait 3
            """);
        // The script's wait of 3 ends although TimeScale is 0, so three seconds do pass here
        // without the countdown moving.
        Assert.Equal(running, BombDisposeTimer.activationTime, 3);
        Assert.Equal(0f, world.Time.TimeScale);
        Play("""
            click Resume
            expect flag pause false
            wait 1
            """);
        // One second of play with 0.1 of slack for the frames around the click: from 128 the
        // countdown must land between 126.9 and 127.1.
        Assert.InRange(BombDisposeTimer.activationTime, running - 1.1f, running - 0.9f);
    }

    [Theory]
    [InlineData("Restart", "GamePlay")]
    [InlineData("Menu", "MainMenu")]
    public void Pause_panel_buttons_leave_one_second_after_the_press(string button, string scene)
    {
        Play(IntoPlay + "\nclick Pause\nframes 5");
        // Restart loads a scene of the same name, so only the identity of the scene object shows
        // that it was replaced.
        var before = world.Scene;
        Play($"click {button}\nexpect active LoadingPanel\nwait 0.95");
        Assert.Same(before, world.Scene);
        Play("frames 6");
        Assert.NotSame(before, world.Scene);
        Assert.Equal(scene, world.Scene!.Name);
        Assert.Equal(scene, LevelSelection_Script.loadedLevelName);
        Assert.Equal(1f, world.Time.TimeScale);
    }

    [Fact]
    public void Next_after_a_win_plays_the_level_just_unlocked()
    {
        Play(IntoPlay);
        // The win is forced through the static flag instead of being played. As a static it could
        // outlive the scene, so the script checks that it is false again after Next.
        GuiController.missionComplete = true;
        Play("""
            until active MissionCompletePanel timeout 4
            expect setting SelectLevel == 2
            expect setting Level3 == 1
            click Next
            wait 1.1
            expect scene GamePlay
            frames 2
            expect flag missionComplete false
            expect static GuiController.joystickIndex == 1
            """);
    }
}
