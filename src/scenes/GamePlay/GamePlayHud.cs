using PackTrail.Engine;

namespace PackTrail.Scenes;

public static class GamePlayHud
{
    public static void Build(GamePlayContext ctx)
    {
    }
}
