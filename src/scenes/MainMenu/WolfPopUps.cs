using PackTrail.Platform;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The purchase confirmation and the not-enough-coins pop-up of the wolf selection.</summary>
public static class WolfPopUps
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;

        var confirm = MenuUi.Modal(scene, "BuyPopUp", MainMenuScene.PopUpOrder);
        var (card, price) = MenuUi.Dialog(scene, confirm, "Buy", new(720, 340), "New pack member", "");
        buyPopUP popUp = null;
        void Answer(string name) => popUp.BtnController(name);
        MenuUi.Button(scene, "Yes", card, "Yes", MenuUi.Bottom, new(-130, -30), new(220, 90), MenuUi.Go, Answer, fontSize: 40);
        MenuUi.Button(scene, "No", card, "No", MenuUi.Bottom, new(130, -30), new(220, 90), MenuUi.Quiet, Answer, fontSize: 40);
        popUp = confirm.Add<buyPopUP>(b => { b.dogSelection = menu.WolfScreen; b.dogPriceText = price; });
        menu.BuyPopUp = confirm;

        var failed = MenuUi.Modal(scene, "NotEnoughCoins", MainMenuScene.PopUpOrder);
        var (failCard, _) = MenuUi.Dialog(scene, failed, "NotEnough", new(720, 340), "Not enough coins", "Win missions or watch a video\nto earn more coins.");
        MenuUi.Button(scene, "buyBack", failCard, "OK", MenuUi.Bottom, new(0, -30), new(240, 90), MenuUi.Calm, name => menu.Selection.BtnController(name), fontSize: 40);
        menu.NotEnoughCoins = failed;
    }
}
