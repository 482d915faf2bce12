/*
 * Plays scripts against the game's own scenes through GameRun with no window, and checks the exit
 * code, the error text, the state file and the log. Code 0 means the script passed, 1 that an
 * expectation failed and 2 that the script or settings were refused before the run began. Run
 * keeps one data folder for the length of a test, so a second call behaves like a restart of the
 * game. The shared collection keeps these tests from running beside the fault tests, since the
 * game holds state in static fields.
 */
using PackTrail.Game;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Run.Tests.Script;

/// <summary>Whole runs on the real scenes, the way the program makes them.</summary>
[Collection("statics")]
public sealed class GameRunTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("packtrail-run-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    (int code, string error, string? state) Run(string script, int? level = null, string scene = "Splash")
    {
        var path = Path.Combine(dir, "test.script");
        File.WriteAllText(path, script);
        var state = Path.Combine(dir, "state.json");
        // Without this a run that writes no state would appear to return the previous run's.
        File.Delete(state);
        var error = new StringWriter();
        var settings = new RunSettings
        {
            Game = new GameOptions { DataDir = Path.Combine(dir, "data"), Level = level, StartScene = scene },
            ScriptPath = path,
            StateOut = state,
            LogOut = Path.Combine(dir, "log.txt"),
        };
        int code = GameRun.Run(settings, w => new HeadlessHost(w, settings.Fps), null, error);
        // The state is null when the run wrote none, which the refusal tests check for.
        return (code, error.ToString().Trim(), File.Exists(state) ? File.ReadAllText(state) : null);
    }

    [Theory]
    // The objective panel is up before the HUD has started: the click must wait for the scene's first frame.
    [InlineData("GamePlay", "until active ObjectivePanel\nclick Start\nexpect flag findkutta true\nuntil active Player timeout 5")]
    // The same after the level is restarted: the new scene's HUD has started when the click comes.
    [InlineData("GamePlay", "click Start\nuntil active Player timeout 5\nclick Pause\nclick Restart\nuntil inactive Player timeout 5\n"
        + "until active ObjectivePanel\nclick Start\nexpect flag findkutta true\nuntil active Player timeout 5")]
    // Straight after the scene change the menu has started and takes the click.
    [InlineData("Splash", "set AdConsent 1\nuntil scene MainMenu timeout 10\nclick Play\nexpect active WolfSelection")]
    public void A_click_straight_after_a_wait_reaches_a_scene_that_has_started(string scene, string script)
    {
        var (code, error, _) = Run(script, level: 0, scene: scene);
        // The script's own error is passed as the message, so a failure names the script line
        // instead of only a wrong code.
        Assert.True(code == 0, error);
    }

    // The data folder's log rolls over; a file the user names for the lines is theirs and is only added to.
    [Fact]
    public void Past_1_MB_the_data_folders_log_rolls_over_and_the_log_out_file_is_only_added_to()
    {
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        // 27 characters, line end included, times 40,000 is 1,080,000, just past the limit.
        var old = string.Concat(Enumerable.Repeat("an old line of a long life\n", 40_000));   // 1.08 MB
        File.WriteAllText(Path.Combine(data, "packtrail.log"), old);
        File.WriteAllText(Path.Combine(dir, "log.txt"), old);

        Assert.Equal(0, Run("frames 2").code);
        // The old log is moved whole under the new name, not cut or merged.
        Assert.Equal(old, File.ReadAllText(Path.Combine(data, "packtrail.log.1")));
        // The same old text in the user's file must still be at its start, with the run's lines
        // after it.
        Assert.StartsWith(old, File.ReadAllText(Path.Combine(dir, "log.txt")));
        Assert.False(File.Exists(Path.Combine(dir, "log.txt.1")));
    }

    [Fact]
    public void Settings_chosen_on_the_screen_are_there_after_a_restart_and_a_stored_value_out_of_range_reads_as_its_default()
    {
        // The second run opens the same data folder, so its labels show what the first one stored.
        // FrameCap 9 is stored unchecked by the script but comes back as 60, its default, while
        // the volume lowered to 80 and the inverted look come back as chosen.
        var (code, error, _) = Run("""
            set FrameCap 9
            click ConsentYes
            click Settings
            click MasterVolumeLess
            click MasterVolumeLess
            click InvertLookMore
            expect setting MasterVolume == 80
            click Back
            expect inactive SettingsPanel
            """, scene: "MainMenu");
        Assert.True(code == 0, error);
        (code, error, _) = Run("""
            frames 2
            click Settings
            expect text MasterVolumeValue == "80%"
            expect text InvertLookValue == "On"
            expect text FrameCapValue == "60"
            """, scene: "MainMenu");
        Assert.True(code == 0, error);
    }

    [Fact]
    public void Tags_and_counts_find_the_objects_of_the_real_gameplay_scene()
    {
        // The player is counted on both sides of the start: 0 before the click and 1 once Player
        // is active, so a count that ignored what is in play would fail one of them.
        var (code, error, _) = Run("""
            expect count #Player == 0
            click Start
            until active Player timeout 5
            expect count @KelvoAlpha_walking == 1
            expect count #Player == 1
            expect count #followPoint >= 1
            expect near #followPoint 3
            """, level: 0, scene: "GamePlay");
        Assert.True(code == 0, error);
    }

    [Fact]
    public void A_passing_script_exits_0_with_the_state_and_the_log_written()
    {
        // The level is given through the options, not the script, and must show up as the
        // SelectLevel setting.
        var (code, error, state) = Run("frames 5\nexpect scene Splash\nexpect setting SelectLevel == 4", level: 4);
        Assert.Equal(0, code);
        Assert.Equal("", error);
        // The first frame is the scene's own start, before the script acts.
        Assert.Contains("\"frame\": 6", state);
        Assert.Contains("\"SelectLevel\": 4", state);
        Assert.Contains("scene 'Splash' loaded", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void A_failed_expectation_exits_1_and_still_writes_the_state()
    {
        var (code, error, state) = Run("frames 2\nexpect scene GamePlay\nframes 50");
        Assert.Equal(1, code);
        Assert.Equal("script:2: expected scene 'GamePlay' but the scene is 'Splash'", error);
        // One starting frame and the script's two make 3. The 50 frames after the failed line must
        // not run.
        Assert.Contains("\"frame\": 3", state);
    }

    [Fact]
    public void A_bad_script_exits_2_before_anything_runs()
    {
        var (code, error, state) = Run("frames 2\nexplode\nwait forever\nrepeat 2\nrepeat until flag pause\nend\nend\nend\nrepeat 3\nframes 1");
        Assert.Equal(2, code);
        Assert.Equal("script:2: unknown command 'explode'\nscript:3: expected seconds (a number from 0 to 1000000) but found forever\n"
            + "script:8: end without a repeat to close\nscript:9: repeat is not closed by end", error.ReplaceLineEndings("\n"));
        Assert.Null(state);
        // With neither state nor log written, the script must have been parsed in full before the
        // run opened its outputs.
        Assert.False(File.Exists(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void An_unknown_start_scene_exits_2()
    {
        // The script itself is valid, so the scene name is the only reason for code 2.
        var (code, error, state) = Run("frames 1", level: 3, scene: "Moon");
        Assert.Equal(2, code);
        Assert.StartsWith("unknown scene 'Moon'", error);
        Assert.Null(state);
        Assert.False(Directory.Exists(Path.Combine(dir, "data"))); // nothing stored for a run that never began
    }

    [Fact]
    public void Runs_are_deterministic_even_after_statics_were_changed_in_the_process()
    {
        const string script = "frames 30\nset TotalCoins 40\nwait 0.5";
        var first = Run(script, level: 2).state;
        // Leaves the statics as an earlier game in the same process might, with the game paused
        // and a bonus set. The second run has to reset them itself to reach the same state.
        GuiController.pause = true;
        MissionComplete.missionCompleteBonus = 500;
        var second = Run(script, level: 2).state;
        // The whole state text is compared. TotalCoins carries over in the data folder, but the
        // script sets it to 40 both times, so it ends the same.
        Assert.Equal(first, second);
    }
}
