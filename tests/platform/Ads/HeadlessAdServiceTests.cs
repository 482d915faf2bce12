/*
 * Checks that asking for a rewarded video answers exactly once, before the call returns, and
 * reports it as watched only if one was available.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ads;

public class HeadlessAdServiceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_counts_as_watched_only_when_one_was_there(bool available)
    {
        var ads = new HeadlessAdService(new World()) { RewardedAvailable = available };
        var answers = new List<bool>();
        ads.ShowRewardedVideo((completed, _) => answers.Add(completed));
        Assert.Equal(new[] { available }, answers);
    }
}
