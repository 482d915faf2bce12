using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A blinking marker: each frame it is shown it asks to be hidden half a second later, and each hiding asks for it
/// to come back half a second after that. The delayed calls run on while it is hidden, so it blinks about once a second.
/// </summary>
public class blinging : Behaviour
{
    protected override void Update() => Invoke(nameof(BlingingA), 0.5f);

    void BlingingA()
    {
        GameObject.SetActive(false);
        Invoke(nameof(BlingingB), 0.5f);
    }

    void BlingingB() => GameObject.SetActive(true);
}
