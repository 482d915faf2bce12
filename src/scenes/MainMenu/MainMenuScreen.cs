using PackTrail.Platform;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The title screen: the game's name, the balance, Play, Rate and More.</summary>
public static class MainMenuScreen
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;
        var screen = MenuUi.Screen(scene, "MainMenu", active: true);
        MainMenu_Script script = null;
        void Click(string name) => script.BtnController(name);

        // The title plate sits over the den; touches go through it.
        var plate = MenuUi.Panel(scene, "TitlePlate", screen, MenuUi.Top, new(0, 80), new(700, 170), MenuUi.Card, 36, border: true);
        plate.RaycastTarget = true;
        plate.GameObject.Add<GraphicIgnoreRaycast>();
        MenuUi.Text(scene, "Title", plate.GameObject, "PACK TRAIL", MenuUi.Top, new(0, 14), new(660, 100), 92, MenuUi.Gold, bold: true);
        MenuUi.Text(scene, "Tagline", plate.GameObject, "Lead the pack through twelve missions", MenuUi.Bottom, new(0, -18), new(660, 40), 28, Color.White);

        var coins = MenuUi.CoinBadge(scene, screen, "MenuCoins");

        MenuUi.Button(scene, "Play", screen, "Play", MenuUi.Bottom, new(0, -70), new(380, 120), MenuUi.Go, Click, fontSize: 52);
        MenuUi.Button(scene, "Rate", screen, "Rate us", MenuUi.Bottom, new(-340, -80), new(230, 90), MenuUi.Calm, Click, fontSize: 32);
        MenuUi.Button(scene, "More", screen, "More games", MenuUi.Bottom, new(340, -80), new(230, 90), MenuUi.Calm, Click, fontSize: 32);

        script = screen.Add<MainMenu_Script>(s => { s.loading = menu.WolfScreen; s.TOTALSCORE = coins; });
    }
}
