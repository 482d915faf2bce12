using PackTrail.Platform;

namespace PackTrail.Scenes;

public static class GameScene
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("MainCamera", new System.Numerics.Vector3(0, 5, -10));
        cam.Tag = "MainCamera";
        cam.Add<Camera>();
    }
}
