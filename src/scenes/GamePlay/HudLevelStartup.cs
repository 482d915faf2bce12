using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The level start-up object: the level roots, placements, cameras, the wolf and the HUD's controls group it
/// switches on when play begins.
/// </summary>
static class HudLevelStartup
{
    /// <summary>Seconds from "Start" to the wolf taking over from the intro camera.</summary>
    public const float StartDelay = 1f;

    public static ActiveObjects? Build(GamePlayContext ctx)
    {
        // A gameplay scene built without its world and wolf (a bare HUD) has nothing to start.
        if (ctx.Player == null) return null;
        var go = ctx.Scene.Create("LevelStartup");
        return go.Add<ActiveObjects>(a =>
        {
            a.delayTime = StartDelay;
            a.startScene = ctx.LevelRoots;
            a.playerPos = ctx.PlayerPos;
            a.initCamPos = ctx.InitCamPos;
            a.initialCamera = ctx.IntroCamera;
            a.gamePlay = ctx.GamePlayGroup;
            a.player = ctx.Player;
            a.levels = ctx.Levels;
        });
    }
}
