using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The bonus zone of the distance score: the player entering it turns the ×10 bonus on.</summary>
public class collisionenter : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Toys.IsPlayer(other)) return;
        score.doublescore = true;
        Log.Info("adsfadsf");
    }
}
