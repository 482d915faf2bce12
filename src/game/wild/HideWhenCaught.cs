using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A mark over a prey animal that goes once the animal falls ("death"): there is nothing left to find.</summary>
public class HideWhenCaught : Behaviour
{
    public GameObject prey;

    ClipAnimation clips;

    protected override void Start() => clips = prey?.GetComponentInChildren<ClipAnimation>(includeInactive: true);

    protected override void Update()
    {
        if (clips != null && clips.IsPlaying("death")) GameObject.SetActive(false);
    }
}
