using PackTrail.Engine;

namespace PackTrail.Scenes;

public static class LevelRoots
{
    public static void Build(GamePlayContext ctx)
    {
    }
}
