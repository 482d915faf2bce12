using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Loads the named next scene as soon as it starts.</summary>
public class GamePlayLoading : Behaviour
{
    protected override void Start() => Scenes.LoadAsync(LevelSelection_Script.loadedLevelName);
}
