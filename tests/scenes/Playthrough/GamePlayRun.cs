using PackTrail.Platform;
using PackTrail.Run;
using PackTrail.Game;

namespace PackTrail.Scenes.Tests;

/// <summary>The gameplay scene loaded the way the game loads it, on settings that live only in memory.</summary>
public static class GamePlayRun
{
    public static World Load(int level, ScriptedInput input = null)
    {
        GameStatics.Reset();
        var world = GameSetup.CreateWorld(new GameOptions { Level = level }, input, new MemorySettings(), new DebugLog());
        world.RethrowBehaviourErrors = true;
        world.Scenes.LoadNow(SceneNames.GamePlay);
        world.Run(1);
        return world;
    }
}
