using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// On a level's root: that level opens with the camera behind the wolf, not on the wolf's front, because its first
/// moments already ask for the player's eyes (the alpha of the first walk sets off as play begins).
/// </summary>
public class NoOpeningSwing : Behaviour
{
    public OpeningSwing swing;

    protected override void Update()
    {
        if (swing == null) return;
        swing.Skip();
        Enabled = false;
    }
}
