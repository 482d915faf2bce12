namespace PackTrail.Game;

/// <summary>The stored settings keys. Composite keys are prefix + number in plain decimal + suffix.</summary>
public static class StoredKeys
{
    public const string SelectLevel = "SelectLevel";
    public const string TotalCoins = "TotalCoins";
    public const string NitrousCount = "NitrousCount";
    public const string WeaponCount = "WeaponCount";
    public const string MagnetCount = "MagnetCount";
    public const string MissionComplete = "missionComplete";

    // Room for many more levels than there are, so the level selection, reading them every frame, never builds one.
    static readonly string[] levelKeys = Build("Level", "", 100);
    static readonly string[] bikeKeys = Build("isBIKE", "Purchased", 8);
    static readonly string[] gunKeys = Build("isGun", "Purchased", 8);

    /// <summary>"Level" + k: 1 when level index k - 1 is unlocked.</summary>
    public static string Level(int k) => k >= 0 && k < levelKeys.Length ? levelKeys[k] : "Level" + k;
    /// <summary>"isBIKE" + n + "Purchased": wolf (or vehicle) n owned.</summary>
    public static string Purchased(int n) => n >= 0 && n < bikeKeys.Length ? bikeKeys[n] : "isBIKE" + n + "Purchased";
    /// <summary>"isGun" + n + "Purchased".</summary>
    public static string GunPurchased(int n) => n >= 0 && n < gunKeys.Length ? gunKeys[n] : "isGun" + n + "Purchased";

    static string[] Build(string prefix, string suffix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = prefix + i + suffix;
        return keys;
    }
}
