/*
 * Holds the scene names as compile-time constants, so that callers share one spelling; MainMenu
 * and Menu are different names.
 */
namespace PackTrail.Scenes;

public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Menu = "Menu";
    public const string GamePlay = "GamePlay";
    public const string Showroom = "Showroom";
    public const string Game = "Game";
    public const string Gallery = "Gallery";
}
