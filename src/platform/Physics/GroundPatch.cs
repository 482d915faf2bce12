using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// A stretch of a terrain with a grass of its own: round <see cref="Centre"/> (world x, z) out to
/// <see cref="Radius"/>, fading into the ground round it over its outer <see cref="Fade"/> units. Its grass takes
/// these colours (lush and dry), and <see cref="Bare"/> (0..1) shows more bare earth and stone through it.
/// </summary>
public readonly record struct GroundPatch(Vector2 Centre, float Radius, float Fade, Color Grass, Color Dry, float Bare);
