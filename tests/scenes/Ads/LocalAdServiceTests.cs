/*
 * Drives LocalAdService inside a World frame by frame and checks what a caller sees of rewarded
 * videos, interstitials and the banner. xUnit builds a new instance of the class for each test, so
 * each starts with its own world, service and empty lists. Watch starts a video and records its
 * callback, Seconds lets game time pass, and Close presses the card's close button. Answers arrive
 * from the frame loop, so a test has to run frames before it reads them.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Scenes.Tests.Ads;

public class LocalAdServiceTests
{
    readonly World world;
    readonly LocalAdService ads;
    readonly List<bool> answers = new();

    public LocalAdServiceTests()
    {
        world = new World { RethrowBehaviourErrors = true };
        ads = GameAds.Service(world);
        world.Ads = ads;
        world.Scenes.Run("First", s => s.Create("Thing"));
        ads.Initialize();
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second: 4.9 gives 294 frames and 0.2 gives 12.
    /// </summary>
    void Seconds(float s) => world.Run((int)MathF.Round(s * 60f));
    readonly List<string> advertisers = new();

    /// <summary>
    /// Both lists grow in the same callback, so equal indexes belong to the same video.
    /// </summary>
    void Watch() => ads.ShowRewardedVideo((completed, advertiser) => { answers.Add(completed); advertisers.Add(advertiser); });
    /// <summary>
    /// Click returns null when the press goes through and otherwise a text with the reason, so this
    /// also asserts that the button could be reached.
    /// </summary>
    void Close() => Assert.Null(world.Ui.Click(AdOverlay.CloseButtonName));

    [Fact]
    public void A_rewarded_video_watched_to_the_end_answers_completed_once()
    {
        Watch();
        // 294 frames, then 12 more, bracket the five-second end at frame 300.
        Seconds(4.9f);
        Assert.Empty(answers);
        Assert.True(ads.IsShowing);
        Seconds(0.2f);
        Assert.Equal(new[] { true }, answers);
        Assert.False(ads.IsShowing);
        Seconds(2f);
        Assert.Single(answers);
    }

    [Fact]
    public void Closing_early_answers_not_completed_from_the_frame_loop_once()
    {
        Watch();
        Seconds(2f);
        Close();
        Close();                                   // a second press does nothing more
        Assert.Empty(answers);                     // not from inside the click
        world.Run(1);
        Assert.Equal(new[] { false }, answers);
        world.Run(10);
        Assert.Single(answers);
    }

    [Fact]
    public void No_rewarded_video_for_30_seconds_after_one_closed()
    {
        Assert.True(ads.IsRewardedVideoAvailable());
        Watch();
        Assert.False(ads.IsRewardedVideoAvailable());
        Seconds(5.1f);
        // The video ended about 0.1 seconds before this wait, so some 29.6 seconds have passed
        // since it closed, just short of 30.
        Seconds(29.5f);
        Assert.False(ads.IsRewardedVideoAvailable());
        Watch();                                   // asked anyway: "not watched", next frame, nothing shown
        Assert.False(ads.IsShowing);
        world.Run(1);
        Assert.Equal(new[] { true, false }, answers);
        Assert.Equal(new[] { GameAds.Advertiser, GameAds.Advertiser }, advertisers);
        Seconds(1f);
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Interstitials_wait_for_a_won_mission_then_come_at_most_every_three_minutes()
    {
        ads.ShowInterstitial();
        Assert.False(ads.IsShowing);
        ads.NoteMissionWon();
        ads.ShowInterstitial();
        Assert.True(ads.IsShowing);
        Seconds(2.9f);
        Assert.True(ads.IsShowing);
        Seconds(0.2f);
        Assert.False(ads.IsShowing);               // closed by itself after three seconds
        ads.ShowInterstitial();
        Assert.False(ads.IsShowing);
        // The three minutes count from the showing, not the closing: 2.9 + 0.2 + 175 is 178.1
        // seconds, still too early, and two more make 180.1.
        Seconds(175f);
        ads.ShowInterstitial();
        Assert.False(ads.IsShowing);
        Seconds(2f);
        ads.ShowInterstitial();
        Assert.True(ads.IsShowing);
        Close();
        world.Run(1);
        Assert.False(ads.IsShowing);
        Assert.Equal(2, ads.InterstitialsShown);
    }

    [Fact]
    public void The_card_covers_the_game_and_runs_while_the_game_is_paused()
    {
        world.Scenes.Run("Paused", s =>
            s.Create("Resume").Add<UiButton>(b => { b.Size = new(400, 200); b.OnClick = _ => { }; }));
        // With the game's time stopped, the card can only finish if it counts real frame time.
        world.Time.TimeScale = 0f;
        Watch();
        Assert.StartsWith("button 'Resume' is covered", world.Ui.Click("Resume"));
        Seconds(5.1f);
        Assert.Equal(new[] { true }, answers);
        Assert.Null(world.Ui.Click("Resume"));
    }

    [Fact]
    public void The_card_stays_up_across_a_scene_change_until_it_closes()
    {
        Watch();
        Seconds(1f);
        world.Scenes.Run("Second", s => s.Create("Other"));
        world.Run(1);
        Assert.True(ads.IsShowing);
        Assert.NotNull(world.Find("AdCard"));
        Seconds(4.1f);
        Assert.Equal(new[] { true }, answers);
        Assert.Null(world.Find("AdCard"));
    }

    [Fact]
    public void The_banner_shows_at_the_top_without_taking_the_pointer()
    {
        ads.ShowBanner(BannerPosition.Top, BannerType.Smart);
        Assert.True(ads.BannerShown);
        var banner = world.Find("AdBanner")!.GetComponent<UiPanel>();
        Assert.Equal(0f, banner!.ScreenRect.Y);
        // Nothing is hit at the banner's centre, so a press there passes on to what lies below.
        Assert.Null(world.Ui.HitTest(banner.ScreenRect.Center));
        ads.HideBanner();
        Assert.False(ads.BannerShown);
    }
}
