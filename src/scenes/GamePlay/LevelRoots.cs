using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// One root per level of the table, each in its own area with the wolf's and the intro camera's placements and
/// the level's content. The roots start hidden: the level start-up shows the one being played, so nothing in the
/// others ever wakes.
/// </summary>
public static class LevelRoots
{
    public static void Build(GamePlayContext ctx)
    {
        var scene = ctx.Scene;
        for (int i = 0; i < ctx.Levels.Count; i++)
        {
            var level = ctx.Levels[i];
            var root = scene.Create($"Level{i}", LevelAreas.Ground(level.Area, 0, 0), active: false);
            ctx.LevelRoots[i] = root;

            var start = scene.Create($"PlayerPos{i}", LevelAreas.Ground(level.Area, level.Start.Dx, level.Start.Dz), root);
            start.Transform.Rotation = Rotation.Euler(0, level.Start.Yaw, 0);
            ctx.PlayerPos[i] = start;

            var facing = start.Transform.Rotation;
            var camAt = start.Transform.Position + Vector3.Transform(level.Intro.Offset, facing);
            var lookAt = start.Transform.Position + Vector3.Transform(level.Intro.LookAt, facing);
            var cam = scene.Create($"InitCamPos{i}", camAt, root);
            cam.Transform.Rotation = Rotation.LookRotation(lookAt - camAt);
            ctx.InitCamPos[i] = cam;
            // What the intro view looks at, unless the level's content names something better to watch.
            ctx.IntroTargets[i] = scene.Create($"IntroLook{i}", lookAt, root).Transform;

            level.Build(new LevelBuild { Game = ctx, Level = level, Root = root });
        }
    }
}
