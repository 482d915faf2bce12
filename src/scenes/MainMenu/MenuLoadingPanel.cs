using PackTrail.Platform;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The loading panel: hidden until a screen names the next scene and shows it.</summary>
public static class MenuLoadingPanel
{
    public static GameObject Build(Scene scene)
    {
        var panel = scene.Create("LoadingPanel", active: false);
        panel.Add<UiPanel>(p => { p.Stretch = true; p.Color = new(0.05f, 0.07f, 0.12f, 0.97f); p.CornerRadius = 0; p.SortOrder = MainMenuScene.LoadingOrder; });
        MenuUi.Text(scene, "LoadingTitle", panel, "PACK TRAIL", MenuUi.Center, new(0, -120), new(800, 110), 88, MenuUi.Gold, bold: true);
        MenuUi.Text(scene, "LoadingText", panel, "Loading...", MenuUi.Center, new(0, 10), new(600, 50), 34, UiText());
        var back = MenuUi.Panel(scene, "LoadingBarBack", panel, MenuUi.Center, new(0, 80), new(640, 30), new(0.12f, 0.16f, 0.24f), 15);
        var fill = scene.Create("LoadingBar", back.GameObject);
        var bar = fill.Add<UiImage>(i => { i.Stretch = true; i.Inset = 4; i.Color = MenuUi.Gold; i.CornerRadius = 11; i.FillAmount = 0; i.RaycastTarget = false; });
        panel.Add<Loading>(l => l.progressBar = bar);
        return panel;
    }

    static Color UiText() => new(0.85f, 0.88f, 0.95f);
}
