using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Raises a step notice when its object comes on: a way that opens says so (the cave's exit once the last hiker is safe).</summary>
public class NoticeWhenShown : Behaviour
{
    public string message;

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(message)) MissionNotice.Say(message);
    }
}
