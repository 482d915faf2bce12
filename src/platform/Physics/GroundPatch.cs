using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// A stretch of a terrain with a grass of its own: round <see cref="Centre"/> (world x, z) out to
/// <see cref="Radius"/>, fading into the ground round it over its outer <see cref="Fade"/> units. Its grass takes
/// these colours (lush and dry), <see cref="Bare"/> (0..1) shows more bare earth and stone through it, and
/// <see cref="Flowers"/> is the share of the small things on its grass that are flowers rather than tufts.
/// </summary>
public readonly record struct GroundPatch(Vector2 Centre, float Radius, float Fade, Color Grass, Color Dry, float Bare, float Flowers = GroundPatch.UsualFlowers)
{
    /// <summary>The share of flowers on grass of no stretch of its own.</summary>
    public const float UsualFlowers = 0.14f;
}
