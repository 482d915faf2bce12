using System.Numerics;
using PackTrail.Platform;
using Raylib_cs;

namespace PackTrail.Desktop.Input;

/// <summary>
/// The input source of the window: the keyboard, the mouse (as the pointer and finger 0), the first game pad and real
/// touches, merged with a script's input so scripts can press keys and buttons in the window too. A key or the pad
/// counts when either side holds it; the pointer belongs to whichever side used it last. A key or button pressed and
/// released between two frames is held for the one frame, so the game still sees it go down and then up.
/// </summary>
public sealed class DeviceInput : IInputSource
{
    const float StickDeadZone = 0.2f;
    readonly InputFrame scripted = new();
    readonly DeviceState devices = new();
    Vector2 lastScriptPointer;
    bool scriptOwnsPointer;
    readonly List<(int id, Vector2 position)> lastTouches = new();

    public DeviceInput(ScriptedInput? script = null) => Script = script ?? new ScriptedInput();

    /// <summary>Where scripts press keys, move the pointer and touch.</summary>
    public ScriptedInput Script { get; }

    /// <summary>Reads the devices from raylib; tests replace this to feed their own device state.</summary>
    public Action<DeviceState> ReadDevices { get; set; } = ReadRaylib;

    public void Sample(InputFrame f)
    {
        ReadDevices(devices);
        Script.ScreenWidth = devices.Width;
        Script.ScreenHeight = devices.Height;
        Script.Sample(scripted);
        Merge(scripted, devices, f);
    }

    void Merge(InputFrame s, DeviceState d, InputFrame f)
    {
        for (int i = 0; i < f.KeysHeld.Length; i++) f.KeysHeld[i] = s.KeysHeld[i] || d.Keys[i] || d.KeysPressed[i];
        for (int i = 0; i < f.PadHeld.Length; i++) f.PadHeld[i] = s.PadHeld[i] || d.Pad[i];
        var stick = s.PadStick + d.Stick;
        f.PadStick = new Vector2(Math.Clamp(stick.X, -1f, 1f), Math.Clamp(stick.Y, -1f, 1f));
        var look = s.PadLook + d.Look;
        f.PadLook = new Vector2(Math.Clamp(look.X, -1f, 1f), Math.Clamp(look.Y, -1f, 1f));

        // The pointer: a script takes it by moving or pressing, the mouse takes it back the same way.
        if (s.PointerHeld || s.PointerPosition != lastScriptPointer) scriptOwnsPointer = true;
        else if (d.MouseHeld || d.MousePressed || d.MouseMoved) scriptOwnsPointer = false;
        lastScriptPointer = s.PointerPosition;
        f.PointerHeld = scriptOwnsPointer ? s.PointerHeld : d.MouseHeld || d.MousePressed;
        f.PointerPosition = scriptOwnsPointer ? s.PointerPosition : d.Mouse;
        f.SecondaryHeld = s.SecondaryHeld || d.RightMouseHeld;

        f.ScreenWidth = d.Width;
        f.ScreenHeight = d.Height;
        f.Touches.Clear();
        foreach (var t in s.Touches) f.Touches.Add(t);
        foreach (var (id, pos) in d.Touches) f.Touches.Add((id + 100, pos, false));
        // a finger that left the glass is reported once as ended, where it was last seen
        foreach (var (id, pos) in lastTouches)
        {
            bool still = false;
            foreach (var t in d.Touches) if (t.id == id) { still = true; break; }
            if (!still) f.Touches.Add((id + 100, pos, true));
        }
        lastTouches.Clear();
        lastTouches.AddRange(d.Touches);
        f.HasTouchScreen = s.HasTouchScreen || d.Touches.Count > 0;
    }

    static void ReadRaylib(DeviceState d)
    {
        var keys = KeyMap.Keys;
        for (int i = 1; i < keys.Length; i++) d.Keys[i] = Raylib.IsKeyDown(keys[i]);
        Array.Clear(d.KeysPressed);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            int code = KeyMap.CodeOf((KeyboardKey)k);
            if (code > 0) d.KeysPressed[code] = true;
        }
        d.Width = Math.Max(1, Raylib.GetScreenWidth());
        d.Height = Math.Max(1, Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        d.MouseMoved = mouse != d.Mouse;
        d.Mouse = mouse;
        d.MouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        d.MousePressed = MousePressHook.TakePresses() > 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
        d.RightMouseHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        Array.Clear(d.Pad);
        d.Stick = Vector2.Zero;
        d.Look = Vector2.Zero;
        if (Raylib.IsGamepadAvailable(0))
        {
            float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            d.Stick = new Vector2(MathF.Abs(x) > StickDeadZone ? x : 0f, MathF.Abs(y) > StickDeadZone ? y : 0f);
            float lx = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), ly = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY);
            d.Look = new Vector2(MathF.Abs(lx) > StickDeadZone ? lx : 0f, MathF.Abs(ly) > StickDeadZone ? ly : 0f);
            d.Pad[(int)PadButton.South] = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown);
            d.Pad[(int)PadButton.East] = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight);
            d.Pad[(int)PadButton.West] = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceLeft);
            d.Pad[(int)PadButton.North] = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceUp);
            d.Pad[(int)PadButton.Start] = Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight);
            d.Pad[(int)PadButton.Back] = Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleLeft);
            d.Pad[(int)PadButton.Trigger] = Raylib.IsGamepadButtonDown(0, GamepadButton.LeftTrigger2) || Raylib.IsGamepadButtonDown(0, GamepadButton.RightTrigger2);
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) d.Stick.Y = 1f;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) d.Stick.Y = -1f;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) d.Stick.X = -1f;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) d.Stick.X = 1f;
        }
        // The desktop reports the held mouse as one touch; only more than one is a real touch screen.
        d.Touches.Clear();
        int n = Raylib.GetTouchPointCount();
        if (n > 1)
            for (int i = 0; i < n; i++) d.Touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
    }
}
