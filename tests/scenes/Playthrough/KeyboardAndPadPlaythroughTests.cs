using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>
/// The game from its first screen to a won level 0 with the keyboard alone, and with the pad alone: the consent
/// question, the main menu, the settings, the wolf and level selection, the objective, the pause panel and its
/// settings, and the mission's end. In play the script's autopilot holds the stick; every press is a key or a pad
/// button on the focused button.
/// </summary>
[Collection("statics")]
public class KeyboardAndPadPlaythroughTests
{
    static (World world, ScriptedInput input) FreshInstall()
    {
        GameStatics.Reset();
        var input = new ScriptedInput();
        var world = GameSetup.CreateWorld(new GameOptions { StartScene = SceneNames.Splash }, input, new MemorySettings(), new DebugLog());
        world.RethrowBehaviourErrors = true;
        world.Scenes.LoadNow(SceneNames.Splash);
        return (world, input);
    }

    // PRESS, MOVE_RIGHT, MOVE_UP, BACK, PAUSE and ATTACK stand for the device's own inputs, each with the frames it
    // takes a person to let go of the key.
    const string Run = """
        until scene MainMenu timeout 10
        until focus ConsentYes timeout 5
        PRESS
        until focus Play timeout 5
        # the settings: over and up to them, a volume down, then back to Play
        MOVE_RIGHT
        expect focus More
        MOVE_UP
        expect focus Settings
        PRESS
        until active SettingsPanel timeout 2
        expect focus MasterVolumeLess
        PRESS
        frames 2
        expect setting MasterVolume == 90
        expect text MasterVolumeValue == "90%"
        BACK
        frames 2
        expect inactive SettingsPanel
        expect scene MainMenu
        until focus Play timeout 2
        PRESS
        until active WolfSelection timeout 5
        until focus Play timeout 5
        PRESS
        until active LevelSelection timeout 5
        until focus LevelSelection1 timeout 5
        PRESS
        until scene GamePlay timeout 30
        until focus Start timeout 10
        PRESS
        until active Player timeout 5
        frames 2
        # in play nothing holds the focus: the press keys stay the wolf's
        expect flag pause false
        PAUSE
        until active PausePanel timeout 2
        until focus Resume timeout 2
        MOVE_RIGHT
        expect focus Settings
        PRESS
        until active SettingsPanel timeout 2
        BACK
        frames 2
        expect inactive SettingsPanel
        expect active PausePanel
        until focus Resume timeout 2
        PRESS
        frames 2
        expect inactive PausePanel
        follow @KelvoAlpha_walking within 3 until field KelvoAlpha_walking.number == 5 timeout 60
        follow @KelvoAlpha_walking within 2.5 until field KelvoAlpha_walking.dis < 5 timeout 10
        ATTACK
        until active MissionCompletePanel timeout 5
        until focus Next timeout 2
        expect setting Level2 == 1
        """;

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void From_the_first_screen_to_a_won_level_0_with_one_device_alone(string device)
    {
        bool pad = device == "pad";
        var script = Run
            .Replace("PRESS", pad ? "pad tap A\nframes 2" : "key tap Enter\nframes 2")
            .Replace("MOVE_RIGHT", pad ? "pad stick 1 0\nframes 2\npad stick 0 0\nframes 1" : "key tap Right\nframes 2")
            .Replace("MOVE_UP", pad ? "pad stick 0 1\nframes 2\npad stick 0 0\nframes 1" : "key tap Up\nframes 2")
            .Replace("BACK", pad ? "pad tap B\nframes 2" : "key tap Escape\nframes 2")
            .Replace("PAUSE", pad ? "pad tap Start\nframes 2" : "key tap Escape\nframes 2")
            .Replace("ATTACK", pad ? "pad tap X" : "key tap Space");
        var (world, input) = FreshInstall();
        var parsed = ScriptParser.Parse(script, out var errors);
        Assert.Empty(errors);
        var result = ScriptRunner.Run(parsed, new ScriptContext(world, new HeadlessHost(world), input));
        Assert.True(result.ExitCode == ScriptResult.Success, result.Message);
        Assert.Equal(pad ? InputDevice.Pad : InputDevice.Keyboard, world.Input.LastDevice);
        Assert.False(world.App.QuitRequested);
    }
}
