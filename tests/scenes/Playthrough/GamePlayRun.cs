using PackTrail.Game;
using PackTrail.Platform;
using PackTrail.Run;
using Xunit;

namespace PackTrail.Scenes.Tests;

/// <summary>The gameplay scene loaded the way the game loads it, on settings that live only in memory.</summary>
public static class GamePlayRun
{
    public static World Load(int level, ScriptedInput? input = null)
    {
        GameStatics.Reset();
        var world = GameSetup.CreateWorld(new GameOptions { Level = level }, input, new MemorySettings(), new DebugLog());
        world.RethrowBehaviourErrors = true;
        world.Scenes.LoadNow(SceneNames.GamePlay);
        world.Run(1);
        return world;
    }

    /// <summary>Plays a script on the running world through its scripted input; fails the test where the script fails.</summary>
    public static void Play(World world, ScriptedInput input, string script)
    {
        var parsed = ScriptParser.Parse(script, out var errors);
        Xunit.Assert.Empty(errors);
        var result = ScriptRunner.Run(parsed, new ScriptContext(world, new HeadlessHost(world), input));
        Xunit.Assert.True(result.ExitCode == ScriptResult.Success, result.Message);
    }
}
