using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A whole number shown in a UI text with a suffix ("850$", "34s"), the string built only when the number changes,
/// so texts refreshed every frame cost nothing while the number holds.
/// </summary>
public struct NumberText
{
    int shown;
    bool valid;

    /// <summary>A coin balance as the game writes it: the number followed by "$".</summary>
    public static string Coins(int coins) => coins + "$";

    public void Show(UiText text, int value, string suffix = "")
    {
        if (text == null || (valid && value == shown)) return;
        shown = value;
        valid = true;
        text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
    }

    public void ShowCoins(UiText text, int coins) => Show(text, coins, "$");
}
