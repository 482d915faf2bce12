using System.Numerics;
using PackTrail.Platform;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The wolf selection: the wolf on the show rock, its card, paging, Buy, Watch, Play and Back.</summary>
public static class WolfSelectionScreen
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;
        var screen = menu.WolfScreen;
        PlayerSelection_Script script = null;
        void Click(string name) => script.BtnController(name);
        void Watch(string name)
        {
            script.BtnController(name);
            RewardAdManager.instance?.ShowRewardedAdCash();
        }

        MenuUi.Text(scene, "WolfTitle", screen, "Choose your wolf", MenuUi.Top, new(0, 70), new(700, 70), 54, Color.White, bold: true);
        menu.WolfCoins = MenuUi.CoinBadge(scene, screen, "WolfCoins");

        var card = MenuUi.Panel(scene, "WolfCard", screen, new(0f, 0.5f), new(40, -10), new(300, 280), MenuUi.Card, 28, border: true).GameObject;
        var heading = MenuUi.Text(scene, "WolfName", card, "Leo", MenuUi.Top, new(0, 20), new(270, 70), 58, MenuUi.Gold, bold: true);
        MenuUi.Text(scene, "SpeedLabel", card, "Speed", new(0f, 0f), new(24, 110), new(120, 40), 28, new(0.75f, 0.8f, 0.9f), align: TextAlign.MiddleLeft);
        var speed = MenuUi.Text(scene, "WolfSpeed", card, "Medium", new(1f, 0f), new(-24, 110), new(150, 40), 30, Color.White, bold: true, align: TextAlign.MiddleRight);
        var price = MenuUi.Text(scene, "WolfPrice", card, "Price  :       Free ", MenuUi.Bottom, new(0, -30), new(280, 50), 28, Color.White);

        MenuUi.Button(scene, "Previous", screen, "<", MenuUi.Center, new(-210, -20), new(110, 110), MenuUi.Quiet, Click, fontSize: 60);
        MenuUi.Button(scene, "Next", screen, ">", MenuUi.Center, new(210, -20), new(110, 110), MenuUi.Quiet, Click, fontSize: 60);

        MenuUi.Button(scene, "Back", screen, "Back", MenuUi.BottomLeft, new(40, -40), new(200, 90), MenuUi.Quiet, Click);
        var buy = MenuUi.Button(scene, "Buy", screen, "Buy", MenuUi.Bottom, new(-140, -40), new(250, 100), MenuUi.Warm, Click, fontSize: 44, active: false);
        var watch = MenuUi.Button(scene, "Watch", screen, "Watch  +200$", MenuUi.Bottom, new(140, -40), new(250, 100), MenuUi.Calm, Watch, fontSize: 32, active: false);
        var play = MenuUi.Button(scene, "Play", screen, "Play", MenuUi.BottomRight, new(-40, -40), new(280, 110), MenuUi.Go, Click, fontSize: 50);

        MenuUi.Veil(scene, screen).GameObject.Add<PanelFadeOut>();

        script = screen.Add<PlayerSelection_Script>(s =>
        {
            s.buyButton = buy; s.playButton = play; s.watchAdbutton = watch;
            s.buyPopUpSuccess = menu.BuyPopUp; s.buyPopUpFailed = menu.NotEnoughCoins;
            s.levelSelection = menu.LevelScreen; s.MyCamera = menu.Camera; s.BIKEMeshObjs = menu.ShowWolves;
            s.headingText = heading; s.speed = speed; s.BIKEPriceDisplayText = price; s.totalScore = menu.WolfCoins;
            s.loading = menu.Loading;
        });
        menu.Selection = script;
    }
}
