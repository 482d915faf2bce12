/*
 * Sets up the consent question, the component that takes its answer, and the rewarded videos with
 * their "no video" notice. The question's buttons and its component need each other, so the
 * buttons are made first and reach the component through a local variable filled in later. The
 * notice is built before RewardAdManager, which is given it together with the coin text from the
 * menu context.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The advert start-up with its consent question, and the rewarded videos of the wolf selection.</summary>
public static class AdsSetup
{
    public static void Build(MenuContext menu)
    {
        var scene = menu.Scene;

        var consent = UiKit.Modal(scene, "ConsentPanel", MainMenuScene.ConsentOrder);
        var (card, _) = UiKit.Dialog(scene, consent, "Consent", new(780, 400), "Adverts in Pack Trail",
            "Pack Trail shows short adverts for itself between missions.\nMay we show them to you? The game plays the same either way.");
        // Answer captures the variable and not its value, so it finds the component assigned
        // further down. Until then it is null and a press does nothing.
        adsinitialize? init = null;
        void Answer(string name) => init?.BtnController(name);
        // Both buttons share one handler, which passes its string on to BtnController; that string
        // is what tells yes from no.
        UiKit.Button(scene, "ConsentYes", card, "Yes, fine", UiKit.Bottom, new(-160, -34), new(280, 96), UiColors.Go, Answer, fontSize: 36);
        UiKit.Button(scene, "ConsentNo", card, "No, thanks", UiKit.Bottom, new(160, -34), new(280, 96), UiColors.Quiet, Answer, fontSize: 36);

        var ads = scene.Create("AdsInitialize");
        init = ads.Add<adsinitialize>(a => a.consentPanel = consent);

        // A notice over the screen that leaves it usable.
        var notice = UiKit.Layer(scene, "NoAdNotification", null, Color.Clear, blocks: false, active: false, MainMenuScene.PopUpOrder);
        var toast = UiKit.Card(scene, "NoAdCard", notice, UiKit.Bottom, new(0, -170), new(620, 80), 40).GameObject;
        UiKit.Text(scene, "NoAdText", toast, "No video right now. Try again in a little while.", UiKit.Center, new(0, 0), new(600, 70), 28, Color.White);

        scene.Create("RewardAds").Add<RewardAdManager>(r => { r.noAdNotification = notice; r.cash_amount_text = menu.WolfCoins; });
    }
}
