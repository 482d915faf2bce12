using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The gun showroom: four guns paged with "next" and "previous"; guns 0 to 2 have texts, guns 1 to 3 a price. Gun 3
/// has no texts of its own and keeps the ones shown before it. In developer mode the key P adds 999999 coins and Q
/// wipes every stored key.
/// </summary>
public class GunSelection : ShowroomScreen
{
    /// <summary>0 "next", 1 "previous", 2 "play", 3 buy, 4 "wwq".</summary>
    public Model[] buttonRenders;
    /// <summary>0 the normal look, 1 the pressed look, for every button.</summary>
    public string[] buttonTexture;
    public GameObject buyButton, playButton;
    public GameObject buygun, InAPPMenu, loadingLevelObj, menuObj;
    public static int GunIndex;
    public GameObject[] GunMeshObjs;
    public Text3D GunSpeedDisplayText, GunPriceDisplayText, headingText;

    static readonly string[] Headings = { "Red Dragon ", "Green Lazer", "Yellow Lazer" };
    static readonly string[] Ratings = { "Efficiency : 40%", "Efficiency : 70%", "Efficiency : 100%" };
    static readonly string[] PriceLines = { "PRice  :    FREE ", "PRice  :     1000 ", "PRice  :     3000 " };
    /// <summary>Price of each gun; 0 for the free one.</summary>
    public static readonly int[] Prices = { 0, 1000, 3000, 4000 };
    static readonly string[] PressedButtons = { "next", "previous", "play", "buyGUN", "wwq" };

    protected override void OnEnable()
    {
        if (GunIndex != 0) ShowOwnership(StoredProgress.IsOwned(Settings, StoredKeys.GunPurchased(GunIndex)));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MouseDown(Input.MousePosition);
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
        if (Showroom.BackKeyUp(Input)) Showroom.HandOver(GameObject, menuObj);
        if (!App.DeveloperMode) return;
        if (Input.GetKeyUp(KeyCode.P)) TotalCoins.staticInstance.AddCoins(999999);
        if (Input.GetKeyUp(KeyCode.Q)) TotalCoins.staticInstance.ClearCoins();
    }

    protected override void Down(string name)
    {
        SoundController.Static?.PlayClickSound();
        Log.Info($"mouse hit on {name}");
        int pressed = Array.IndexOf(PressedButtons, name);
        if (pressed >= 0) buttonRenders[pressed].Material = buttonTexture[1];
    }

    protected override void ShowUnpressed()
    {
        for (int i = 0; i < buttonRenders.Length; i++) buttonRenders[i].Material = buttonTexture[0];
    }

    protected override void Up(string name)
    {
        switch (name)
        {
            case "next": showNextGun(); break;
            case "previous": showPreviousGun(); break;
            case "play": Showroom.HandOver(GameObject, loadingLevelObj); break;
            case "buyGUN": purchaseGuns(); break;
        }
    }

    public void showNextGun()
    {
        GunIndex = Showroom.Next(GunIndex, GunMeshObjs.Length);
        ShowSelected();
    }

    public void showPreviousGun()
    {
        GunIndex = Showroom.Previous(GunIndex, GunMeshObjs.Length);
        ShowSelected();
    }

    /// <summary>Shows the selected model and its texts, as paging does.</summary>
    public void ShowSelected()
    {
        Showroom.ShowOnly(GunMeshObjs, GunIndex);
        showGunINFO();
    }

    public void showGunINFO()
    {
        int i = GunIndex;
        if (i >= 0 && i < Headings.Length)
        {
            headingText.Text = Headings[i];
            GunSpeedDisplayText.Text = Ratings[i];
            GunPriceDisplayText.Text = PriceLines[i];
        }
        // A gun without texts still shows whether it is owned: keeping the buttons of the gun before would offer
        // "play" with a gun never bought.
        if (i >= 0 && i < Prices.Length) ShowOwnership(i == 0 || StoredProgress.IsOwned(Settings, StoredKeys.GunPurchased(i)));
    }

    public void purchaseGuns()
    {
        var wallet = TotalCoins.staticInstance;
        Log.Info($"{wallet.totalCoins}");
        int i = GunIndex;
        if (i <= 0 || i >= Prices.Length) return;
        int price = Prices[i];
        if (wallet.getCoinCount() < price) Showroom.OpenOffers(GameObject, InAPPMenu);
        else
        {
            BuyGun.GunCost = price;
            Showroom.HandOver(GameObject, buygun);
        }
    }

    void ShowOwnership(bool owned) => Showroom.ShowOwnership(playButton, buyButton, owned);
}
