using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// The input of the current frame: keys and buttons held, went down or up this frame; touches (origin bottom-left);
/// the axes "Horizontal" and "Vertical" from arrows, WASD and the game pad stick.
/// </summary>
public sealed class InputState
{
    readonly InputFrame now = new(), before = new();
    readonly Touch[] touches = new Touch[10];
    // Fingers held last frame: id, position, and whether this frame reported them.
    readonly int[] lastTouchIds = new int[10];
    readonly Vector2[] lastTouchPos = new Vector2[10];
    readonly bool[] lastTouchSeen = new bool[10];
    int touchCount, lastTouchCount;

    public IInputSource Source { get; set; }

    public InputState(IInputSource source) => Source = source;

    public int ScreenWidth => now.ScreenWidth;
    public int ScreenHeight => now.ScreenHeight;

    internal void BeginFrame(float realDt)
    {
        Array.Copy(now.KeysHeld, before.KeysHeld, now.KeysHeld.Length);
        Array.Copy(now.PadHeld, before.PadHeld, now.PadHeld.Length);
        before.PointerHeld = now.PointerHeld;
        before.SecondaryHeld = now.SecondaryHeld;
        before.PointerPosition = now.PointerPosition;
        before.PadStick = now.PadStick;
        Source.Sample(now);
        BuildTouches();
        NoteDevice();
    }

    /// <summary>A stick counts as pushed (for "went" and for the device last used) past this.</summary>
    public const float StickPush = 0.5f;

    /// <summary>The device the player used last; the keyboard until a pad button or stick is used or the screen is
    /// touched (a finger, or the mouse's button pressed). A mouse that only moves leaves the pad for the keyboard.</summary>
    public InputDevice LastDevice { get; set; }

    void NoteDevice()
    {
        for (int i = 0; i < now.PadHeld.Length; i++)
            if (now.PadHeld[i] && !before.PadHeld[i]) { LastDevice = InputDevice.Pad; return; }
        if (now.PadStick.LengthSquared() > StickPush * StickPush || now.PadLook.LengthSquared() > StickPush * StickPush)
        { LastDevice = InputDevice.Pad; return; }
        for (int i = 1; i < now.KeysHeld.Length; i++)
            if (now.KeysHeld[i] && !before.KeysHeld[i]) { LastDevice = InputDevice.Keyboard; return; }
        if (now.Touches.Count > 0 || now.PointerHeld && !before.PointerHeld) { LastDevice = InputDevice.Touch; return; }
        if (now.PointerPosition != before.PointerPosition && LastDevice == InputDevice.Pad) LastDevice = InputDevice.Keyboard;
    }

    /// <summary>Whether the player did anything this frame: a key or a pad button went down, the pointer or a finger
    /// went down, or a stick was pushed past <see cref="StickPush"/>.</summary>
    public bool AnythingPressed
    {
        get
        {
            for (int i = 1; i < now.KeysHeld.Length; i++) if (now.KeysHeld[i] && !before.KeysHeld[i]) return true;
            for (int i = 0; i < now.PadHeld.Length; i++) if (now.PadHeld[i] && !before.PadHeld[i]) return true;
            if (now.PointerHeld && !before.PointerHeld || now.SecondaryHeld && !before.SecondaryHeld) return true;
            if (now.PadStick.LengthSquared() > StickPush * StickPush || now.PadLook.LengthSquared() > StickPush * StickPush) return true;
            for (int i = 0; i < touchCount; i++) if (touches[i].Phase == TouchPhase.Began) return true;
            return false;
        }
    }

    /// <summary>How strongly the pad's stick steers: 1 as it is, above 1 reaches full speed sooner.</summary>
    public float StickSensitivity { get; set; } = 1f;
    /// <summary>How fast the look stick turns the camera: 1 as designed.</summary>
    public float LookSensitivity { get; set; } = 1f;
    /// <summary>Pushing the look stick up looks down.</summary>
    public bool InvertLook { get; set; }

    /// <summary>The pad's stick (the d-pad included), -1..1 each way, y up.</summary>
    public Vector2 PadStick => now.PadStick;

    /// <summary>The pad's stick (or d-pad) was pushed past <see cref="StickPush"/> this frame in that direction:
    /// x -1 left, +1 right, y -1 down, +1 up; zero when not.</summary>
    public (int x, int y) PadStickWent()
    {
        int x = Went(now.PadStick.X, before.PadStick.X), y = Went(now.PadStick.Y, before.PadStick.Y);
        return (x, y);
    }

    static int Went(float now, float before)
    {
        if (now > StickPush && before <= StickPush) return 1;
        if (now < -StickPush && before >= -StickPush) return -1;
        return 0;
    }

