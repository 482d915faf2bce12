using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The coin wallet of the shop screens. The balance itself lives in the stored "TotalCoins"; <see cref="totalCoins"/>
/// is only the copy on show. Its developer keys (G for coins, D to wipe every stored key) answer only in developer mode.
/// </summary>
public class TotalCoins : Behaviour
{
    /// <summary>The balance as last read from the store.</summary>
    public int totalCoins;
    public Text3D coinsTxt;

    /// <summary>The wallet that started last; the shop screens reach the wallet through it.</summary>
    public static TotalCoins staticInstance;

    protected override void Start()
    {
        staticInstance = this;
        UpdateCoins();
    }

    protected override void Update()
    {
        if (!App.DeveloperMode) return;
        if (Input.GetKeyDown(KeyCode.G)) AddCoins(1000);
        if (Input.GetKeyDown(KeyCode.D)) Settings.DeleteAll();   // the text keeps the old balance until the next refresh
    }

    public void UpdateCoins()
    {
        totalCoins = Settings.GetInt(StoredKeys.TotalCoins, 0);
        coinsTxt.Text = totalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AddCoins(int amount)
    {
        StoredProgress.Add(Settings, StoredKeys.TotalCoins, amount);
        UpdateCoins();
    }

    public void deductCoins(int amount)
    {
        StoredProgress.Add(Settings, StoredKeys.TotalCoins, unchecked(-amount));
        UpdateCoins();
    }

    /// <summary>Pays <paramref name="price"/> and stores <paramref name="key"/> := <paramref name="value"/> in one write,
    /// so a purchase is never kept without being paid for, nor paid for and lost.</summary>
    public void Buy(string key, int value, int price)
    {
        StoredProgress.Buy(Settings, key, value, price);
        UpdateCoins();
    }

    public int getCoinCount() => Settings.GetInt(StoredKeys.TotalCoins, 0);

    /// <summary>Deletes every stored key (progress, purchases, power-ups and coins alike), then refreshes.</summary>
    public void ClearCoins()
    {
        Settings.DeleteAll();
        UpdateCoins();
    }
}
