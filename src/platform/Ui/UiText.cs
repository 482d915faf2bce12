namespace PackTrail.Platform;

/// <summary>Text on the screen. Font size in reference pixels.</summary>
public sealed class UiText : UiElement
{
    public string Text = "";
    /// <summary>
    /// The whole text a text typed out letter by letter will come to: while <see cref="Text"/> is the start of it, it
    /// is laid out as this would be, so it keeps its size and its line breaks as it grows.
    /// </summary>
    public string FitText = "";
    public float FontSize = 28f;
    public TextAlign Align = TextAlign.MiddleCenter;
    public bool Bold;
    public bool Shadow = true;
    public UiText() { RaycastTarget = false; }
}
