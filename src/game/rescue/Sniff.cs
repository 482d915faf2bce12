using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>What every sniff zone shares: how fast the wolf's sniffing adds up, and the wolf's clips.</summary>
public static class Sniff
{
    /// <summary>Sniff progress gained per second the wolf stays in a zone.</summary>
    public const float Rate = 4.5f;

    /// <summary>Progress of one physics step of stay lasting <paramref name="step"/> seconds.</summary>
    public static float Progress(float step) => step * Rate;

    /// <summary>The clip animation of the wolf whose collider this is (on its object or below it).</summary>
    public static ClipAnimation WolfClips(Collider wolf) => wolf.GameObject.GetComponentInChildren<ClipAnimation>();
}
