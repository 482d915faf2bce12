namespace PackTrail.Platform;

/// <summary>Text on the screen. Font size in reference pixels.</summary>
public sealed class UiText : UiElement
{
    public string Text = "";
    public float FontSize = 28f;
    public TextAlign Align = TextAlign.MiddleCenter;
    public bool Bold;
    public bool Shadow = true;
    public UiText() { RaycastTarget = false; }
}
