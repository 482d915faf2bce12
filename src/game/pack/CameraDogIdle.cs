using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Once the mission is won, the follow camera "DogCamera" stays where it is instead of trailing the wolf.</summary>
public class CameraDogIdle : Behaviour
{
    public GameObject mainCamera;

    protected override void Start() => mainCamera = Find("DogCamera");

    protected override void Update()
    {
        if (!GuiController.missionComplete) return;
        // The camera rides on the wolf, which is hidden while the level opens: look again if it was missed.
        if (mainCamera == null) mainCamera = Find("DogCamera");
        mainCamera?.Transform.SetParent(null);
    }
}
