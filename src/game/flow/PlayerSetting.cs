using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// One of the player's settings: an integer under its key, from <see cref="Min"/> to <see cref="Max"/> in steps of
/// <see cref="Step"/>. A stored value outside that range (or not on a step) reads as <see cref="Default"/>.
/// </summary>
public sealed class PlayerSetting
{
    public readonly string Key;
    public readonly string Label;
    public readonly int Min, Max, Default, Step;
    readonly Func<int, string> show;

    public PlayerSetting(string key, string label, int min, int max, int defaultValue, int step, Func<int, string> show)
    {
        Key = key; Label = label; Min = min; Max = max; Default = defaultValue; Step = step; this.show = show;
    }

    public bool IsToggle => Min == 0 && Max == 1;

    public bool IsValid(int v) => v >= Min && v <= Max && (v - Min) % Step == 0;

    public int Read(ISettingsStore store)
    {
        if (store == null || !store.HasKey(Key)) return Default;
        int v = store.GetInt(Key, Default);
        return IsValid(v) ? v : Default;
    }

    /// <summary>The value a step up (+1) or down (-1) from <paramref name="v"/>; a toggle flips, a list wraps.</summary>
    public int Next(int v, int by)
    {
        if (IsToggle) return 1 - v;
        int n = v + by * Step;
        if (n > Max) return Wraps ? Min : Max;
        if (n < Min) return Wraps ? Max : Min;
        return n;
    }

    /// <summary>Choices from a short list (window sizes, frame caps) go round; amounts stop at their ends.</summary>
    public bool Wraps;

    /// <summary>The value as the settings screen shows it.</summary>
    public string Show(int v) => show(v);
}
