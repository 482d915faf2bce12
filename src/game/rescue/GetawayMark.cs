using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Marks where a fleeing enemy is making for while it flees: the mark shows once its waypoint walk is on and goes when
/// the mission ends, so the player sees the deadline of the chase, not only the clock.
/// </summary>
public class GetawayMark : Behaviour
{
    public EnemyAI fleeing;
    public GameObject mark;

    protected override void LateUpdate()
    {
        bool on = fleeing != null && fleeing.Enabled && !GuiController.gameOver && !GuiController.missionComplete;
        if (mark != null && mark.ActiveSelf != on) mark.SetActive(on);
    }
}
