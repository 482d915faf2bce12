using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>"GamePlay": the world, the wolf, the twelve level roots and the HUD.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        var ctx = new GamePlayContext { Scene = scene };
        GamePlayWorld.Build(ctx);   // terrain, sky, sun, scenery
        LevelRoots.Build(ctx);      // level roots, placements, each level's content
        WolfRig.Build(ctx);         // the wolf and its follow camera, the intro camera
        GamePlayHud.Build(ctx);     // HUD, panels, joysticks, level start-up
    }
}
