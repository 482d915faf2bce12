namespace PackTrail.Platform;

/// <summary>
/// A button standing in the world: the collider on its object, seen and picked through <see cref="Camera"/> (the main
/// camera when null). The pointer reaches it by a ray from that camera; the keyboard and pad reach it through the same
/// focus as the screen's buttons, and a key or pad press of the focused one calls <see cref="OnPress"/> with the
/// object's name.
/// </summary>
public sealed class WorldButton : Component
{
    public Camera? Camera;
    /// <summary>A key or pad press: the screen behind it acts as for a pointer pressed and released on it.</summary>
    public Action<string>? OnPress;
    /// <summary>Takes the keyboard and pad focus.</summary>
    public bool Focusable = true;
    /// <summary>The screen's main action (Play, Buy, Yes): the focus starts here when the screen comes up.</summary>
    public bool MainAction;
    /// <summary>The keyboard and pad focus is on this button; the desktop rings it.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The camera it is seen through: its own, else the main camera.</summary>
    public Camera? Eye => Camera ?? Platform.Camera.Main(World);

    internal void Press() => OnPress?.Invoke(GameObject.Name);

    internal protected override void OnLive() => World.Ui.Add(this);
    internal protected override void OnUnlive() => World.Ui.Remove(this);
    internal protected override void OnRemoved() => World.Ui.Remove(this);
}
