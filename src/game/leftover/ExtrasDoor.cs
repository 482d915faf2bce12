using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The main menu's way into the extras: "Extras" loads the showroom scene.</summary>
public class ExtrasDoor : Behaviour
{
    public const string ShowroomScene = "Showroom";

    public void BtnController(string btnName)
    {
        if (btnName == "Extras") Scenes.Load(ShowroomScene);
    }
}
