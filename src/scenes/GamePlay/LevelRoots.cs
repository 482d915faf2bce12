using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The twelve level roots, each in its own clearing with the wolf's and the intro camera's placements.</summary>
public static class LevelRoots
{
    /// <summary>Per level: where the wolf starts (offset from the clearing's centre) and which way it faces (yaw).</summary>
    static readonly (float dx, float dz, float yaw)[] Starts =
    {
        (0, -12, 0), (0, -18, 0), (10, -20, -20), (-20, -25, 30), (0, -20, 0), (-15, -25, 20),
        (0, -20, 0), (0, -20, 0), (-15, -25, 30), (0, -20, 0), (0, -22, 0), (0, -35, 0),
    };

    public static void Build(GamePlayContext ctx)
    {
        var scene = ctx.Scene;
        for (int i = 0; i < 12; i++)
        {
            var root = scene.Create($"Level{i}", LevelAreas.Centre(i));
            ctx.LevelRoots[i] = root;

            var (dx, dz, yaw) = Starts[i];
            var start = scene.Create($"PlayerPos{i}", LevelAreas.Ground(i, dx, dz), root);
            start.Transform.Rotation = Rotation.Euler(0, yaw, 0);
            ctx.PlayerPos[i] = start;

            var facing = start.Transform.Rotation;
            var camAt = start.Transform.Position + Vector3.Transform(new Vector3(7f, 5.5f, -11f), facing);
            var lookAt = start.Transform.Position + Vector3.Transform(new Vector3(0, 1.2f, 9f), facing);
            var cam = scene.Create($"InitCamPos{i}", camAt, root);
            cam.Transform.Rotation = Rotation.LookRotation(lookAt - camAt);
            ctx.InitCamPos[i] = cam;
        }
        Level0.Build(ctx, ctx.LevelRoots[0]);
    }
}
