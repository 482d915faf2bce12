/*
 * Drives LocalAdService against a screen that only records what it is told, so the test decides
 * when a card closes and with what result. Requests go through Watch, which collects the answers
 * in order. xUnit creates the class anew for each test, so the build count, the screen and the
 * answers start fresh.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ads;

/// <summary>The local service's rules with a stand-in screen: whatever the game shows, the service decides.</summary>
public class LocalAdServiceRulesTests
{
    sealed class FakeScreen : IAdPresenter
    {
        public bool BannerShown { get; private set; }
        public bool CardShown => Closed != null || InterstitialSeconds > 0;
        public float InterstitialSeconds, RewardedSeconds;
        public Action<bool>? Closed;
        public readonly List<Action<bool>> Refused = new();

        public void ShowBanner(BannerPosition position) => BannerShown = true;
        public void HideBanner() => BannerShown = false;
        public void ShowInterstitial(float seconds) => InterstitialSeconds = seconds;
        public void ShowRewarded(float seconds, Action<bool> closed) { RewardedSeconds = seconds; Closed = closed; }
        public void Refuse(Action<bool> closed) => Refused.Add(closed);

        /// <summary>
        /// Closed is cleared before the callback runs, so the service already finds no rewarded
        /// card up if it asks during the answer.
        /// </summary>
        public void CloseRewarded(bool watched)
        {
            var closed = Closed;
            Closed = null;
            closed!(watched);
        }
    }

    readonly World world = new();
    readonly FakeScreen screen = new();
    int built;
    readonly LocalAdService ads;
    readonly List<(bool, string)> answers = new();

    /// <summary>
    /// The service gets a factory rather than the screen itself, and the counter shows when and how
    /// often it is called.
    /// </summary>
    public LocalAdServiceRulesTests() => ads = new LocalAdService(world, "Someone", () => { built++; return screen; });

    void Watch() => ads.ShowRewardedVideo((completed, advertiser) => answers.Add((completed, advertiser)));

    [Fact]
    public void The_screen_is_built_once_on_first_use()
    {
        Assert.Equal(0, built);
        Assert.False(ads.BannerShown);
        ads.Initialize();
        ads.ShowBanner(BannerPosition.Top, BannerType.Smart);
        Watch();
        Assert.Equal(1, built);
        Assert.True(ads.BannerShown);
    }

    [Fact]
    public void Every_answer_carries_the_advertiser_handed_in()
    {
        Watch();
        Assert.Equal(LocalAdService.RewardedSeconds, screen.RewardedSeconds);
        Assert.True(ads.IsShowing);
        Watch();                                   // a card is up: refused, answered "not watched" by the screen
        // The refusal is answered while the first card is still open, so its false comes before
        // the true of the card that was watched.
        screen.Refused.Single()(false);
        screen.CloseRewarded(true);
        Assert.Equal(new[] { (false, "Someone"), (true, "Someone") }, answers);
        Assert.False(ads.IsRewardedVideoAvailable()); // the cool-down runs from the close
    }
}
