namespace PackTrail.Platform;

/// <summary>
/// The game's own advert service: offline, showing nothing but the game's own content. A banner strip at the top,
/// an interstitial card that closes after <see cref="InterstitialSeconds"/> or on its close button, and a rewarded
/// video card of <see cref="RewardedSeconds"/> with a progress bar. The cards live in the world's kept objects, so
/// they stay up across a scene change, and they run on real frame time, so a paused game does not freeze them.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;
    /// <summary>No rewarded video for this long after one has closed.</summary>
    public const float RewardedCooldown = 30f;
    /// <summary>At most one interstitial in this many seconds.</summary>
    public const float InterstitialSpacing = 180f;
    public const string CloseButtonName = "AdClose";
    public const string Advertiser = "Pack Trail";

    readonly World world;
    AdOverlay overlay;
    bool missionWon;
    float lastInterstitialAt = float.NegativeInfinity;
    float rewardedReadyAt;

    public LocalAdService(World world) => this.world = world;

    public bool? Consent { get; private set; }
    public bool Initialized { get; private set; }
    public bool BannerShown => overlay != null && overlay.BannerShown;
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    public bool IsShowing => overlay != null && overlay.CardShown;

    float Now => world.Time.RealTimeSinceStart;

    AdOverlay Overlay => overlay ??= AdOverlay.Build(world, this);

    public void SetUserConsent(bool granted)
    {
        Consent = granted;
        world.Log.Info($"ads: consent {(granted ? "given" : "refused")}");
    }

    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        _ = Overlay;
        world.Log.Info("ads: local service ready");
    }

    public void ShowBanner(BannerPosition position, BannerType type) => Overlay.ShowBanner(position);

    public void HideBanner() => overlay?.HideBanner();

    public void NoteMissionWon() => missionWon = true;

    public void ShowInterstitial()
    {
        if (!missionWon) { world.Log.Info("ads: interstitial skipped, no mission won yet"); return; }
        if (IsShowing) { world.Log.Info("ads: interstitial skipped, a card is up"); return; }
        if (Now - lastInterstitialAt < InterstitialSpacing) { world.Log.Info("ads: interstitial skipped, one was shown recently"); return; }
        lastInterstitialAt = Now;
        InterstitialsShown++;
        Overlay.ShowInterstitial();
        world.Log.Info("ads: interstitial shown");
    }

    public bool IsRewardedVideoAvailable() => !IsShowing && Now >= rewardedReadyAt;

    public void ShowRewardedVideo(Action<bool, string> completed)
    {
        if (!IsRewardedVideoAvailable())
        {
            // Asked anyway: answer "not watched" on the next frame, like a closed video.
            world.Log.Info("ads: rewarded video not available");
            Overlay.Answer(completed);
            return;
        }
        RewardedShown++;
        Overlay.ShowRewarded(completed);
        world.Log.Info("ads: rewarded video shown");
    }

    internal void RewardedClosed() => rewardedReadyAt = Now + RewardedCooldown;
}
