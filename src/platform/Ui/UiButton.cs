namespace PackTrail.Platform;

/// <summary>A button: press and release on it calls <see cref="OnClick"/> with the button's object name.</summary>
public sealed class UiButton : UiElement
{
    public Action<string>? OnClick;
    public bool Interactable = true;
    public Color PressedColor = new(0.8f, 0.8f, 0.8f);
    public string Label = "";
    public string Icon = "";
    public float CornerRadius = 18f;
    public float FontSize = 30f;
    public bool IsPressed { get; internal set; }
    /// <summary>Keyboard key that presses this button while it can be clicked (None for none).</summary>
    public KeyCode Shortcut;

    internal void Click()
    {
        if (Interactable) OnClick?.Invoke(GameObject.Name);
    }
}
