using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Says why a leap at a rival did not count. A bite lands only at the rival's damage check, once a second, while the
/// wolf's "Attack Jump" plays within the rival's reach (its trigger); a landed bite flashes and sounds already. A leap
/// that ends without one says "Missed: too far" when it never came within reach, and "Missed: bite again" when it did
/// but no check fell in it. Leaps far from the rival, or once the fight is decided, say nothing. A bite the wolf takes
/// (not its last) is said as well.
/// </summary>
public class BiteFeedback : Behaviour
{
    public const string TooFar = "Missed: too far";
    public const string BetweenChecks = "Missed: bite again";
    /// <summary>A bite the wolf took: said too, so a player who looked away between two looks still learns of it.</summary>
    public const string Bitten = "Bitten! Back off, then leap again";

    public wolfsFight fight;
    /// <summary>Leaps farther than this from the rival are not aimed at it.</summary>
    public float noticeWithin = 40f;

    ClipAnimation wolfClips;
    GameObject clipsOf;
    bool leaping, touched, touchedThisFrame;
    int powerAtLeap, powerBefore = -1, wolfBefore = -1;
    Vector3 leapFrom;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player")) touchedThisFrame = true;
    }

    // After every update of the frame: the press has started the leap, and this frame's checks are done.
    protected override void LateUpdate()
    {
        bool touch = touchedThisFrame;
        touchedThisFrame = false;
        if (fight == null || fight.player == null) return;
        if (wolfBefore >= 0 && fight.powerPlayer < wolfBefore && fight.powerPlayer > wolfsFight.DeadAt && !GuiController.gameOver && !GuiController.missionComplete)
            MissionNotice.Say(Bitten);
        wolfBefore = fight.powerPlayer;
        // The rival's power as the frame began: a press before this frame's physics may have landed in it already.
        int before = powerBefore >= 0 ? powerBefore : fight.powerEnemy;
        powerBefore = fight.powerEnemy;
        var clips = WolfClips();
        bool playing = clips != null && clips.IsPlaying("Attack Jump");
        if (playing)
        {
            if (!leaping)
            {
                leaping = true;
                touched = false;
                powerAtLeap = before;
                leapFrom = fight.player.Transform.Position;
            }
            touched |= touch;
            return;
        }
        if (!leaping) return;
        leaping = false;
        if (fight.powerEnemy < powerAtLeap || !fight.Enabled || GuiController.gameOver || GuiController.missionComplete) return;
        if (Vector3.Distance(leapFrom, Transform.Position) > noticeWithin) return;
        MissionNotice.Say(touched ? BetweenChecks : TooFar);
    }

    ClipAnimation WolfClips()
    {
        // The wolf is hidden while the level opens, and hidden it has no clips: looked up until found.
        if (clipsOf != fight.player || wolfClips == null)
        {
            wolfClips = fight.player.GetComponentInChildren<ClipAnimation>();
            clipsOf = wolfClips != null ? fight.player : null;
        }
        return wolfClips;
    }
}
