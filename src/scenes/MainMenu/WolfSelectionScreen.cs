/*
 * Builds the wolf selection below the root already held in the menu context and wires it to
 * PlayerSelection_Script. Buttons pass their names to that script, which also receives the texts,
 * buttons, pop-ups, camera and show wolves it works with. The level screen, loading panel, show
 * wolves and both pop-ups must be in the context beforehand, because their references are copied
 * here. The finished script goes back into the context, where the not-enough-coins pop-up looks it
 * up.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The wolf selection: the wolf on the show rock, its card, paging, Buy, Watch, Play and Back.</summary>
public static class WolfSelectionScreen
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;
        var screen = menu.WolfScreen;
        // The handlers are needed before the script exists, so they capture this variable and read
        // it at click time; until it is assigned, Click does nothing.
        PlayerSelection_Script? script = null;
        void Click(string name) => script?.BtnController(name);
        void Watch(string name)
        {
            // The script hears of the click before the advert is requested; without an ad manager
            // instance the request is skipped.
            script?.BtnController(name);
            RewardAdManager.instance?.ShowRewardedAdCash();
        }

        UiKit.Text(scene, "WolfTitle", screen, "Choose your wolf", UiKit.Top, new(0, 70), new(700, 70), 54, Color.White, bold: true);
        menu.WolfCoins = UiKit.CoinBadge(scene, screen, "WolfCoins");

        var card = UiKit.Card(scene, "WolfCard", screen, new(0f, 0.5f), new(40, -10), new(300, 280), 28).GameObject;
        var heading = UiKit.Text(scene, "WolfName", card, "Leo", UiKit.Top, new(0, 20), new(270, 70), 58, UiColors.Gold, bold: true);
        UiKit.Text(scene, "SpeedLabel", card, "Speed", new(0f, 0f), new(24, 110), new(120, 40), 28, UiColors.Mist, align: TextAlign.MiddleLeft);
        var speed = UiKit.Text(scene, "WolfSpeed", card, "Medium", new(1f, 0f), new(-24, 110), new(150, 40), 30, Color.White, bold: true, align: TextAlign.MiddleRight);
        var price = UiKit.Text(scene, "WolfPrice", card, "Price  :       Free ", UiKit.Bottom, new(0, -30), new(280, 50), 28, Color.White);

        UiKit.Button(scene, "Previous", screen, "<", UiKit.Center, new(-210, -20), new(110, 110), UiColors.Quiet, Click, fontSize: 60);
        UiKit.Button(scene, "Next", screen, ">", UiKit.Center, new(210, -20), new(110, 110), UiColors.Quiet, Click, fontSize: 60);

        UiKit.Button(scene, "Back", screen, "Back", UiKit.BottomLeft, new(40, -40), new(200, 90), UiColors.Quiet, Click, shortcut: KeyCode.Escape);
        // Buy and Watch start hidden while Play starts visible, matching the card's initial "Free"
        // price.
        var buy = UiKit.Button(scene, "Buy", screen, "Buy", UiKit.Bottom, new(-140, -40), new(250, 100), UiColors.Warm, Click, fontSize: 44, active: false).GameObject;
        var watch = UiKit.Button(scene, "Watch", screen, "Watch  +200$", UiKit.Bottom, new(140, -40), new(250, 100), UiColors.Calm, Watch, fontSize: 32, active: false).GameObject;
        var playButton = UiKit.Button(scene, "Play", screen, "Play", UiKit.BottomRight, new(-40, -40), new(280, 110), UiColors.Go, Click, fontSize: 50);
        playButton.MainAction = true;
        var play = playButton.GameObject;

        // The veil never takes the pointer, so the buttons stay clickable while it fades.
        UiKit.Veil(scene, screen).GameObject.Add<PanelFadeOut>();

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
