namespace PackTrail.Game;

/// <summary>Our own store pages. Fixed here on purpose: nothing read at run time picks the address.</summary>
public static class StoreLinks
{
    /// <summary>The game's own page ("Rate").</summary>
    public const string GamePage = "https://packtrail.example/store/pack-trail";
    /// <summary>The studio's page with its other games ("More").</summary>
    public const string MakerPage = "https://packtrail.example/store";
    /// <summary>Another of the studio's games, offered by the title menu of the extras.</summary>
    public const string OtherGamePage = "https://packtrail.example/store/pack-trail-winter";
}
