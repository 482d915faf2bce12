/*
 * Runs the start menu headless and checks the consent question and the rewarded video, reading
 * results from the ad service, the stored settings, the log and the panels on screen. The tests
 * drive a MenuWorld, whose Click fails the test when a button is covered, so World.Ui.Click is
 * called directly where a refusal is the expected outcome. The shared "statics" collection keeps
 * xUnit from running these classes in parallel, which matters because MenuWorld resets static game
 * state.
 */
using PackTrail.Game;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Menus;

[Collection("statics")]
public class MenuAdsTests
{
    [Fact]
    public void The_first_start_asks_for_consent_and_covers_the_menu_until_answered()
    {
        // With answerConsent left true, MenuWorld would store ConsentYes before loading the scene
        // and the panel would have nothing to ask.
        var m = new MenuWorld(answerConsent: false);
        var ads = (LocalAdService)m.World.Ads;
        Assert.True(m.Shown("ConsentPanel"));
        Assert.NotNull(m.World.Ui.Click("Play"));   // covered
        Assert.False(ads.BannerShown);
        m.Click("ConsentNo");
        Assert.False(m.Shown("ConsentPanel"));
        Assert.Equal(adsinitialize.ConsentNo, m.Settings.GetInt(adsinitialize.ConsentKey, 0));
        Assert.False(ads.Consent);
        Assert.True(ads.BannerShown);
        m.Click("Play");
        Assert.True(m.Shown("WolfSelection"));
    }

    [Fact]
    public void A_stored_answer_is_not_asked_again()
    {
        var settings = new MemorySettings();
        settings.SetInt(adsinitialize.ConsentKey, adsinitialize.ConsentYes);
        var m = new MenuWorld(answerConsent: false, settings: settings);
        Assert.False(m.Shown("ConsentPanel"));
        Assert.True(((LocalAdService)m.World.Ads).Consent);
        Assert.True(m.ButtonReachable("Play"));
    }

    [Fact]
    public void A_rewarded_video_closed_early_still_pays_200_coins()
    {
        var m = new MenuWorld();
        m.Click("Play");
        m.Click("Next");
        m.Click("Watch");
        Assert.True(m.World.Ads.IsShowing);
        // Click returns the reason a press was refused, so a non-null result means the button was
        // not reached.
        Assert.NotNull(m.World.Ui.Click("Buy"));    // the card covers the screen
        m.Seconds(1f);
        m.Click("AdClose");
        Assert.False(m.World.Ads.IsShowing);
        Assert.Equal(200, m.Coins);
        Assert.True(m.World.Log.Contains("-> Completed False"));
        // Five more frames would expose a reward paid again after the card has closed.
        m.Frames(5);
        Assert.Equal(200, m.Coins);
        Assert.Equal("200$", m.World.Find("WolfCoinsText")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_second_watch_within_the_cooldown_shows_the_notice_for_three_seconds()
    {
        var m = new MenuWorld();
        m.Click("Play");
        m.Click("Next");
        m.Click("Watch");
        m.Seconds(5.2f);                            // watched to the end
        Assert.Equal(200, m.Coins);
        m.Click("Watch");
        Assert.False(m.World.Ads.IsShowing);
        Assert.True(m.Shown("NoAdNotification"));
        Assert.True(m.World.Log.Contains("Rewarded Cash not avaible "));
        // 3.1 seconds is 186 frames at 60 per second, just past the 180 of the notice's three
        // seconds.
        m.Seconds(3.1f);
        Assert.False(m.Shown("NoAdNotification"));
        Assert.Equal(200, m.Coins);
    }
}
