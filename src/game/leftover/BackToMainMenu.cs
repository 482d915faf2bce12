using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The back key of the extras (Escape, or the pad's B): it returns to the wolf game's main menu. A back key that brought this
/// screen up in the same frame (a showroom's way back) is not taken twice.</summary>
public class BackToMainMenu : Behaviour
{
    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Showroom.BackKeyUp(Input) && Time.FrameCount != shownFrame) Scenes.Load(ExtrasMenu.MainMenuScene);
    }
}
