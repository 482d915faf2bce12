using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The game's own adverts: what they say and who they are from, and the local service that shows them.</summary>
public static class GameAds
{
    public const string Advertiser = "Pack Trail";

    public static readonly string[] BannerLines =
    {
        "PACK TRAIL  -  Twelve missions wait in the den",
        "PACK TRAIL  -  Earn coins and bring Dommy and Max into your pack",
        "PACK TRAIL  -  Watch a short video on the wolf screen for 200$",
    };

    public const string InterstitialTitle = "PACK TRAIL";
    public const string InterstitialText = "Twelve missions. One pack.\nCome back to the den and lead them all.";
    public const string RewardedTitle = "Reward video";
    public const string RewardedText = "Watch to the end for a bonus from the den.";

    /// <summary>The local advert service with the game's adverts on its screen.</summary>
    public static LocalAdService Service(World world) => new(world, Advertiser, () => AdOverlay.Build(world));
}
