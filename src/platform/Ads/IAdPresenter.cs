#nullable enable
namespace PackTrail.Platform;

/// <summary>
/// What the local advert service puts on the screen: a banner strip and a full-screen card. The game builds it and
/// hands it to <see cref="LocalAdService"/>; the service decides when to show what and for how long. The cards count
/// real frame time, so a paused game does not freeze them.
/// </summary>
public interface IAdPresenter
{
    bool BannerShown { get; }
    bool CardShown { get; }
    void ShowBanner(BannerPosition position);
    void HideBanner();
    /// <summary>The interstitial card; it closes after <paramref name="seconds"/> or on its close button.</summary>
    void ShowInterstitial(float seconds);
    /// <summary>
    /// The rewarded card with its progress over <paramref name="seconds"/>. It closes at the end or on its close button;
    /// <paramref name="closed"/> then comes once, from the frame loop, with whether it ran to the end.
    /// </summary>
    void ShowRewarded(float seconds, Action<bool> closed);
    /// <summary>A request that shows nothing: <paramref name="closed"/> comes with false on the next frame.</summary>
    void Refuse(Action<bool> closed);
}
