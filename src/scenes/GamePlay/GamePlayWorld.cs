using PackTrail.Engine;

namespace PackTrail.Scenes;

public static class GamePlayWorld
{
    public static void Build(GamePlayContext ctx)
    {
    }
}
