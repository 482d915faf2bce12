using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The splash screen's way out: on to the scene at build position 1.</summary>
public class Splash : Behaviour
{
    public void NextScene() => Scenes.Load(1);
}
