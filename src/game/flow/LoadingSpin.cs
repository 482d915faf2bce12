using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The spinner of the leftover screens: always loads "Game".</summary>
public class LoadingSpin : Behaviour
{
    protected override void Start() => Scenes.LoadAsync("Game");
}
