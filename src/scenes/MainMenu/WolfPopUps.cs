/*
 * Builds two hidden modals, the purchase question and the not-enough-coins message, and stores
 * them in the menu context. The wolf selection copies both references while it is built, so this
 * has to run before it.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The purchase confirmation and the not-enough-coins pop-up of the wolf selection.</summary>
public static class WolfPopUps
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;

        var confirm = UiKit.Modal(scene, "BuyPopUp", MainMenuScene.PopUpOrder);
        var (card, price) = UiKit.Dialog(scene, confirm, "Buy", new(720, 340), "New pack member", "");
        // The buttons are created before the component that answers them, so Answer captures this
        // variable and reads it on each click.
        buyPopUP? popUp = null;
        void Answer(string name) => popUp?.BtnController(name);
        UiKit.Button(scene, "Yes", card, "Yes", UiKit.Bottom, new(-130, -30), new(220, 90), UiColors.Go, Answer, fontSize: 40);
        UiKit.Button(scene, "No", card, "No", UiKit.Bottom, new(130, -30), new(220, 90), UiColors.Quiet, Answer, fontSize: 40);
        popUp = confirm.Add<buyPopUP>(b => { b.dogSelection = menu.WolfScreen; b.dogPriceText = price; });
        menu.BuyPopUp = confirm;

        var failed = UiKit.Modal(scene, "NotEnoughCoins", MainMenuScene.PopUpOrder);
        var (failCard, _) = UiKit.Dialog(scene, failed, "NotEnough", new(720, 340), "Not enough coins", "Win missions or watch a video\nto earn more coins.");
        // Selection is still unset at this point, so the lambda looks it up at click time, after
        // the wolf selection has stored it.
        UiKit.Button(scene, "buyBack", failCard, "OK", UiKit.Bottom, new(0, -30), new(240, 90), UiColors.Calm, name => menu.Selection.BtnController(name), fontSize: 40);
        menu.NotEnoughCoins = failed;
    }
}
