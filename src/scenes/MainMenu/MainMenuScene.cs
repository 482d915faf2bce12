using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The menu scene: the den in 3D behind the title screen, the wolf selection with its pop-ups, the level
/// selection, the loading panel, and the advert start-up with the consent question.
/// </summary>
public static class MainMenuScene
{
    // Draw order of the menu's roots: screens, pop-ups, loading, consent, fade.
    public const int PopUpOrder = 10, LoadingOrder = 20, ConsentOrder = 30, FadeOrder = 800;

    public static void Build(Scene scene) => Build(scene, Levels.Table);

    public static void Build(Scene scene, LevelTable levels)
    {
        var cam = scene.Create("MainCamera", MenuBackdrop.TitleView);
        cam.Tag = "MainCamera";
        cam.Transform.LookAt(MenuBackdrop.DenCentre + new Vector3(0f, 14.5f, 0f));
        cam.Add<Camera>(c => { c.FieldOfView = 55f; c.Background = new(0.98f, 0.72f, 0.5f); });

        var menu = new MenuContext { Scene = scene, Camera = cam, Levels = levels };
        menu.ShowWolves = MenuBackdrop.Build(scene);
        menu.Loading = MenuLoadingPanel.Build(scene);
        menu.WolfScreen = UiKit.Screen(scene, "WolfSelection", active: false);
        menu.LevelScreen = UiKit.Screen(scene, "LevelSelection", active: false);

        menu.Settings = SettingsScreen.Build(scene);
        MainMenuScreen.Build(menu);
        WolfPopUps.Build(menu);
        WolfSelectionScreen.Build(menu);
        LevelSelectionScreen.Build(menu);
        AdsSetup.Build(menu);

        var fade = UiKit.Cover(scene, "SceneFade", null, UiColors.Night, FadeOrder).GameObject;
        fade.Add<SceneFadeInOut>(f => f.fadeSpeed = 3f);
    }
}

/// <summary>What the menu screens wire to each other.</summary>
public sealed class MenuContext
{
    public required Scene Scene;
    /// <summary>The levels the level selection offers.</summary>
    public required LevelTable Levels;
    public required GameObject Camera;
    // Filled in as the scene builds them, each before the first screen that needs it.
    public GameObject Loading = null!, WolfScreen = null!, LevelScreen = null!, BuyPopUp = null!, NotEnoughCoins = null!;
    public GameObject[] ShowWolves = null!;
    public PlayerSelection_Script Selection = null!;
    public UiText WolfCoins = null!;
    public SettingsMenu Settings = null!;
}
