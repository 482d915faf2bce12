using System.Numerics;

namespace PackTrail.Platform;

/// <summary>Headless input: tests and scripts press keys, move the pointer and touch; the state holds until changed.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly bool[] keys = new bool[(int)KeyCode.Count];
    readonly List<(long due, KeyCode key)> releases = new();
    readonly bool[] pad = new bool[(int)PadButton.Count];
    readonly List<(long due, PadButton button)> padReleases = new();
    /// <summary>The pad's look stick.</summary>
    public Vector2 PadLook;
    long samples;
    readonly Dictionary<int, (Vector2 pos, bool ended)> touches = new();
    bool pointer;
    Vector2 pointerPos;
    public Vector2 PadStick;
    public int ScreenWidth = 1280, ScreenHeight = 720;

    public void KeyDown(KeyCode k) => keys[(int)k] = true;
    public void KeyUp(KeyCode k) => keys[(int)k] = false;

    /// <summary>Down for one frame, released the frame after.</summary>
    public void Tap(KeyCode k) { keys[(int)k] = true; releases.Add((samples + 1, k)); }

    public void PadDown(PadButton b) => pad[(int)b] = true;
    public void PadUp(PadButton b) => pad[(int)b] = false;

    /// <summary>A pad button down for one frame, released the frame after.</summary>
    public void PadTap(PadButton b) { pad[(int)b] = true; padReleases.Add((samples + 1, b)); }

    public void PointerDown(float x, float y) { pointer = true; pointerPos = new(x, y); }
    public void PointerUp(float x, float y) { pointer = false; pointerPos = new(x, y); }
    public void PointerMove(float x, float y) => pointerPos = new(x, y);

    public void TouchBegan(int id, float x, float y) => touches[id] = (new(x, y), false);
    public void TouchMoved(int id, float x, float y) => touches[id] = (new(x, y), false);
    public void TouchEnded(int id, float x, float y) => touches[id] = (new(x, y), true);
    /// <summary>The device gives up on the touch (it ends as cancelled).</summary>
    public void TouchCancelled(int id, float x, float y) { touches[id] = (new(x, y), true); cancelled.Add(id); }
    readonly List<int> cancelled = new();

    public void Sample(InputFrame f)
    {
        // A tapped key is released once the frame that saw it down has run.
        for (int i = releases.Count - 1; i >= 0; i--)
            if (releases[i].due <= samples) { keys[(int)releases[i].key] = false; releases.RemoveAt(i); }
        for (int i = padReleases.Count - 1; i >= 0; i--)
            if (padReleases[i].due <= samples) { pad[(int)padReleases[i].button] = false; padReleases.RemoveAt(i); }
        samples++;
        Array.Copy(keys, f.KeysHeld, keys.Length);
        Array.Copy(pad, f.PadHeld, pad.Length);
        f.PadLook = PadLook;
        f.PointerHeld = pointer;
        f.PointerPosition = pointerPos;
        f.PadStick = PadStick;
        f.ScreenWidth = ScreenWidth;
        f.ScreenHeight = ScreenHeight;
        f.ClearTouches();
        f.HasTouchScreen = touches.Count > 0;
        foreach (var t in touches) f.Touches.Add((t.Key, t.Value.pos, t.Value.ended));
        f.Cancelled.AddRange(cancelled);
        cancelled.Clear();
        // ended touches are reported once
        if (touches.Count > 0)
        {
            List<int>? gone = null;
            foreach (var t in touches) if (t.Value.ended) (gone ??= new()).Add(t.Key);
            if (gone != null) foreach (var id in gone) touches.Remove(id);
        }
    }
}
