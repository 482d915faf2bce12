using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The title screen: balance, Play, the store links, and the back key quitting.</summary>
public class MainMenu_Script : Behaviour
{
    /// <summary>The screen "Play" opens.</summary>
    public GameObject loading;
    public UiText TOTALSCORE;
    /// <summary>Says that no browser could open a link, and gives its address; "LinkOk" closes it.</summary>
    public GameObject linkNotice;
    public UiText linkNoticeText;

    public const string NoBrowser = "No browser could be opened here. The address is:\n";

    protected override void Start()
    {
        if (TOTALSCORE != null) TOTALSCORE.Text = NumberText.Coins(Settings.GetInt(StoredKeys.TotalCoins, 0));
        App.SleepTimeout = Application.NeverSleep;
    }

    protected override void Update()
    {
        var unopened = App.TakeLinkNotOpened();
        if (unopened != null && linkNotice != null)
        {
            linkNoticeText.Text = NoBrowser + unopened;
            linkNotice.SetActive(true);
        }
        // Escape that closed a screen over the menu (the settings) was that screen's way back, not a quit.
        if (Input.GetKeyDown(KeyCode.Escape) && !World.Ui.TookKeyThisFrame)
        {
            if (linkNotice != null && linkNotice.ActiveSelf) linkNotice.SetActive(false);
            else App.Quit();
        }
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
            case "LinkOk":
                linkNotice?.SetActive(false);
                break;
        }
    }
}
