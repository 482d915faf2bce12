namespace PackTrail.Platform;

/// <summary>A picture by name (the desktop draws named icons and pictures); FillAmount crops it from the left.</summary>
public sealed class UiImage : UiElement
{
    public string Sprite = "";
    public float FillAmount = 1f;
    public float CornerRadius;
}
