namespace PackTrail.Platform;

/// <summary>The colour slots a model's parts are painted from: the body, its lighter and darker shades, a marking, a glow.</summary>
[Flags]
public enum ColorSlots
{
    None = 0,
    Main = 1,
    Light = 2,
    Dark = 4,
    Accent = 8,
    Glow = 16,
}
