namespace PackTrail.Platform;

public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Escape, Enter, Tab, Backspace,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Count,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger. Position in screen pixels, origin bottom-left, y up.</summary>
public struct Touch
{
    public int FingerId;
    public System.Numerics.Vector2 Position;
    public System.Numerics.Vector2 DeltaPosition;
    public TouchPhase Phase;
}

/// <summary>Game pad buttons the game listens to; <see cref="Trigger"/> is either shoulder trigger pulled in.</summary>
public enum PadButton { South, East, West, North, Start, Back, Trigger, Count }

/// <summary>What the player last used: the keyboard (and the mouse moving over menus), the game pad, or a touch
/// (a finger, or a mouse button pressed). On-screen glyphs and the on-screen controls of play follow it.</summary>
public enum InputDevice { Keyboard, Pad, Touch }
