using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps a line of play (a prompt, a warning) off the screen once the mission is won or lost, whatever still raises
/// it, so the words of the end stand alone while its panel is on its way.
/// </summary>
public class HideWhenPlayEnds : Behaviour
{
    // after the frame's updates, where the line may have been raised again
    protected override void LateUpdate()
    {
        if ((GuiController.missionComplete || GuiController.gameOver) && GameObject.ActiveSelf) GameObject.SetActive(false);
    }
}
