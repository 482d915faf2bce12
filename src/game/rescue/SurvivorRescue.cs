using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// What the two kinds of survivor share: the wolf's stay beside them counted up, and the rescue itself
/// (the call falls silent, the survivor steps aside and turns away).
/// </summary>
public static class SurvivorRescue
{
    /// <summary>The progress must pass this, strictly, to rescue.</summary>
    public const float Threshold = 50f;
    public const float StepAside = 1f;
    public const float StepSpeed = 2f;
    public const float TurnTo = 180f;

    /// <summary>The wolf stayed one physics step in the volume: add to the progress and tell whether it now rescues.
    /// Any other body changes nothing.</summary>
    public static bool Stay(ref float counter, Collider other, float step)
    {
        if (!other.CompareTag("Player")) return false;
        counter += Sniff.Progress(step);   // a stay adds up as fast as a sniff
        return counter > Threshold;
    }

    /// <summary>The wolf left the volume: the stay must start again.</summary>
    public static void Leave(ref float counter, Collider other)
    {
        if (other.CompareTag("Player")) counter = 0f;
    }

    /// <summary>Retag, silence the call, close the volume (so this happens once), put the light out.</summary>
    public static void Rescued(GameObject survivor, GameObject light)
    {
        survivor.Tag = "served";
        survivor.GetComponent<AudioSource>().Enabled = false;
        survivor.GetComponent<BoxCollider>().Enabled = false;
        if (light != null) light.SetActive(false);
        MissionNotice.Say("Hiker safe!");
    }

    /// <summary>One unit towards lower world x, then facing world yaw 180.</summary>
    public static void StepAway(TweenSystem tweens, GameObject survivor)
    {
        tweens.MoveAtSpeed(survivor, TweenAxis.X, survivor.Transform.Position.X - StepAside, StepSpeed).SetEase(Ease.Linear);
        tweens.Rotate(survivor, TweenAxis.Y, TurnTo).SetEase(Ease.Linear);
    }
}
