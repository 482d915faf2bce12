/*
 * Drives a World through a DeviceInput whose device reader is replaced by a copy from a
 * DeviceState the test holds, so no real hardware is read. Each test edits that state, or the
 * input's Script, calls world.Step once per frame, and reads the merged result from world.Input or
 * the UI. The state persists between steps, so a test must itself clear one-frame flags such as
 * MouseMoved, KeysPressed and MousePressed.
 */
using System.Numerics;
using PackTrail.Desktop.Input;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class DeviceInputTests
{
    static (World world, DeviceInput input, DeviceState dev) Make()
    {
        var dev = new DeviceState();
        var input = new DeviceInput { ReadDevices = d => Copy(dev, d) };
        var world = new World(input: input);
        world.Scenes.Run("t", _ => { });
        return (world, input, dev);
    }

    static void Copy(DeviceState from, DeviceState to)
    {
        // Without this return, a state copied onto itself would lose its touches: Clear empties
        // the list before AddRange reads it.
        if (ReferenceEquals(from, to)) return;
        Array.Copy(from.Keys, to.Keys, from.Keys.Length);
        Array.Copy(from.KeysPressed, to.KeysPressed, from.KeysPressed.Length);
        Array.Copy(from.Pad, to.Pad, from.Pad.Length);
        to.Stick = from.Stick; to.MouseHeld = from.MouseHeld; to.MousePressed = from.MousePressed; to.Mouse = from.Mouse; to.MouseMoved = from.MouseMoved;
        to.Width = from.Width; to.Height = from.Height;
        // Clearing first lets a finger missing from the source vanish from the target, which is
        // how a lift shows.
        to.Touches.Clear(); to.Touches.AddRange(from.Touches);
    }

    [Fact]
    public void Script_keys_and_real_keys_both_count()
    {
        var (world, input, dev) = Make();
        input.Script.KeyDown(KeyCode.Space);
        dev.Keys[(int)KeyCode.W] = true;
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyDown(KeyCode.Space));
        Assert.Equal(1f, world.Input.GetAxis("Vertical"));
        input.Script.KeyUp(KeyCode.Space);
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void The_pointer_follows_whichever_side_used_it_last()
    {
        var (world, input, dev) = Make();
        dev.Mouse = new Vector2(100, 100); dev.MouseMoved = true;
        world.Step(1f / 60f);
        Assert.Equal(new Vector2(100, 100), world.Input.PointerGui);
        // Left true, the flag would report another mouse move in the same frame as the script's
        // press.
        dev.MouseMoved = false;
        input.Script.PointerDown(640, 360);
        world.Step(1f / 60f);
        Assert.True(world.Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(640, 360), world.Input.PointerGui);
        input.Script.PointerUp(640, 360);
        world.Step(1f / 60f);
        Assert.True(world.Input.GetMouseButtonUp(0));
        // the script is idle; the mouse moving takes the pointer back
        dev.Mouse = new Vector2(5, 6); dev.MouseMoved = true;
        world.Step(1f / 60f);
        Assert.Equal(new Vector2(5, 6), world.Input.PointerGui);
    }

    [Fact]
    public void The_window_size_reaches_the_ui_layout()
    {
        var (world, _, dev) = Make();
        dev.Width = 1920; dev.Height = 1080;
        world.Step(1f / 60f);
        Assert.Equal(1920, world.Input.ScreenWidth);
        // 1920 x 1080 is 1.5 times 1280 x 720 along both sides; the 3 compares to three decimals.
        Assert.Equal(1.5f, world.Ui.Scale, 3);
    }

    [Fact]
    public void A_lifted_finger_ends_its_touch()
    {
        var (world, _, dev) = Make();
        dev.Touches.Add((0, new Vector2(10, 700)));
        dev.Touches.Add((1, new Vector2(1200, 700)));
        world.Step(1f / 60f);
        Assert.Equal(2, world.Input.TouchCount);
        Assert.Equal(TouchPhase.Began, world.Input.GetTouch(0).Phase);
        dev.Touches.RemoveAt(1);
        world.Step(1f / 60f);
        // The lifted finger is still listed for this frame, so the phases are gathered and
        // searched without relying on the order of the touches.
        var phases = Enumerable.Range(0, world.Input.TouchCount).Select(i => world.Input.GetTouch(i)).ToArray();
        Assert.Contains(phases, t => t.Phase == TouchPhase.Ended);
        Assert.Contains(phases, t => t.Phase == TouchPhase.Stationary);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_goes_down_and_then_up()
    {
        var (world, _, dev) = Make();
        dev.KeysPressed[(int)KeyCode.Escape] = true;   // the device saw the press; the key is already up again
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyDown(KeyCode.Escape));
        // Keys was never set, so the down came from KeysPressed alone; with that cleared nothing
        // is held, and the up is due in this second frame.
        dev.KeysPressed[(int)KeyCode.Escape] = false;
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyUp(KeyCode.Escape));
        world.Step(1f / 60f);
        Assert.False(world.Input.GetKeyDown(KeyCode.Escape));
    }

    [Fact]
    public void A_click_within_one_frame_presses_a_button()
    {
        var clicks = new List<string>();
        var dev = new DeviceState();
        var input = new DeviceInput { ReadDevices = d => Copy(dev, d) };
        var world = new World(input: input);
        // OnClick hands over a string, here the object's name, so the list shows both which button
        // fired and how often.
        world.Scenes.Run("t", s => s.Create("Play").Add<UiButton>(b => { b.Size = new Vector2(200, 80); b.OnClick = clicks.Add; }));
        // A frame of its own puts the pointer on the button before the press arrives.
        dev.Mouse = new Vector2(640, 360); dev.MouseMoved = true;
        world.Step(1f / 60f);
        dev.MouseMoved = false;
        dev.MousePressed = true;   // a touchpad tap: pressed and released before the frame polled
        world.Step(1f / 60f);
        dev.MousePressed = false;
        world.Step(1f / 60f);
        Assert.Equal(new[] { "Play" }, clicks);
    }
}
