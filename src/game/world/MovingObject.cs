using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A prop sliding 5 units to and fro without end: along z for "garbage", along x for anything else.</summary>
public class MovingObject : Behaviour
{
    protected override void Start()
    {
        var axis = Name == "garbage" ? TweenAxis.Z : TweenAxis.X;
        float from = WorldAxis.Along(Transform.Position, axis);
        Tweens.MoveAtSpeed(GameObject, axis, from + 5f, 0.5f).SetPingPong().SetEase(Ease.Linear);
    }
}
