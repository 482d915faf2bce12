using System.Numerics;

namespace PackTrail.Platform;

/// <summary>What a backend reports for one frame. Pointer positions in GUI pixels (origin top-left, y down).</summary>
public sealed class InputFrame
{
    public readonly bool[] KeysHeld = new bool[(int)KeyCode.Count];
    public readonly bool[] PadHeld = new bool[(int)PadButton.Count];
    public bool PointerHeld;
    /// <summary>The right mouse button; it is never a finger.</summary>
    public bool SecondaryHeld;
    public Vector2 PointerPosition;
    /// <summary>Real touches (GUI pixels); when empty, the pointer stands in for finger 0.</summary>
    public readonly List<(int id, Vector2 position, bool ended)> Touches = new();
    /// <summary>Ids among the ended <see cref="Touches"/> that the device gave up on (cancelled) rather than lifted.</summary>
    public readonly List<int> Cancelled = new();
    public Vector2 PadStick;
    /// <summary>The pad's second (right) stick, for looking around; y up.</summary>
    public Vector2 PadLook;
    public int ScreenWidth = 1280, ScreenHeight = 720;
    public bool HasTouchScreen;

    public void ClearTouches() { Touches.Clear(); Cancelled.Clear(); }
}

/// <summary>A source of input: the desktop's devices, or a script.</summary>
public interface IInputSource
{
    /// <summary>Fill in the state for the frame about to run.</summary>
    void Sample(InputFrame frame);
}
