using PackTrail.Engine;

namespace PackTrail.Scenes;

public static class WolfRig
{
    public static void Build(GamePlayContext ctx)
    {
    }
}
