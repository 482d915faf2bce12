using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Input;

/// <summary>What the window's devices report this frame (filled by <see cref="DeviceInput"/> from raylib, or by tests).</summary>
public sealed class DeviceState
{
    public readonly bool[] Keys = new bool[(int)KeyCode.Count];
    /// <summary>Keys pressed since the last frame, however briefly: a press and release between two frames counts.</summary>
    public readonly bool[] KeysPressed = new bool[(int)KeyCode.Count];
    public readonly bool[] Pad = new bool[(int)PadButton.Count];
    public Vector2 Stick;
    /// <summary>The pad's right stick, for looking round.</summary>
    public Vector2 Look;
    public bool MouseHeld;
    /// <summary>The left button was pressed since the last frame, however briefly.</summary>
    public bool MousePressed;
    public Vector2 Mouse;
    public bool RightMouseHeld;
    public bool MouseMoved;
    public readonly List<(int id, Vector2 position)> Touches = new();
    public int Width = 1280, Height = 720;
}
