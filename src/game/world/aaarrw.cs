using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Marker switch: hides its marker when the level starts.</summary>
public class aaarrw : Behaviour
{
    public GameObject aar;

    protected override void Start() => aar.SetActive(false);
}
