/*
 * Start finds the audio source, takes one step at once and schedules the rest, each adding to the
 * level left in volumeVar.
 */
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Makes a sound flicker: a random volume step ten times a second.</summary>
public class ChangeAudioVolume : Behaviour
{
    public float volumeVar;

    static readonly float[] Steps = { 0.1f, 0.2f, 0.3f, -0.1f, -0.3f, -0.2f };

    AudioSource source;

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        Change();
        InvokeRepeating(nameof(Change), 0.1f, 0.1f);
    }

    public void Change()
    {
        volumeVar += Steps[Random.Range(0, Steps.Length)];
        // Overshoot lands just inside the range: 0.2 - 0.3 becomes 0.1, and 0.9 + 0.3 becomes 0.9.
        if (volumeVar < 0f) volumeVar = 0.1f;
        if (volumeVar > 1f) volumeVar = 0.9f;
        if (source != null) source.Volume = volumeVar;
    }
}
