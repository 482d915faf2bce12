using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>
/// A key still being pressed as a level loads (bites through the end panel, the loading and into the next level) must
/// not press the objective's Start before the level's start-up has run: its start-up would undo the go signal and the
/// finished objective would then stop time with nothing left on screen to start it.
/// </summary>
[Collection("statics")]
public class FirstFrameKeyTests
{
    [Theory]
    [InlineData(KeyCode.Enter)]
    [InlineData(KeyCode.Space)]
    public void A_key_pressed_in_the_levels_first_frame_leaves_its_objective_to_start_it(KeyCode key)
    {
        GameStatics.Reset();
        var input = new ScriptedInput();
        var world = GameSetup.CreateWorld(new GameOptions { Level = 5 }, input, new MemorySettings(), new DebugLog());
        world.RethrowBehaviourErrors = true;
        world.Scenes.LoadNow(SceneNames.GamePlay);
        input.Tap(key);
        world.Run(1);
        GamePlayRun.Play(world, input, """
            wait 8
            expect active ObjectivePanel
            click Start
            until active Player timeout 5
            """);
    }
}
