/*
 * Feeds a World from a hand-written input source and checks how the secondary button shows up as
 * mouse button 1. The device only reports what is held when sampled, and the down and up edges
 * come from the change between frames, so the test sets fields, runs one frame and then reads.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Input;

public class SecondaryButtonTests
{
    sealed class Device : IInputSource
    {
        public bool Right, Trigger, Left;
        public void Sample(InputFrame f)
        {
            f.SecondaryHeld = Right;
            f.PointerHeld = Left;
            f.PadHeld[(int)PadButton.Trigger] = Trigger;
        }
    }

    [Fact]
    public void The_right_button_is_mouse_button_one_and_never_the_pointer()
    {
        var device = new Device { Right = true };
        var world = new World(input: device);
        world.Scenes.Run("Empty", _ => { });
        world.Run(1);
        var input = world.Input;
        Assert.True(input.GetMouseButtonDown(1));
        Assert.True(input.GetMouseButton(1));
        Assert.False(input.GetMouseButton(0));
        Assert.False(input.PointerHeld);
        world.Run(1);
        Assert.True(input.GetMouseButton(1));
        Assert.False(input.GetMouseButtonDown(1));
        // Both buttons change within one frame, so an up edge and a down edge must be reported
        // side by side without mixing.
        device.Right = false;
        device.Left = true;
        device.Trigger = true;
        world.Run(1);
        Assert.True(input.GetMouseButtonUp(1));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetPadDown(PadButton.Trigger));
        Assert.False(input.GetMouseButton(2));
    }
}
