using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Cuts to a view of the lion's stalk (a shaking camera) when it sets off: shown while the lion stalks, for at most
/// <see cref="seconds"/>, then put away for good and the wolf's own view is back.
/// </summary>
public class LionStalkView : Behaviour
{
    public LionAttack stalker;
    public GameObject view;
    public float seconds = 4f;

    float shown;

    protected override void Update()
    {
        shown += Time.DeltaTime;
        bool on = stalker.Enabled && !stalker.isReached && shown <= seconds;
        view.SetActive(on);
        if (!on) Enabled = false;
    }
}
