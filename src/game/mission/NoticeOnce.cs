using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Raises a step notice the first time a step of the mission is done (the omega found, the goat handed to the hunt),
/// so the progress line's move to the next step does not pass unsaid.
/// </summary>
public class NoticeOnce : Behaviour
{
    public System.Func<bool> done;
    public string message;

    bool said;

    protected override void Update()
    {
        if (said || done == null || GuiController.gameOver || GuiController.missionComplete || !done()) return;
        said = true;
        MissionNotice.Say(message);
    }
}