    void BuildTouches()
    {
        touchCount = 0;
        float h = now.ScreenHeight;
        if (now.Touches.Count > 0 || lastTouchCount > 0 && now.HasTouchScreen)
        {
            for (int k = 0; k < lastTouchCount; k++) lastTouchSeen[k] = false;
            foreach (var (id, pos, ended) in now.Touches)
            {
                if (touchCount == touches.Length) break;
                var p = new Vector2(pos.X, h - pos.Y);
                int slot = LastTouch(id);
                bool known = slot >= 0;
                var last = known ? lastTouchPos[slot] : p;
                var phase = ended ? (now.Cancelled.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended)
                    : !known ? TouchPhase.Began : p != last ? TouchPhase.Moved : TouchPhase.Stationary;
                touches[touchCount++] = new Touch { FingerId = id, Position = p, DeltaPosition = known ? p - last : Vector2.Zero, Phase = phase };
                if (ended) { if (known) ForgetTouch(slot); }
                else if (known) { lastTouchPos[slot] = p; lastTouchSeen[slot] = true; }
                else RememberTouch(id, p);
            }
            // A finger the device stopped reporting without an end has lifted: it ends now, so the next touch with
            // that id begins afresh.
            for (int k = lastTouchCount - 1; k >= 0; k--)
            {
                if (lastTouchSeen[k]) continue;
                if (touchCount < touches.Length)
                    touches[touchCount++] = new Touch { FingerId = lastTouchIds[k], Position = lastTouchPos[k], Phase = TouchPhase.Ended };
                ForgetTouch(k);
            }
            if (touchCount > 0 || now.Touches.Count > 0) return;
        }
        // The mouse stands in for finger 0.
        var mp = new Vector2(now.PointerPosition.X, h - now.PointerPosition.Y);
        if (now.PointerHeld || before.PointerHeld)
        {
            int slot = LastTouch(0);
            bool known = slot >= 0;
            var last = known ? lastTouchPos[slot] : mp;
            var phase = !now.PointerHeld ? TouchPhase.Ended : !before.PointerHeld || !known ? TouchPhase.Began : mp != last ? TouchPhase.Moved : TouchPhase.Stationary;
            touches[touchCount++] = new Touch { FingerId = 0, Position = mp, DeltaPosition = known && phase != TouchPhase.Began ? mp - last : Vector2.Zero, Phase = phase };
            if (phase == TouchPhase.Ended) { if (known) ForgetTouch(slot); }
            else if (known) lastTouchPos[slot] = mp;
            else RememberTouch(0, mp);
        }
    }

    int LastTouch(int id)
    {
        for (int k = 0; k < lastTouchCount; k++) if (lastTouchIds[k] == id) return k;
        return -1;
    }

    void RememberTouch(int id, Vector2 p)
    {
        if (lastTouchCount == lastTouchIds.Length) return;
        lastTouchIds[lastTouchCount] = id; lastTouchPos[lastTouchCount] = p; lastTouchSeen[lastTouchCount] = true;
        lastTouchCount++;
    }

    void ForgetTouch(int slot)
    {
        lastTouchCount--;
        lastTouchIds[slot] = lastTouchIds[lastTouchCount];
        lastTouchPos[slot] = lastTouchPos[lastTouchCount];
        lastTouchSeen[slot] = lastTouchSeen[lastTouchCount];
    }

    public bool GetKey(KeyCode k) => now.KeysHeld[(int)k];
    public bool GetKeyDown(KeyCode k) => now.KeysHeld[(int)k] && !before.KeysHeld[(int)k];
    public bool GetKeyUp(KeyCode k) => !now.KeysHeld[(int)k] && before.KeysHeld[(int)k];

    public bool GetPad(PadButton b) => now.PadHeld[(int)b];
    public bool GetPadDown(PadButton b) => now.PadHeld[(int)b] && !before.PadHeld[(int)b];
    public bool GetPadUp(PadButton b) => !now.PadHeld[(int)b] && before.PadHeld[(int)b];

    /// <summary>Button 0 is the primary pointer (the left mouse button or finger 0), button 1 the right mouse button.</summary>
    public bool GetMouseButton(int button) => Mouse(now, button);
    public bool GetMouseButtonDown(int button) => Mouse(now, button) && !Mouse(before, button);
    public bool GetMouseButtonUp(int button) => !Mouse(now, button) && Mouse(before, button);

    static bool Mouse(InputFrame f, int button) => button == 0 ? f.PointerHeld : button == 1 && f.SecondaryHeld;

    /// <summary>Pointer position in touch coordinates (origin bottom-left).</summary>
    public Vector2 MousePosition => new(now.PointerPosition.X, now.ScreenHeight - now.PointerPosition.Y);
    /// <summary>Pointer position in GUI coordinates (origin top-left).</summary>
    public Vector2 PointerGui => now.PointerPosition;
    public Vector2 PreviousPointerGui => before.PointerPosition;
    public bool PointerHeld => now.PointerHeld;
    public bool PointerWasHeld => before.PointerHeld;

    public int TouchCount => touchCount;
    public Touch GetTouch(int i) => touches[i];

    /// <summary>"Horizontal" or "Vertical" from the keyboard (arrows, WASD) and the game pad stick (times
    /// <see cref="StickSensitivity"/>), in -1..1; "LookHorizontal" and "LookVertical" from the pad's look stick, times
    /// <see cref="LookSensitivity"/> (and turned over by <see cref="InvertLook"/>), in -2..2.</summary>
    public float GetAxis(string name)
    {
        if (name == "Horizontal") return Mathf.Clamp(KeyAxis(name) + now.PadStick.X * StickSensitivity, -1f, 1f);
        if (name == "Vertical") return Mathf.Clamp(KeyAxis(name) + now.PadStick.Y * StickSensitivity, -1f, 1f);
        if (name == "LookHorizontal") return Mathf.Clamp(now.PadLook.X * LookSensitivity, -2f, 2f);
        if (name == "LookVertical") return Mathf.Clamp(now.PadLook.Y * LookSensitivity * (InvertLook ? -1f : 1f), -2f, 2f);
        return 0f;
    }

    public float GetAxisRaw(string name) => GetAxis(name);

    /// <summary>The keys' own part of "Horizontal" or "Vertical": -1, 0 or 1, without the pad's stick.</summary>
    public int KeyAxis(string name)
    {
        if (name == "Horizontal") return (int)(Key(KeyCode.RightArrow, KeyCode.D) - Key(KeyCode.LeftArrow, KeyCode.A));
        if (name == "Vertical") return (int)(Key(KeyCode.UpArrow, KeyCode.W) - Key(KeyCode.DownArrow, KeyCode.S));
        return 0;
    }

    float Key(KeyCode a, KeyCode b) => now.KeysHeld[(int)a] || now.KeysHeld[(int)b] ? 1f : 0f;
}
