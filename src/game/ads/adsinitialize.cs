using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Starts the advert service with its banner at the top. On the very first start it asks the player first: the
/// consent panel covers the menu until "ConsentYes" or "ConsentNo", and the answer is kept for later runs.
/// </summary>
public class adsinitialize : Behaviour
{
    /// <summary>Stored answer: 1 yes, 2 no, absent not asked yet.</summary>
    public const string ConsentKey = "AdConsent";
    public const int ConsentYes = 1, ConsentNo = 2;

    /// <summary>The question; hidden in the scene, shown only while no answer is stored.</summary>
    public GameObject consentPanel;

    protected override void Start()
    {
        int stored = Settings.GetInt(ConsentKey, 0);
        if (stored == ConsentYes || stored == ConsentNo) StartAds(stored == ConsentYes);
        else if (consentPanel != null) consentPanel.SetActive(true);
        else StartAds(false);
    }

    public void BtnController(string btnName)
    {
        if (btnName == "ConsentYes") Answer(true);
        else if (btnName == "ConsentNo") Answer(false);
    }

    void Answer(bool granted)
    {
        Settings.SetInt(ConsentKey, granted ? ConsentYes : ConsentNo);
        consentPanel?.SetActive(false);
        StartAds(granted);
    }

    void StartAds(bool granted)
    {
        var ads = World.Ads;
        ads.SetUserConsent(granted);
        ads.Initialize();
        ads.ShowBanner(BannerPosition.Top, BannerType.Smart);
    }
}
