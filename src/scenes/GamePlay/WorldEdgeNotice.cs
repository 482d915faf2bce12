using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>The wolf's keeper at the world's edge and the short notice it shows on the HUD when it puts the wolf back.</summary>
static class WorldEdgeNotice
{
    public const string Message = "Back on safe ground";

    public static void Build(GamePlayContext ctx, GameObject hud)
    {
        if (ctx.Player == null) return;
        // Under the step notices, so both can be read at once, and over the wolf's head.
        var card = Glass(ctx.Scene, "WorldEdgeNotice", hud, Center, new Vector2(0, -80), new Vector2(520, 70), radius: 35f, active: false, blocks: false).GameObject;
        Text(ctx.Scene, "WorldEdgeNoticeText", card, Message, Center, Vector2.Zero, new Vector2(480, 60), 32f, bold: true);
        ctx.Player.Add<WorldEdge>(e =>
        {
            e.halfSize = LevelAreas.PlayHalf + LevelAreas.RimReach;
            e.notice = card;
        });
    }
}
