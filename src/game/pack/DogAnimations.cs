using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A dog that changes between four idle clips at random every 3 seconds.</summary>
public class DogAnimations : Behaviour
{
    public int rand;

    static readonly string[] Clips = { "idle1", "Traping", "Eating01", "Fight Idle" };
    ClipAnimation anim;

    protected override void Start()
    {
        anim = GetComponentInChildren<ClipAnimation>();
        rand = Random.Range(0, 4);
        InvokeRepeating(nameof(generateAnimation), 0.1f, 3f);
    }

    public void generateAnimation()
    {
        rand = Random.Range(0, 4);
        anim.CrossFade(Clips[rand], 1f);
    }
}
