using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Marks where a fleeing enemy is making for while it flees: the mark shows once its waypoint walk is on and goes when
/// the mission ends, so the player sees the deadline of the chase, not only the clock; and once, as the enemy comes
/// within <see cref="warnAt"/> of it on the last leg of its way, a notice says so (an earlier leg may pass near it on the
/// way round, heading off again: no warning then).
/// </summary>
public class GetawayMark : Behaviour
{
    public EnemyAI fleeing;
    public GameObject mark;
    public float warnAt = 25f;
    public string warning = "He is nearly at his car!";

    bool warned;

    protected override void LateUpdate()
    {
        bool on = fleeing != null && fleeing.Enabled && !GuiController.gameOver && !GuiController.missionComplete;
        mark?.SetActive(on);
        if (!on || warned || mark == null || fleeing.target == null || fleeing.indexes < fleeing.target.Length - 1) return;
        var d = fleeing.Transform.Position - mark.Transform.Position;
        if (d.X * d.X + d.Z * d.Z > warnAt * warnAt) return;
        warned = true;
        MissionNotice.Say(warning);
    }
}
