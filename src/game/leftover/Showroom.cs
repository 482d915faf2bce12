using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>What the shop screens share: paging a row of models and handing over from one screen to the next.</summary>
public static class Showroom
{
    /// <summary>The next index of a row of <paramref name="count"/>, past the last back to 0.</summary>
    public static int Next(int index, int count) => index + 1 >= count ? 0 : index + 1;

    /// <summary>The previous index, below 0 round to the last.</summary>
    public static int Previous(int index, int count) => index - 1 < 0 ? count - 1 : index - 1;

    /// <summary>Shows the model at <paramref name="index"/> and hides the others.</summary>
    public static void ShowOnly(GameObject[] models, int index)
    {
        for (int i = 0; i < models.Length; i++) models[i].SetActive(false);
        if (index >= 0 && index < models.Length) models[index].SetActive(true);
    }

    /// <summary>Exactly one of the two buttons: "play" for a model owned, buy for one not.</summary>
    public static void ShowOwnership(GameObject playButton, GameObject buyButton, bool owned)
    {
        playButton.SetActive(owned);
        buyButton.SetActive(!owned);
    }

    /// <summary>Leaving a screen: the next one comes on first, then the screen itself goes.</summary>
    public static void HandOver(GameObject screen, GameObject next)
    {
        next.SetActive(true);
        screen.SetActive(false);
    }

    /// <summary>
    /// A short wallet: the coin offers open, and their "BACK" returns to the showroom that opened them (the gun and
    /// the vehicle showroom share one offer screen).
    /// </summary>
    public static void OpenOffers(GameObject screen, GameObject offers)
    {
        var back = offers.GetComponent<InappPurchases>();
        if (back != null) back.bikeSelectionMenu = screen;
        HandOver(screen, offers);
    }

    /// <summary>A press on the map or mode screen: the click, and "BACK" leaves for <paramref name="back"/> at once.</summary>
    public static void PressBack(GameObject screen, Camera uiCamera, Vector2 position, GameObject back, out RaycastHit hit)
    {
        if (RayButton.At(uiCamera, position, RayButton.Reach, out hit) is { } name) PressBack(screen, name, back);
    }

    /// <summary>The same press on the button of that name (a key or pad press of the focused button).</summary>
    public static void PressBack(GameObject screen, string button, GameObject back)
    {
        SoundController.Static?.PlayClickSound();
        if (button == "BACK") HandOver(screen, back);
    }

    /// <summary>The back key went up this frame: Escape, or the pad's B.</summary>
    public static bool BackKeyUp(InputState input) => input.GetKeyUp(KeyCode.Escape) || input.GetPadUp(PadButton.East);
}
