using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Gives a controls line the words of the level it stands in, when that level starts (a level with a key more).</summary>
public class HintWording : Behaviour
{
    public DeviceHint hint;
    public string keyboard = "";
    public string pad = "";

    protected override void Start() => hint?.Say(keyboard, pad);
}
