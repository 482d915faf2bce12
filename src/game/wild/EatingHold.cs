using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// On the wolf: while the front view shows it eating, or it eats a stag it felled, the stick does not move it. It stays
/// on its kill until the meal is done, and the keys never run it off through that view, where they would seem turned
/// round, nor over the stag that lies before it.
/// </summary>
public class EatingHold : Behaviour
{
    public GameObject view;

    bool holding;
    // the wolf's kill behaviours, one a hunting level, found once
    List<AttackRabbit> kills = new();

    protected override void Start() => kills = GameObject.GetComponentsInChildren<AttackRabbit>(includeInactive: true);

    protected override void Update()
    {
        bool eating = (view != null && view.ActiveInHierarchy) || OnStag();
        if (eating == holding) return;
        holding = eating;
        Hold(eating);
    }

    protected override void OnDisable()
    {
        if (holding) Hold(false);
        holding = false;
    }

    bool OnStag()
    {
        for (int i = 0; i < kills.Count; i++) if (kills[i] != null && kills[i].IsActiveAndEnabled && kills[i].onStag) return true;
        return false;
    }

    void Hold(bool on)
    {
        var sticks = World.Joysticks.All;
        for (int i = 0; i < sticks.Count; i++)
            if (sticks[i].Target?.GameObject == GameObject) sticks[i].Held = on;
    }
}
