using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A wolf that walks 15 units along the world x axis by itself, once, at half a unit a second.</summary>
public class wolfWalk : Behaviour
{
    protected override void Start()
    {
        GetComponent<ClipAnimation>().CrossFade("Walk", 1f);
        Tweens.MoveAtSpeed(GameObject, TweenAxis.X, Transform.Position.X + 15f, 0.5f).SetEase(Ease.Linear);
    }
}
