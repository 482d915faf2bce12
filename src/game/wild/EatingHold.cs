using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// On the wolf: while the front view shows it eating, the stick does not move it. It stays on its kill until the meal
/// is done, and the keys never run it off through that view, where they would seem turned round.
/// </summary>
public class EatingHold : Behaviour
{
    public GameObject view;

    bool holding;

    protected override void Update()
    {
        bool eating = view != null && view.ActiveInHierarchy;
        if (eating == holding) return;
        holding = eating;
        Hold(eating);
    }

    protected override void OnDisable()
    {
        if (holding) Hold(false);
        holding = false;
    }

    void Hold(bool on)
    {
        var sticks = World.Joysticks.All;
        for (int i = 0; i < sticks.Count; i++)
            if (sticks[i].Target?.GameObject == GameObject) sticks[i].Held = on;
    }
}
