using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The wolf selection: page through the wolves, buy one, play with the one on show.</summary>
public partial class PlayerSelection_Script : Behaviour
{
    /// <summary>The screen that woke last; the purchase pop-up uses its buttons.</summary>
    public static PlayerSelection_Script instance;

    public GameObject buyButton, playButton, watchAdbutton;
    public GameObject dogSelection;
    public GameObject buyPopUpSuccess, buyPopUpFailed;
    public GameObject levelSelection;
    public GameObject MyCamera;
    public GameObject[] BIKEMeshObjs;
    public UiText headingText, speed, BIKEPriceDisplayText, totalScore;
    public GameObject loading;

    static readonly string[] Names = { "Leo", "Dommy", "Max" };
    static readonly string[] Speeds = { "Medium", "Fast", "Fastest" };
    static readonly string[] PriceLines = { "Price  :       Free ", "Price  :       3000$ ", "Price  :       5000$ " };
    /// <summary>What the price line reads for a wolf the player has bought.</summary>
    public const string OwnedLine = "Owned";

    NumberText balance;

    /// <summary>Coins a wolf costs; 0 for the free one and for indices that are not for sale.</summary>
    public static int Price(int index) => index switch { 1 => 3000, 2 => 5000, 3 => 10000, _ => 0 };

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Log.Info($"wolf index {BIKEIndex}");
    }

    protected override void OnEnable()
    {
        Settings.SetInt(StoredKeys.Purchased(0), 1);
        MyCamera?.SetActive(true);
        dogSelection = GameObject;
        // The wolf on show may be any of them when the screen comes back: its name, texts, buttons and model all follow.
        ShowModel(BIKEIndex);
        showBIKEINFO();
    }

    protected override void OnDisable()
    {
        if (GameObject.Alive(MyCamera)) MyCamera.SetActive(true);
        if (BIKEMeshObjs == null) return;
        foreach (var m in BIKEMeshObjs) if (GameObject.Alive(m)) m.SetActive(false);
    }

    protected override void Update()
    {
        Log.Debug($"isBIKE0Purchased {Settings.GetInt(StoredKeys.Purchased(0), 0)}, screen active {GameObject.ActiveInHierarchy}");
        balance.ShowCoins(totalScore, Settings.GetInt(StoredKeys.TotalCoins, 0));
        if (Input.GetKeyUp(KeyCode.Escape))
        {
            LevelSelection_Script.loadedLevelName = "Menu";
            loading.SetActive(true);
        }
        ShowModel(BIKEIndex);
    }

    void ShowModel(int index)
    {
        if (index < 0 || index >= BIKEMeshObjs.Length) return;
        for (int i = 0; i < BIKEMeshObjs.Length; i++) BIKEMeshObjs[i].SetActive(i == index);
    }

    public void BtnController(string btnName)
    {
        switch (btnName)
        {
            case "Play":
                if (!Owned(BIKEIndex)) { showBIKEINFO(); break; }
                levelSelection.SetActive(true);
                GameObject.SetActive(false);
                break;
            case "buyBack":
                buyPopUpFailed.SetActive(false);
                dogSelection.SetActive(true);
                break;
            case "Back":
                // Back always leads to the menu, whatever another screen named before.
                LevelSelection_Script.loadedLevelName = "Menu";
                GameObject.SetActive(false);
                loading.SetActive(true);
                break;
            case "Buy": purchaseBIKEs(); break;
            case "Next": showNextBIKE(); break;
            case "Previous": showPreviousBIKE(); break;
        }
    }

    public void showNextBIKE()
    {
        BIKEIndex++;
        if (BIKEIndex > BIKEMeshObjs.Length - 1) BIKEIndex = 0;
        ShowModel(BIKEIndex);
        showBIKEINFO();
    }

    public void showPreviousBIKE()
    {
        BIKEIndex--;
        if (BIKEIndex < 0) BIKEIndex = BIKEMeshObjs.Length - 1;
        ShowModel(BIKEIndex);
        showBIKEINFO();
    }

    public void showBIKEINFO()
    {
        int i = BIKEIndex;
        if (i < 0 || i > 2) return;
        headingText.Text = Names[i];
        speed.Text = Speeds[i];
        bool owned = Owned(i);
        // The free wolf keeps its "Free"; a bought one no longer shows a price.
        BIKEPriceDisplayText.Text = owned && Price(i) > 0 ? OwnedLine : PriceLines[i];
        playButton.SetActive(owned);
        buyButton.SetActive(!owned);
        watchAdbutton.SetActive(!owned);
    }

    bool Owned(int i) => i == 0 || StoredProgress.IsOwned(Settings, StoredKeys.Purchased(i));

    public void purchaseBIKEs()
    {
        Log.Info($"purchaseDog Index:{BIKEIndex}");
        int price = Price(BIKEIndex);
        if (price == 0) return;
        if (Settings.GetInt(StoredKeys.TotalCoins, 0) < price) buyPopUpFailed.SetActive(true);
        else
        {
            buyPopUP.BIKECost = price;
            buyPopUpSuccess.SetActive(true);
        }
        dogSelection.SetActive(false);
    }
}
