using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Tells the player the moment a leap would meet the prey: once the prey comes well within the reach and the cone that
/// draw the wolf's leap onto it (<see cref="LeapLunge"/>), a notice says to leap now, once each time the wolf closes in, so the range is learnt
/// from a hit rather than from a string of misses.
/// </summary>
public class LeapCue : Behaviour
{
    public GameObject wolf;
    public GameObject prey;
    /// <summary>Where a leap meets even a prey at full flight: a little inside the leap's draw, units, and degrees either
    /// side of the wolf's heading.</summary>
    public float reach = 6.5f;
    public float cone = 45f;
    /// <summary>How much further than that the wolf must drop back before the cue is told again, units.</summary>
    public float again = 4f;
    public string keys = "In reach: leap now! (Space)";
    public string pad = "In reach: leap now! (X)";
    public string touch = "In reach: leap now! (paw button)";

    /// <summary>How long after a leap the cue keeps quiet, so the word on that leap is read first, seconds.</summary>
    public float quietAfterLeap = 1.5f;

    ClipAnimation wolfClips, preyClips;
    bool told;
    float quiet;

    protected override void Update()
    {
        if (wolf == null || prey == null || !prey.ActiveInHierarchy) return;
        if (GuiController.pause || GuiController.gameOver || GuiController.missionComplete) return;
        wolfClips ??= wolf.GetComponentInChildren<ClipAnimation>();
        preyClips ??= prey.GetComponentInChildren<ClipAnimation>(includeInactive: true);
        if (preyClips?.IsPlaying("death") == true) return;
        var to = prey.Transform.Position - wolf.Transform.Position;
        float far = reach + again;
        if (to.X * to.X + to.Z * to.Z > far * far) told = false;
        if (wolfClips == null) return;
        if (wolfClips.IsPlaying("Attack Jump")) quiet = quietAfterLeap;
        else quiet -= Time.DeltaTime;
        if (told || quiet > 0f) return;
        if (!Steering.Ahead(wolf.Transform, prey.Transform.Position, reach, cone)) return;
        told = true;
        MissionNotice.Say(DeviceHint.For(Input.LastDevice, keys, pad, touch));
    }
}
