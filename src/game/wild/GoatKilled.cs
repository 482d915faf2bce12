/*
 * Polls the wolf's clip while it overlaps the goat's trigger and, during "Attack Jump", plays the
 * catch on both animals and sets the shared win flag.
 */
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The goat of the goat hunt: a jump attack that lands on it wins the mission.</summary>
public class GoatKilled : Behaviour
{
    public GameObject player;

    protected override void Start()
    {
        if (player == null) player = FindWithTag("Player");
    }

    protected override void OnTriggerEnter(Collider other) => Log.Info($"goat collider with {other.Name}");

    /// <summary>
    /// Stay, not enter, so a leap begun with the wolf already inside the volume counts too.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var wolfClips = other.GetComponentInChildren<ClipAnimation>();
        if (wolfClips == null || !wolfClips.IsPlaying("Attack Jump")) return;
        Log.Info("wolf attack.....");
        var sound = GetComponent<AudioSource>();
        if (sound != null) sound.Enabled = true;
        GetComponentInChildren<ClipAnimation>()?.Play("death");
        wolfClips.Play("Eating");
        // Read before the flag is set below, so a repeated callback gives no second notice.
        if (!GuiController.missionComplete) MissionNotice.Say("Caught!");
        GuiController.missionComplete = true;
    }
}
