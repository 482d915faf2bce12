using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>"GamePlay": the world, the wolf, one root per level and the HUD.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene) => Build(scene, Levels.Table);

    public static void Build(Scene scene, LevelTable levels)
    {
        var ctx = new GamePlayContext(scene, levels);
        GamePlayWorld.Build(ctx);   // terrain, sky, sun, scenery
        LevelRoots.Build(ctx);      // level roots, placements, each level's content
        WolfRig.Build(ctx);         // the wolf and its follow camera, the intro camera
        ScentRig.Build(ctx);        // the wolf's scent view and its "ScentView"
        GamePlayHud.Build(ctx);     // HUD, panels, joysticks, level start-up
        foreach (var wire in ctx.WhenBuilt) wire();   // the levels' links to the wolf and the HUD
    }
}
