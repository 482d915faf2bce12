using PackTrail.Platform;

namespace PackTrail.Desktop.Ui;

/// <summary>
/// Where a touch button out of the picture (the keys or the pad play) leaves its chip: a disc with the button's icon
/// in the button's lower outer corner, and the tag of the key that presses it just above the disc, never over the
/// icon, nor out over the middle of the screen where the panels of play (the tips, a talk box) stand.
/// </summary>
public static class KeyChip
{
    /// <summary>The disc's share of the button's smaller side.</summary>
    public const float DiscShare = 0.55f;
    /// <summary>Room between the disc and its key tag (before the UI's scale).</summary>
    public const float Gap = 8f;

    /// <summary>The disc for a button on screen at this UI scale, and its key tag of this size (pixels).</summary>
    public static (Rect disc, Rect tag) Layout(Rect button, float scale, float tagWidth, float tagHeight)
    {
        float d = DiscShare * MathF.Min(button.Width, button.Height);
        var disc = new Rect(button.XMax - d, button.YMax - d, d, d);
        var tag = new Rect(disc.X + (d - tagWidth) / 2, disc.Y - Gap * scale - tagHeight, tagWidth, tagHeight);
        return (disc, tag);
    }
}
