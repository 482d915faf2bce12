using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>What the physics toys share.</summary>
public static class Toys
{
    /// <summary>A body counts as the player when the object of its collider is tagged "Player".</summary>
    public static bool IsPlayer(Collider other) => other != null && other.GameObject.CompareTag("Player");

    public static bool IsPlayer(Collision collision) => IsPlayer(collision.Collider);
}
