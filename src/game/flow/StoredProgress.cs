using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The ways progress is read and changed in the stored settings. A change is always read, compute, write back at
/// once; nothing keeps its own copy of a balance or a level across frames.
/// </summary>
public static class StoredProgress
{
    /// <summary>Stored <paramref name="key"/> := stored value (0 when absent) + <paramref name="amount"/>; returns the new value.
    /// Nothing is range-checked: a balance may go below 0.</summary>
    public static int Add(ISettingsStore settings, string key, int amount)
    {
        int value = Plus(settings, key, amount);
        settings.SetInt(key, value);
        return value;
    }

    /// <summary>Stored <paramref name="key"/> (0 when absent) + <paramref name="amount"/>, not yet written: for a
    /// change that is written together with others in one <see cref="ISettingsStore.SetInts"/>.</summary>
    public static int Plus(ISettingsStore settings, string key, int amount) => unchecked(settings.GetInt(key, 0) + amount);

    /// <summary>Stores <paramref name="key"/> := <paramref name="value"/> and takes <paramref name="price"/> from the
    /// balance in one write: a purchase is never kept without being paid for, nor paid for and lost.</summary>
    public static void Buy(ISettingsStore settings, string key, int value, int price)
        => settings.SetInts((key, value), (StoredKeys.TotalCoins, Plus(settings, StoredKeys.TotalCoins, unchecked(-price))));

    /// <summary>Level index <paramref name="levelIndex"/> is unlocked when "Level" + (index + 1) holds exactly 1;
    /// the first level also while its key is absent or 0.</summary>
    public static bool IsLevelUnlocked(ISettingsStore settings, int levelIndex)
    {
        int value = settings.GetInt(StoredKeys.Level(levelIndex + 1), 0);
        return value == 1 || (levelIndex == 0 && value == 0);
    }

    /// <summary>A purchase key counts only when it holds exactly 1.</summary>
    public static bool IsOwned(ISettingsStore settings, string purchaseKey) => settings.GetInt(purchaseKey, 0) == 1;
}
