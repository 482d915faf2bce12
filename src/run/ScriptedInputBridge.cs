using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>Script input into the engine's headless input source.</summary>
public sealed class ScriptedInputBridge : IScriptInput
{
    readonly ScriptedInput input;

    public ScriptedInputBridge(ScriptedInput input) => this.input = input;

    public void KeyDown(KeyCode key) => input.KeyDown(key);
    public void KeyUp(KeyCode key) => input.KeyUp(key);
    public void KeyTap(KeyCode key) => input.Tap(key);
    public void PointerDown(float x, float y) => input.PointerDown(x, y);
    public void PointerUp(float x, float y) => input.PointerUp(x, y);
    public void PointerMove(float x, float y) => input.PointerMove(x, y);
    public void TouchBegan(int id, float x, float y) => input.TouchBegan(id, x, y);
    public void TouchMoved(int id, float x, float y) => input.TouchMoved(id, x, y);
    public void TouchEnded(int id, float x, float y) => input.TouchEnded(id, x, y);

    /// <summary>The script input of a world: its own scripted source when it has one, else null.</summary>
    public static IScriptInput? For(World world) => world.Input.Source is ScriptedInput s ? new ScriptedInputBridge(s) : null;
}
