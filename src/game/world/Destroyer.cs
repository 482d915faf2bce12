using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Removes its object the first time it goes out of every camera's view.</summary>
public class Destroyer : Behaviour
{
    protected override void OnBecameInvisible() => Destroy(GameObject);
}
