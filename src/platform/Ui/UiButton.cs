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
    /// <summary>The pointer rests on the button (and nothing covers it there).</summary>
    public bool IsHovered { get; internal set; }
    /// <summary>Keyboard key that presses this button while it can be clicked (None for none).</summary>
    public KeyCode Shortcut;
    /// <summary>Pad button that presses this button while it can be clicked (null for none). A button whose
    /// <see cref="Shortcut"/> is Escape is pressed by the pad's B (East) too: the way back.</summary>
    public PadButton? PadShortcut;
    /// <summary>What the key glyph beside the button says when it is not its shortcut's own name (a key a behaviour
    /// reads itself, as Space for the attack); empty for the shortcut's name.</summary>
    public string KeyHint = "";
    /// <summary>Takes the keyboard and pad focus. Off for the controls of play, so Space and Enter there never
    /// press a button by accident.</summary>
    public bool Focusable = true;
    /// <summary>The screen's main action (Play, Start, Next): the focus starts here when the screen comes up.</summary>
    public bool MainAction;
    /// <summary>The keyboard and pad focus is on this button; the desktop rings it.</summary>
    public bool IsFocused { get; internal set; }

    internal void Click()
    {
        if (Interactable) OnClick?.Invoke(GameObject.Name);
    }
}
