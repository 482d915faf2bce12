using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The car check at the barrier: while the barrier holds a car here, the wolf sniffs it; past 30 it barks (the
/// sound once per opening of the check). The barrier reads the progress, and every enabling or disabling starts
/// the check again from nothing.
/// </summary>
public class SniffingCar : Behaviour
{
    public bool isAudioPlaying;
    public float counter;
    public AudioClip audios;

    protected override void OnEnable() => Restart();
    protected override void OnDisable() => Restart();

    void Restart()
    {
        counter = 0f;
        isAudioPlaying = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        counter += Sniff.Progress(Time.DeltaTime);
        if (counter <= 30f) return;
        if (!isAudioPlaying)
        {
            isAudioPlaying = true;
            GetComponent<AudioSource>().PlayOneShot(audios);
        }
        Sniff.WolfClips(other)?.CrossFade("Barking", 0.5f);
    }
}
