using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Gives the sky's horizon one of the listed colours, picked at random when the level starts.</summary>
public class RandomMatrial : Behaviour
{
    public Color[] Colors;

    protected override void Start() => World.SkyColor = Colors[Random.Range(0, Colors.Length)];
}
