using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The buttons of the 3D shop screens: objects with a collider, picked by a ray from the screen's camera through the
/// pointer. The button's name is the name of the object its hit collider sits on.
/// </summary>
public static class RayButton
{
    /// <summary>Rays of the showrooms, pop-ups and the map and mode screens reach this far.</summary>
    public const float Reach = 500f;

    /// <summary>The name of the button under <paramref name="screen"/> (touch coordinates), or null when the ray hits nothing.</summary>
    public static string At(Camera camera, Vector2 screen, float maxDistance, out RaycastHit hit)
    {
        if (camera.World.Physics.Raycast(camera.ScreenPointToRay(screen), out hit, maxDistance)) return hit.GameObject.Name;
        return null;
    }
}
