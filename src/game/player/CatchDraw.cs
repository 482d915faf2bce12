using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The catch held on a fleeing enemy draws the wolf onto him: while the wolf plays its catch clip and the enemy is
/// near enough, on whichever side, the wolf turns towards him, as a hunter closing in does, so a chase at the keys,
/// a step behind every turn he takes (or one that has run past him), still ends beside him. The player's own
/// steering goes on; this only leans it.
/// </summary>
public class CatchDraw : Behaviour
{
    public GameObject wolf;
    public GameObject prey;
    public string clip = "Attack2";
    /// <summary>How near the enemy must be to draw the wolf, units, and how far off its heading, degrees either side
    /// (180: behind it too).</summary>
    public float drawRange = 16f;
    public float drawAngle = 180f;
    /// <summary>How fast the wolf turns to him (slerp factor per second).</summary>
    public float turn = 5f;
    /// <summary>Nearer than this the wolf is on him: no more turning (it would spin round him).</summary>
    public float close = 1.2f;

    ClipAnimation clips;

    protected override void Update()
    {
        if (wolf == null || prey == null || !prey.ActiveInHierarchy || !wolf.ActiveInHierarchy) return;
        if (GuiController.pause || GuiController.gameOver || GuiController.missionComplete) return;
        clips ??= wolf.GetComponentInChildren<ClipAnimation>();
        if (clips == null || !clips.IsPlaying(clip)) return;
        var t = wolf.Transform;
        var to = prey.Transform.Position - t.Position;
        if (to.X * to.X + to.Z * to.Z < close * close || !Steering.Ahead(t, prey.Transform.Position, drawRange, drawAngle)) return;
        Steering.Face(t, prey.Transform.Position, turn * Time.DeltaTime);
    }
}
