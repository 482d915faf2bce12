using PackTrail.Engine;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The purchase confirmation and the not-enough-coins pop-up of the wolf selection.</summary>
public static class WolfPopUps
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;

        var confirm = MenuUi.Modal(scene, "BuyPopUp", MainMenuScene.PopUpOrder);
        var card = MenuUi.Panel(scene, "BuyCard", confirm, MenuUi.Center, new(0, 0), new(720, 340), MenuUi.Card, 32, border: true).GameObject;
        MenuUi.Text(scene, "BuyTitle", card, "New pack member", MenuUi.Top, new(0, 26), new(560, 60), 44, MenuUi.Gold, bold: true);
        var price = MenuUi.Text(scene, "BuyText", card, "", MenuUi.Center, new(0, -10), new(660, 90), 28, Color.White);
        buyPopUP popUp = null;
        void Answer(string name) => popUp.BtnController(name);
        MenuUi.Button(scene, "Yes", card, "Yes", MenuUi.Bottom, new(-130, -30), new(220, 90), MenuUi.Go, Answer, fontSize: 40);
        MenuUi.Button(scene, "No", card, "No", MenuUi.Bottom, new(130, -30), new(220, 90), MenuUi.Quiet, Answer, fontSize: 40);
        popUp = confirm.Add<buyPopUP>(b => { b.dogSelection = menu.WolfScreen; b.dogPriceText = price; });
        menu.BuyPopUp = confirm;

        var failed = MenuUi.Modal(scene, "NotEnoughCoins", MainMenuScene.PopUpOrder);
        var failCard = MenuUi.Panel(scene, "NotEnoughCard", failed, MenuUi.Center, new(0, 0), new(640, 340), MenuUi.Card, 32, border: true).GameObject;
        MenuUi.Text(scene, "NotEnoughTitle", failCard, "Not enough coins", MenuUi.Top, new(0, 26), new(560, 60), 44, MenuUi.Gold, bold: true);
        MenuUi.Text(scene, "NotEnoughText", failCard, "Win missions or watch a video\nto earn more coins.", MenuUi.Center, new(0, -10), new(560, 90), 30, Color.White);
        MenuUi.Button(scene, "buyBack", failCard, "OK", MenuUi.Bottom, new(0, -30), new(240, 90), MenuUi.Calm, name => menu.Selection.BtnController(name), fontSize: 40);
        menu.NotEnoughCoins = failed;
    }
}
