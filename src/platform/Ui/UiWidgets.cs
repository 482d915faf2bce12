namespace PackTrail.Platform;

/// <summary>A rounded panel.</summary>
public sealed class UiPanel : UiElement
{
    public float CornerRadius = 16f;
    public Color Border = Color.Clear;
}

/// <summary>A picture by name (the desktop draws named icons and pictures); FillAmount crops it from the left.</summary>
public sealed class UiImage : UiElement
{
    public string Sprite = "";
    public float FillAmount = 1f;
    public float CornerRadius;
}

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
