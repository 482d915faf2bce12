/*
 * Builds the splash from a camera, a backdrop of rounded panels and texts, a black cover for the
 * fade, and an object that runs the flow. SplashTimer is given the Splash component and a time of
 * 2 seconds, so Splash has to be added first.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The splash: the game's title on a night sky, fading in, then on to the menu.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("MainCamera", new Vector3(0, 5, -10));
        cam.Tag = "MainCamera";
        cam.Add<Camera>(c => c.Background = new(0.05f, 0.07f, 0.14f));

        var backdrop = UiKit.Layer(scene, "SplashBackdrop", null, new(0.06f, 0.09f, 0.17f), blocks: false);
        UiKit.Panel(scene, "Moon", backdrop, UiKit.Center, new(400, -210), new(170, 170), new(0.97f, 0.93f, 0.8f), 85);
        // At 1500 wide and 80 pixels below the bottom edge, the shape runs off the 1280-pixel
        // reference screen at both sides and below, leaving a low rounded ridge.
        UiKit.Panel(scene, "Hills", backdrop, UiKit.Bottom, new(0, 80), new(1500, 300), new(0.09f, 0.15f, 0.16f), 150);
        UiKit.Text(scene, "SplashTitle", backdrop, "PACK TRAIL", UiKit.Center, new(0, -20), new(1000, 150), 120, UiColors.Gold, bold: true);
        UiKit.Text(scene, "SplashTagline", backdrop, "A wolf's life in twelve missions", UiKit.Center, new(0, 80), new(900, 50), 34, UiColors.Pale);

        var fade = UiKit.Cover(scene, "SceneFade", null, Color.Black, MainMenuScene.FadeOrder).GameObject;
        fade.Add<SceneFadeInOut>(f => f.fadeSpeed = 3f);

        var flow = scene.Create("SplashFlow");
        var splash = flow.Add<Splash>();
        flow.Add<SplashTimer>(t => { t.splash = splash; t.showSeconds = 2f; });
    }
}
