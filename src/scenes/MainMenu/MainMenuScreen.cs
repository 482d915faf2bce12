using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The title screen: the game's name, the balance, Play, Rate and More, the extras and the settings.</summary>
public static class MainMenuScreen
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;
        var screen = UiKit.Screen(scene, "MainMenu", active: true);
        MainMenu_Script? script = null;
        void Click(string name) => script?.BtnController(name);

        // The title plate sits over the den; touches go through it.
        var plate = UiKit.Card(scene, "TitlePlate", screen, UiKit.Top, new(0, 80), new(700, 170), 36);
        plate.RaycastTarget = true;
        plate.GameObject.Add<GraphicIgnoreRaycast>();
        UiKit.Text(scene, "Title", plate.GameObject, "PACK TRAIL", UiKit.Top, new(0, 14), new(660, 100), 92, UiColors.Gold, bold: true);
        UiKit.Text(scene, "Tagline", plate.GameObject, "Lead the pack through twelve missions", UiKit.Bottom, new(0, -18), new(660, 40), 28, Color.White);

        var coins = UiKit.CoinBadge(scene, screen, "MenuCoins");
        // the chosen wolf on the den's stage, where the wolf selection shows it
        MenuBackdrop.TitleWolf(scene, screen, menu.ShowWolves[0].Transform.Position);

        UiKit.Button(scene, "Play", screen, "Play", UiKit.Bottom, new(0, -70), new(380, 120), UiColors.Go, Click, fontSize: 52).MainAction = true;
        UiKit.Button(scene, "Rate", screen, "Rate us", UiKit.Bottom, new(-340, -80), new(230, 90), UiColors.Calm, Click, fontSize: 32);
        UiKit.Button(scene, "More", screen, "More games", UiKit.Bottom, new(340, -80), new(230, 90), UiColors.Calm, Click, fontSize: 32);

        // The way to the extras (showrooms and the play area), out of the wolf game's own flow.
        var door = screen.Add<ExtrasDoor>();
        UiKit.Button(scene, "Extras", screen, "Extras", UiKit.Left, new(30, 40), new(200, 70), UiColors.Calm, door.BtnController, fontSize: 28);
        var settings = menu.Settings;
        UiKit.Button(scene, "Settings", screen, "Settings", UiKit.Right, new(-30, 40), new(200, 70), UiColors.Calm, _ => settings.Open(), fontSize: 28, icon: "gear");

        // Said when no browser could open Rate or More, with the address to type in by hand.
        var notice = UiKit.Modal(scene, "LinkNotice", MainMenuScene.PopUpOrder);
        var (card, noticeText) = UiKit.Dialog(scene, notice, "LinkNotice", new(820, 380), "No browser", "");
        UiKit.Button(scene, "LinkOk", card, "OK", UiKit.Bottom, new(0, -30), new(240, 90), UiColors.Go, Click, fontSize: 36, shortcut: KeyCode.Enter);

        script = screen.Add<MainMenu_Script>(s =>
        {
            s.loading = menu.WolfScreen; s.TOTALSCORE = coins; s.linkNotice = notice; s.linkNoticeText = noticeText;
        });
    }
}
