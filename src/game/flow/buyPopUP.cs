using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Confirms a wolf purchase: "Yes" marks it owned and takes its price, "No" takes nothing.</summary>
public class buyPopUP : Behaviour
{
    public GameObject dogSelection;
    public UiText dogPriceText;
    /// <summary>The price of the wolf on offer, written by the selection screen before it opens this.</summary>
    public static int BIKECost;

    protected override void OnEnable()
    {
        if (dogPriceText != null) dogPriceText.Text = "Bring this wolf into your pack for " + NumberText.Coins(BIKECost) + "?";
    }

    public void BtnController(string btnName)
    {
        if (btnName == "Yes")
        {
            int index = PlayerSelection_Script.BIKEIndex;
            // The wolf and its price in one write: never a wolf without the coins taken, nor coins without the wolf.
            StoredProgress.Buy(Settings, StoredKeys.Purchased(index), 1, PlayerSelection_Script.Price(index));
            Log.Info($"Yes :{index}");
            var screen = PlayerSelection_Script.instance;
            screen.playButton.SetActive(true);
            screen.buyButton.SetActive(false);
            Close();
        }
        else if (btnName == "No") Close();
    }

    void Close()
    {
        dogSelection.SetActive(true);
        GameObject.SetActive(false);
    }
}
