/*
 * Turns the launch options into a World: CreateWorld sets up its services and passes its scene
 * manager to RegisterScenes, which fills the scene list.
 */
using PackTrail.Engine;

namespace PackTrail.Scenes;

/// <summary>Makes a world with the game's scenes in build order, ready to start.</summary>
public static class GameSetup
{
    public static World CreateWorld(GameOptions options, IInputSource input = null, ISettingsStore settings = null, DebugLog log = null)
    {
        // Without a store, settings go to a MemorySettings; a null log or input is passed on as it
        // is.
        var world = new World(log, settings ?? new MemorySettings(), input);
        world.Random.Seed(options.Seed);
        world.App.DeveloperMode = options.DeveloperMode;
        world.App.DataFolder = options.DataDir;
        world.Ads = new LocalAdService(world);
        RegisterScenes(world.Scenes);
        // A null Level skips this write, leaving any stored selection as it was; a given level, 0
        // included, overwrites it.
        if (options.Level is int level) world.Settings.SetInt("SelectLevel", level);
        return world;
    }

    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneNames.Splash, SplashScene.Build);
        scenes.Register(SceneNames.MainMenu, MainMenuScene.Build, SceneNames.Menu);
        scenes.Register(SceneNames.GamePlay, GamePlayScene.Build);
        scenes.Register(SceneNames.Showroom, ShowroomScene.Build);
        scenes.Register(SceneNames.Game, GameScene.Build);
        scenes.Register(SceneNames.Gallery, GalleryScene.Build);
    }
}
