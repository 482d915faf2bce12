using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A prop spinning about the world's vertical axis at 100 degrees a second.</summary>
public class Weapon_Rotation : Behaviour
{
    protected override void Update() => Transform.Rotate(Vector3.UnitY, 100f * Time.DeltaTime, Space.World);
}
