using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The title screen: balance, Play, the store links, and the back key quitting.</summary>
public class MainMenu_Script : Behaviour
{
    /// <summary>The screen "Play" opens.</summary>
    public GameObject loading;
    public UiText TOTALSCORE;

    protected override void Start()
    {
        if (TOTALSCORE != null) TOTALSCORE.Text = NumberText.Coins(Settings.GetInt(StoredKeys.TotalCoins, 0));
        App.SleepTimeout = Application.NeverSleep;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) App.Quit();
    }

    public void BtnController(string btnName)
    {
        switch (btnName)
        {
            case "Play":
                loading.SetActive(true);
                GameObject.SetActive(false);
                MenuCamera.MoveToShow(World);
                break;
            case "Rate":
                App.OpenUrl(StoreLinks.GamePage);
                break;
            case "More":
                App.OpenUrl(StoreLinks.MakerPage);
                break;
        }
    }
}
