/*
 * Stands in for adverts where nothing is drawn, keeping requests as properties that can be read
 * back. No call waits for a frame: the rewarded callback runs inside ShowRewardedVideo itself, and
 * IsShowing stays false.
 */
namespace PackTrail.Platform;

/// <summary>Records what was asked and answers at once; a rewarded video asked for when none is there is not watched.</summary>
public sealed class HeadlessAdService : IAdService
{
    readonly World world;
    public HeadlessAdService(World world) => this.world = world;

    public bool? Consent { get; private set; }
    public bool Initialized { get; private set; }
    public bool BannerShown { get; private set; }
    public int InterstitialsShown { get; private set; }
    /// <summary>
    /// Settable to choose the outcome: the same flag answers the availability query and reaches the
    /// callback as its watched value.
    /// </summary>
    public bool RewardedAvailable { get; set; } = true;
    public bool IsShowing => false;

    public void SetUserConsent(bool granted) => Consent = granted;
    public void Initialize() => Initialized = true;
    public void ShowBanner(BannerPosition position, BannerType type) => BannerShown = true;
    public void HideBanner() => BannerShown = false;
    /// <summary>
    /// Counts each request, whether or not a mission has been won.
    /// </summary>
    public void ShowInterstitial() { InterstitialsShown++; world.Log.Info("interstitial requested"); }
    public bool IsRewardedVideoAvailable() => RewardedAvailable;
    public void ShowRewardedVideo(Action<bool, string> completed) => completed?.Invoke(RewardedAvailable, "headless");
    public bool MissionWon { get; private set; }
    public void NoteMissionWon() => MissionWon = true;
}
