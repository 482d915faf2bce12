using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The vehicle showroom: a row of six models paged with "next" and "previous", each with its name, rating and price
/// on 3D texts; a bought model shows "play", one not bought "buyBIKE". Its keys are the wolves' purchase keys, so a
/// vehicle bought here is the wolf of the same number on the wolf selection, and the reverse.
/// </summary>
public class BIKESelection : ShowroomScreen
{
    /// <summary>Element 0 is the play button's, element 3 the buy button's.</summary>
    public Model[] buttonRenders;
    /// <summary>Element 0 the normal look, element 1 the pressed look.</summary>
    public string[] buyTexture, playTexture;
    public GameObject buyButton, playButton;
    public GameObject buyPopUp, InAPPMenu, modeSelection, menuObj;
    public static int BIKEIndex;
    public GameObject[] BIKEMeshObjs;
    public Text3D BIKESpeedDisplayText, BIKEPriceDisplayText, headingText;

    static readonly string[] Headings = { "MODEL : Hunter ", "MODEL : Eagle", "MODEL : Racer ", "MODEL : Racer-X", "MODEL : F1-Car", "MODEL : Truck" };
    static readonly string[] Ratings = { "Damage : 40%", "Damage : 60%", "Damage : 70%", "Damage : 80%", "Damage : 100%", "Top speed : 300 kmh" };
    static readonly string[] PriceLines =
    {
        "PRice  :       FREE ", "Price  :            5000", "Price  :           15000", "Price  :          30000",
        "  Price :           100000", "Price  :     8000 ",
    };
    /// <summary>Price of each vehicle; 0 for the free one.</summary>
    public static readonly int[] Prices = { 0, 5000, 15000, 30000, 100000, 8000 };

    protected override void OnEnable()
    {
        if (BIKEIndex != 0) ShowOwnership(StoredProgress.IsOwned(Settings, StoredKeys.Purchased(BIKEIndex)));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MouseDown(Input.MousePosition);
        if (Input.GetMouseButtonUp(0)) MouseUp(Input.MousePosition);
        if (Showroom.BackKeyUp(Input)) LeaveFor(menuObj);
    }

    protected override void Down(string name)
    {
        SoundController.Static?.PlayClickSound();
        Log.Info($"mouse hit on {name}");
        if (name == "play") buttonRenders[0].Material = playTexture[1];
        else if (name == "buyBIKE") buttonRenders[3].Material = buyTexture[1];
    }

    protected override void ShowUnpressed()
    {
        buttonRenders[0].Material = playTexture[0];
        buttonRenders[3].Material = buyTexture[0];
    }

    protected override void Up(string name)
    {
        switch (name)
        {
            case "next": showNextBIKE(); break;
            case "previous": showPreviousBIKE(); break;
            case "play": LeaveFor(modeSelection); break;
            case "buyBIKE": purchaseBIKEs(); break;
            case "BackBtn": LeaveFor(menuObj); break;
        }
    }

    public void showNextBIKE()
    {
        BIKEIndex = Showroom.Next(BIKEIndex, BIKEMeshObjs.Length);
        ShowSelected();
    }

    public void showPreviousBIKE()
    {
        BIKEIndex = Showroom.Previous(BIKEIndex, BIKEMeshObjs.Length);
        ShowSelected();
    }

    /// <summary>Shows the selected model and its texts, as paging does.</summary>
    public void ShowSelected()
    {
        Showroom.ShowOnly(BIKEMeshObjs, BIKEIndex);
        showBIKEINFO();
    }

    public void showBIKEINFO()
    {
        int i = BIKEIndex;
        if (i < 0 || i >= Headings.Length) return;
        headingText.Text = Headings[i];
        BIKESpeedDisplayText.Text = Ratings[i];
        BIKEPriceDisplayText.Text = PriceLines[i];
        ShowOwnership(i == 0 || StoredProgress.IsOwned(Settings, StoredKeys.Purchased(i)));
    }

    public void purchaseBIKEs()
    {
        int i = BIKEIndex;
        if (i <= 0 || i >= Prices.Length) return;
        int price = Prices[i];
        // The stored balance, not the wallet's copy on show: that copy may be stale (the wallet's wipe key leaves it so).
        if (TotalCoins.staticInstance.getCoinCount() < price) Showroom.OpenOffers(GameObject, InAPPMenu);
        else
        {
            buyPopUP_Script.BIKECost = price;
            LeaveFor(buyPopUp);
        }
    }

    void ShowOwnership(bool owned) => Showroom.ShowOwnership(playButton, buyButton, owned);

    void LeaveFor(GameObject next) => Showroom.HandOver(GameObject, next);
}
