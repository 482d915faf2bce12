/*
 * Presses the paying and the skipping rewarded-video buttons of RewardAdManager in a one-scene
 * world, first with no video available and then with the headless service completing one. Both
 * tests capture their objects inside the scene callback, run one frame before the press, and tell
 * the two buttons apart by the stored coins and by how long the notice stays up.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class RewardAdManagerTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_no_video_the_paying_button_shows_the_notice_for_three_seconds_the_other_keeps_it(bool paying, bool stillShown)
    {
        RewardAdManager manager = null!;
        GameObject notice = null!;
        var f = new FlowFixture(s =>
        {
            notice = s.Create("NoAd", active: false);
            manager = s.Create("Ads").Add<RewardAdManager>(r => r.noAdNotification = notice);
        });
        ((HeadlessAdService)f.World.Ads).RewardedAvailable = false;
        f.Frames(1);
        if (paying) manager!.ShowRewardedAdCash(); else manager!.ShowRewardedAdSkip();
        Assert.True(notice!.ActiveSelf);
        // This is 186 frames at 60 a second, just past the three-second limit, so the paying
        // notice must be gone while the skipping one is still up.
        f.Seconds(3.1f);
        Assert.Equal(stillShown, notice.ActiveSelf);
        Assert.Equal(0, f.Settings.GetInt(StoredKeys.TotalCoins, 0));
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 0)]
    public void Only_the_paying_video_adds_200_coins(bool paying, int paid)
    {
        RewardAdManager manager = null!;
        UiText cash = null!;
        var f = new FlowFixture(s =>
        {
            cash = s.Create("Cash").Add<UiText>();
            manager = s.Create("Ads").Add<RewardAdManager>(r => { r.noAdNotification = s.Create("NoAd", active: false); r.cash_amount_text = cash; });
        });
        f.Settings.SetInt(StoredKeys.TotalCoins, 50);
        f.Frames(1);
        if (paying) manager!.ShowRewardedAdCash(); else manager!.ShowRewardedAdSkip();
        f.Frames(1);
        Assert.Equal(50 + paid, f.Settings.GetInt(StoredKeys.TotalCoins, 0));
        // From 50 coins the paying press ends at "250$" and the skipping one at "50$", so the
        // label has to follow the store and not a fixed reward text.
        Assert.Equal(50 + paid + "$", cash!.Text);
        Assert.True(f.World.Log.Contains("Closed rewarded from: headless -> Completed True"));
    }
}
