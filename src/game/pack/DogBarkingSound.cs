using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A dog that barks every 5 seconds, one of its first two barks at random.</summary>
public class DogBarkingSound : Behaviour
{
    public AudioClip[] barking;

    AudioSource voice;

    protected override void Start()
    {
        voice = GetComponent<AudioSource>();
        InvokeRepeating(nameof(Barking), 1f, 5f);
    }

    public void Barking() => voice.PlayOneShot(barking[Random.Range(0, 2)]);
}
