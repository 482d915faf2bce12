using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A finish line: the wolf walking into this trigger volume completes the mission.</summary>
public class gameOver : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) GuiController.missionComplete = true;
    }
}
