using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The shared player of the shop screens' short sounds. The controller that started last is the one every screen
/// uses; a click while the first source still sounds goes to the second, so two clicks can overlap.
/// </summary>
public class SoundController : Behaviour
{
    public AudioClip Slider, clickSound, BIKECrashSound, BrakeSound, coinHitSound, pickUpSound;
    public static SoundController Static;
    public AudioSource[] audioSources;
    public AudioSource boostAudioControl;
    public GameObject BgSoundsObj;

    protected override void Start() => Static = this;

    public void PlayClickSound() => swithAudioSources(clickSound);
    public void PlayBIKECrashSound() => swithAudioSources(BIKECrashSound);
    public void PlayPowerPickUp() => swithAudioSources(pickUpSound);
    public void playCoinHit() => GetComponent<AudioSource>().PlayOneShot(coinHitSound);
    public void playBrakeSound() { }
    public void PlaySlider() { }

    // The engine's "is playing" covers a source's own clip, not the one-shots played on it, so the controller keeps
    // the end of the last sound it started on the first source.
    double firstSourceBusyUntil = double.NegativeInfinity;

    public void swithAudioSources(AudioClip clip)
    {
        var first = audioSources[0];
        if (first.IsPlaying || Time.TimeExact < firstSourceBusyUntil) { audioSources[1].PlayOneShot(clip); return; }
        first.PlayOneShot(clip);
        if (clip != null) firstSourceBusyUntil = Time.TimeExact + clip.Length;
    }
}
