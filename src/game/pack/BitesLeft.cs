using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Over the wolf's fight bar, how many more bites it can take before it dies: the bar only shrinks, the count says
/// where the wolf stands ("7 bites left"). The texts are made once; the line is written only when the count changes.
/// </summary>
public class BitesLeft : Behaviour
{
    public wolfsFight fight;
    public UiText text;

    readonly string[] made = new string[Left(100) + 1];
    int shown = -1;

    /// <summary>Bites a wolf of this power can still take and live through all but the last.</summary>
    public static int Left(int power) =>
        power <= wolfsFight.DeadAt ? 0 : (power - wolfsFight.DeadAt + wolfsFight.BiteTaken - 1) / wolfsFight.BiteTaken;

    protected override void Start()
    {
        for (int i = 0; i < made.Length; i++) made[i] = i == 1 ? "1 bite left" : i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bites left";
    }

    protected override void LateUpdate()
    {
        if (fight == null || text == null) return;
        int left = System.Math.Clamp(Left(fight.powerPlayer), 0, made.Length - 1);
        if (left == shown) return;
        shown = left;
        text.Text = made[left];
    }
}
