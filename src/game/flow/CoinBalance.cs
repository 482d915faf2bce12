using PackTrail.Engine;

namespace PackTrail.Game;

/// <summary>Shows a balance as "N$", building the string only when the number changes.</summary>
public struct CoinBalance
{
    int shown;
    bool valid;

    public static string Format(int coins) => coins + "$";

    public void Show(UiText text, int coins)
    {
        if (text == null || (valid && coins == shown)) return;
        shown = coins;
        valid = true;
        text.Text = Format(coins);
    }
}
