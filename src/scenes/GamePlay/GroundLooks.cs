using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Each part of the world has a ground of its own round its levels: the den's mossy forest floor, the open hills'
/// sun-dried grass, the night forest's dark turf, the high meadow's lush green, the rival pack's stony scrub and the
/// town's mown verges.
/// </summary>
public static class GroundLooks
{
    /// <summary>How far round a level's clearing its region's ground reaches, and over how much of that it fades out.</summary>
    public const float Reach = 75f, Fade = 55f;

    /// <summary>A region's grass (lush, dry), how much bare earth and stone shows through it, and the share of
    /// flowers among the small things on its grass. Its dry grass stays greener than red by the margin the tufts
    /// and flowers ask of grass, so a dry stretch is dressed like the rest and not left bare as earth is.</summary>
    public static (Color grass, Color dry, float bare, float flowers) Of(string region) => region switch
    {
        "den" => (Color.Hex(0x5a8a3c), Color.Hex(0x748a46), 0.25f, 0.1f),
        "hills" => (Color.Hex(0x93b04e), Color.Hex(0x9fba5e), 0.1f, 0.1f),
        "night" => (Color.Hex(0x4a7a48), Color.Hex(0x607f48), 0.15f, 0.1f),
        "meadow" => (Color.Hex(0x7cc45c), Color.Hex(0xb5d06a), 0f, 0.4f),
        "rocky" => (Color.Hex(0x78a055), Color.Hex(0x84a05c), 0.15f, 0.08f),
        "town" => (Color.Hex(0x6cb552), Color.Hex(0x90bf5c), 0.05f, 0.12f),
        _ => (Color.Hex(0x6aa84f), Color.Hex(0x9aae55), 0f, GroundPatch.UsualFlowers),
    };

    /// <summary>One stretch of ground per level area, in its region's look.</summary>
    public static GroundPatch[] Patches(IReadOnlyList<LevelArea> areas)
    {
        var patches = new GroundPatch[areas.Count];
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            var (grass, dry, bare, flowers) = Of(a.Region);
            patches[i] = new GroundPatch(new Vector2(a.X, a.Z), a.Radius + Reach, Fade, grass, dry, bare, flowers);
        }
        return patches;
    }
}
