/*
 * Builds the loading layer, inactive and sorted above the menu's pop-ups, and gives its bar to the
 * Loading component. The returned object is what other screens activate.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The loading panel: hidden until a screen names the next scene and shows it.</summary>
public static class MenuLoadingPanel
{
    public static GameObject Build(Scene scene)
    {
        var panel = UiKit.Layer(scene, "LoadingPanel", null, UiColors.Deep.WithAlpha(0.97f), blocks: true, active: false, MainMenuScene.LoadingOrder);
        UiKit.Text(scene, "LoadingTitle", panel, "PACK TRAIL", UiKit.Center, new(0, -120), new(800, 110), 88, UiColors.Gold, bold: true);
        UiKit.Text(scene, "LoadingText", panel, "Loading...", UiKit.Center, new(0, 10), new(600, 50), 34, UiColors.Pale);
        var back = UiKit.Panel(scene, "LoadingBarBack", panel, UiKit.Center, new(0, 80), new(640, 30), UiColors.Raised, 15);
        // The inset of 4 leaves 22 of the track's 30 pixels in height, so radius 11 keeps the
        // bar's ends round.
        var bar = UiKit.Fill(scene, "LoadingBar", back.GameObject, 4, UiColors.Gold, 11);
        panel.Add<Loading>(l => l.progressBar = bar);
        return panel;
    }
}
