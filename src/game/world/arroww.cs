using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Marker switch: shows its marker when the level starts.</summary>
public class arroww : Behaviour
{
    public GameObject ar;

    protected override void Start() => ar.SetActive(true);
}
