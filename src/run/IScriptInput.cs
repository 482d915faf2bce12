namespace PackTrail.Run;

/// <summary>
/// What a script presses, points at and touches. Headless it is the world's scripted input; in the window the
/// desktop's input source takes it alongside the real devices. Pointer and touch positions are screen pixels,
/// origin top-left.
/// </summary>
public interface IScriptInput
{
    void KeyDown(Platform.KeyCode key);
    void KeyUp(Platform.KeyCode key);
    /// <summary>Down for one frame, up the frame after.</summary>
    void KeyTap(Platform.KeyCode key);
    void PointerDown(float x, float y);
    void PointerUp(float x, float y);
    void PointerMove(float x, float y);
    void TouchBegan(int id, float x, float y);
    void TouchMoved(int id, float x, float y);
    void TouchEnded(int id, float x, float y);
}
