using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Tells the player why a leap at the prey came to nothing: once the wolf's "Attack Jump" has ended with the prey
/// still up and running, a notice says whether it was too far away or close but not met head-on.
/// </summary>
public class LeapMissNotice : Behaviour
{
    public LeapLunge lunge;
    public GameObject wolf;
    public GameObject prey;
    /// <summary>Closer than this at some point of the leap and it was aimed badly rather than too far, units.</summary>
    public float near = 4f;
    public string tooFar = "Too far: get closer and leap";
    public string offTarget = "Missed: leap straight at it";
    /// <summary>Said for a leap from too far while the leap is still held: the held leap goes by itself in reach.</summary>
    public string holdOn = "Keep holding: it leaps in reach";

    ClipAnimation wolfClips, preyClips;
    int seen;
    bool watching;
    float closest;

    // After the frame's updates and triggers, so a leap that lands its catch is never told as a miss.
    protected override void LateUpdate()
    {
        if (lunge == null || wolf == null || prey == null) return;
        wolfClips ??= wolf.GetComponentInChildren<ClipAnimation>();
        preyClips ??= prey.GetComponentInChildren<ClipAnimation>(includeInactive: true);
        if (wolfClips == null) return;
        if (lunge.leaps != seen)
        {
            seen = lunge.leaps;
            watching = true;
            closest = float.MaxValue;
        }
        if (!watching) return;
        if (Caught || GuiController.gameOver || GuiController.missionComplete) { watching = false; return; }
        var d = prey.Transform.Position - wolf.Transform.Position;
        closest = MathF.Min(closest, new Vector2(d.X, d.Z).Length());
        if (wolfClips.IsPlaying("Attack Jump")) return;
        watching = false;
        MissionNotice.Say(closest > near ? LeapHold.KeyHeld(Input) ? holdOn : tooFar : offTarget);
    }

    bool Caught => !prey.ActiveInHierarchy || preyClips?.IsPlaying("death") == true;
}
