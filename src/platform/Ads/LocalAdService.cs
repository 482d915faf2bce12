#nullable enable
namespace PackTrail.Platform;

/// <summary>
/// An offline advert service that shows only what the game hands it: its <see cref="IAdPresenter"/> (built on the
/// first use) and the advertiser's name. Interstitials last <see cref="InterstitialSeconds"/> and rewarded videos
/// <see cref="RewardedSeconds"/>; this class keeps the rules of when each may be shown.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;
    /// <summary>No rewarded video for this long after one has closed.</summary>
    public const float RewardedCooldown = 30f;
    /// <summary>At most one interstitial in this many seconds.</summary>
    public const float InterstitialSpacing = 180f;

    readonly World world;
    readonly Func<IAdPresenter> build;
    IAdPresenter? presenter;
    bool missionWon;
    float lastInterstitialAt = float.NegativeInfinity;
    float rewardedReadyAt;

    /// <param name="advertiser">The name every rewarded callback carries.</param>
    /// <param name="presenter">Builds what the service shows; called once, on the first use.</param>
    public LocalAdService(World world, string advertiser, Func<IAdPresenter> presenter)
    {
        this.world = world;
        Advertiser = advertiser;
        build = presenter;
    }

    public bool? Consent { get; private set; }
    public bool Initialized { get; private set; }
    public string Advertiser { get; }
    public bool BannerShown => presenter != null && presenter.BannerShown;
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    public bool IsShowing => presenter != null && presenter.CardShown;

    float Now => world.Time.RealTimeSinceStart;

    IAdPresenter Presenter => presenter ??= build();

    public void SetUserConsent(bool granted)
    {
        Consent = granted;
        world.Log.Info($"ads: consent {(granted ? "given" : "refused")}");
    }

    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        _ = Presenter;
        world.Log.Info("ads: local service ready");
    }

    public void ShowBanner(BannerPosition position, BannerType type) => Presenter.ShowBanner(position);

    public void HideBanner() => presenter?.HideBanner();

    public void NoteMissionWon() => missionWon = true;

    public void ShowInterstitial()
    {
        if (!missionWon) { world.Log.Debug("ads: interstitial skipped, no mission won yet"); return; }
        if (IsShowing) { world.Log.Debug("ads: interstitial skipped, a card is up"); return; }
        if (Now - lastInterstitialAt < InterstitialSpacing) { world.Log.Debug("ads: interstitial skipped, one was shown recently"); return; }
        lastInterstitialAt = Now;
        InterstitialsShown++;
        Presenter.ShowInterstitial(InterstitialSeconds);
        world.Log.Info("ads: interstitial shown");
    }

    public bool IsRewardedVideoAvailable() => !IsShowing && Now >= rewardedReadyAt;

    public void ShowRewardedVideo(Action<bool, string>? completed)
    {
        if (!IsRewardedVideoAvailable())
        {
            // Asked anyway: answer "not watched" on the next frame, like a closed video.
            world.Log.Info("ads: rewarded video not available");
            Presenter.Refuse(_ => completed?.Invoke(false, Advertiser));
            return;
        }
        RewardedShown++;
        Presenter.ShowRewarded(RewardedSeconds, watched =>
        {
            rewardedReadyAt = Now + RewardedCooldown;
            completed?.Invoke(watched, Advertiser);
        });
        world.Log.Info("ads: rewarded video shown");
    }
}
