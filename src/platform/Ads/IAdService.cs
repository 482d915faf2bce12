namespace PackTrail.Platform;

public enum BannerPosition { Top, Bottom }
public enum BannerType { Smart, Banner }

/// <summary>The advert service the game asks for banners, interstitials and rewarded videos.</summary>
public interface IAdService
{
    void SetUserConsent(bool granted);
    void Initialize();
    void ShowBanner(BannerPosition position, BannerType type);
    void HideBanner();
    void ShowInterstitial();
    bool IsRewardedVideoAvailable();
    /// <summary>The callback comes once, on the main thread, when the video closes: (completed, advertiser).</summary>
    void ShowRewardedVideo(Action<bool, string> completed);
    bool IsShowing { get; }
    /// <summary>The player has won a mission in this run; interstitials may be shown from now on.</summary>
    void NoteMissionWon();
}
