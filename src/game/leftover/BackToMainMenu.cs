using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The back key of the extras: it returns to the wolf game's main menu. A back key that brought this
/// screen up in the same frame (a showroom's way back) is not taken twice.</summary>
public class BackToMainMenu : Behaviour
{
    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && Time.FrameCount != shownFrame) Scenes.Load(ExtrasMenu.MainMenuScene);
    }
}
