using PackTrail.Platform;
using PackTrail.Game;

namespace PackTrail.Scenes;

/// <summary>The advert start-up with its consent question, and the rewarded videos of the wolf selection.</summary>
public static class AdsSetup
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;

        var consent = MenuUi.Modal(scene, "ConsentPanel", MainMenuScene.ConsentOrder);
        var (card, _) = MenuUi.Dialog(scene, consent, "Consent", new(780, 400), "Adverts in Pack Trail",
            "Pack Trail shows short adverts for itself between missions.\nMay we show them to you? The game plays the same either way.");
        adsinitialize init = null;
        void Answer(string name) => init.BtnController(name);
        MenuUi.Button(scene, "ConsentYes", card, "Yes, fine", MenuUi.Bottom, new(-160, -34), new(280, 96), MenuUi.Go, Answer, fontSize: 36);
        MenuUi.Button(scene, "ConsentNo", card, "No, thanks", MenuUi.Bottom, new(160, -34), new(280, 96), MenuUi.Quiet, Answer, fontSize: 36);

        var ads = scene.Create("AdsInitialize");
        init = ads.Add<adsinitialize>(a => a.consentPanel = consent);

        var notice = MenuUi.Modal(scene, "NoAdNotification", MainMenuScene.PopUpOrder);
        notice.GetComponent<UiPanel>().Color = Color.Clear;
        notice.GetComponent<UiPanel>().RaycastTarget = false;
        var toast = MenuUi.Panel(scene, "NoAdCard", notice, MenuUi.Bottom, new(0, -170), new(620, 80), MenuUi.Card, 40, border: true).GameObject;
        MenuUi.Text(scene, "NoAdText", toast, "No video right now. Try again in a little while.", MenuUi.Center, new(0, 0), new(600, 70), 28, Color.White);

        scene.Create("RewardAds").Add<RewardAdManager>(r => { r.noAdNotification = notice; r.cash_amount_text = menu.WolfCoins; });
    }
}
