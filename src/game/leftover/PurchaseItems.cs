using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The power-up shop: nitrous in packs of 10 up to 100, weapon time in packs of 5 up to 50, magnet levels one at a
/// time up to 4, each for coins. The stock lives in the stored settings; a success or failure sign answers a purchase.
/// </summary>
public class PurchaseItems : Behaviour
{
    public Camera Cam;
    public string hitObjName;
    public int NitrousCost = 200;
    public int MagnetCost = 1000;
    public int WeaponCost = 2000;
    public GameObject insufficentCoins;
    public GameObject mainmenu, Storemenu;
    public Text3D NitrousCountTxt, WeaponCountTxt;
    public GameObject MagnetPower1, MagnetPower2, MagnetPower3, MagnetPower4;
    public Model BuyNitrousRender, BuyMagnetRender, BuyWeaponRender, BackRender;
    /// <summary>Element 0 the normal look, element 1 the pressed look.</summary>
    public string[] BuyNitrousTexture, BuyMagnetTexture, BuyWeaponTime, BackTexture;
    public GameObject alert_successful, alert_failed;

    public const int NitrousLimit = 100, WeaponLimit = 50, MagnetTop = 4;

    protected override void Start()
    {
        WeaponCountTxt.Text = Decimal(Settings.GetInt(StoredKeys.WeaponCount, 0));
        NitrousCountTxt.Text = Decimal(Settings.GetInt(StoredKeys.NitrousCount, 0));
        ShowMagnets(Settings.GetInt(StoredKeys.MagnetCount, 0));
    }

    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        // The back key leaves like BACK; one that brought this screen up in the same frame is not taken twice.
        if (Showroom.BackKeyUp(Input) && Time.FrameCount != shownFrame && Storemenu.ActiveSelf)
        {
            Showroom.HandOver(Storemenu, mainmenu);
            return;
        }
        if (Input.GetMouseButtonUp(0) && !Release(Input.MousePosition)) return;
        if (Input.GetMouseButtonDown(0) && RayButton.At(Cam, Input.MousePosition, float.PositiveInfinity, out _) is { } name) Down(name);
    }

    /// <summary>A key or pad press of a button: as a pointer pressed and released on it.</summary>
    public void Press(string button)
    {
        Down(button);
        ShowUnpressed();
        Up(button);
    }

    /// <summary>A release on the shop; false when a purchase stopped at its limit, which ends the frame's handling.</summary>
    bool Release(Vector2 position)
    {
        ShowUnpressed();
        return RayButton.At(Cam, position, float.PositiveInfinity, out _) is not { } name || Up(name);
    }

    void ShowUnpressed()
    {
        BuyNitrousRender.Material = BuyNitrousTexture[0];
        BuyMagnetRender.Material = BuyMagnetTexture[0];
        BackRender.Material = BackTexture[0];
    }

    bool Up(string name)
    {
        hitObjName = name;
        var wallet = TotalCoins.staticInstance;
        switch (name)
        {
            case "BuyNitrous":
                if (wallet.getCoinCount() < NitrousCost) { Answer(false, logNo: true); break; }
                if (Settings.GetInt(StoredKeys.NitrousCount, 0) == NitrousLimit) return false;
                NitrousCountTxt.Text = Decimal(Stock(wallet, StoredKeys.NitrousCount, 10, NitrousCost));
                Log.Info("yes");
                Answer(true);
                break;
            case "BuyWeaponTime":
                if (wallet.getCoinCount() < WeaponCost) { Answer(false); break; }
                if (Settings.GetInt(StoredKeys.WeaponCount, 0) == WeaponLimit) return false;
                WeaponCountTxt.Text = Decimal(Stock(wallet, StoredKeys.WeaponCount, 5, WeaponCost));
                Answer(true);
                break;
            case "BackBtn":
                Showroom.HandOver(Storemenu, mainmenu);
                break;
            case "BuyMagnet":
                if (wallet.getCoinCount() < MagnetCost || Settings.GetInt(StoredKeys.MagnetCount, 0) > MagnetTop - 1) { Answer(false, logNo: true); break; }
                Log.Info("Magnet activated");
                Answer(true);
                ShowMagnets(Stock(wallet, StoredKeys.MagnetCount, 1, MagnetCost));
                break;
        }
        return true;
    }

    // The stock and its price are written together: never one without the other.
    int Stock(TotalCoins wallet, string key, int amount, int price)
    {
        int stock = StoredProgress.Plus(Settings, key, amount);
        wallet.Buy(key, stock, price);
        return stock;
    }

    void Down(string name)
    {
        hitObjName = name;
        switch (name)
        {
            case "BuyNitrous":
                SoundController.Static?.PlayClickSound();
                BuyNitrousRender.Material = BuyNitrousTexture[1];
                break;
            case "BackBtn":
                BackRender.Material = BackTexture[1];
                break;
            case "BuyMagnet":
                SoundController.Static?.PlayClickSound();
                BuyMagnetRender.Material = BuyMagnetTexture[1];
                break;
        }
    }

    void Answer(bool success, bool logNo = false)
    {
        alert_successful.SetActive(success);
        alert_failed.SetActive(!success);
        if (logNo) Log.Info("No");
    }

    /// <summary>The first <paramref name="level"/> indicators on; a level outside 0 to 4 leaves them as they are.</summary>
    void ShowMagnets(int level)
    {
        if (level < 0 || level > MagnetTop) return;
        MagnetPower1.SetActive(level >= 1);
        MagnetPower2.SetActive(level >= 2);
        MagnetPower3.SetActive(level >= 3);
        MagnetPower4.SetActive(level >= 4);
    }

    static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
