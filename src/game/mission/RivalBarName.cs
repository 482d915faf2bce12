using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Names the rival's fight bar after the foe of the level it stands in, once that level starts.</summary>
public class RivalBarName : Behaviour
{
    public UiText label;
    public string rival = "Rival";

    protected override void Start()
    {
        if (label != null) label.Text = rival;
    }
}
