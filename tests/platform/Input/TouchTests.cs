/*
 * Checks how raw fingers, the mouse, keys and the pad stick become the touches, buttons and axes
 * that game code reads. Input is changed first, then one frame is run, then the state is read,
 * because phases and edges hold for a single frame. Screen supplies raw touch lists itself, while
 * the other tests go through the Fixture's ScriptedInput.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Input;

public class TouchTests
{
    /// <summary>A touch screen that, like real devices, simply stops listing a finger once it lifts.</summary>
    sealed class Screen : IInputSource
    {
        public readonly List<(int id, Vector2 pos)> Down = new();
        public void Sample(InputFrame f)
        {
            f.HasTouchScreen = true;
            // The list is rebuilt from Down at each sample, so a lifted finger is reported only by
            // its absence.
            f.Touches.Clear();
            foreach (var (id, pos) in Down) f.Touches.Add((id, pos, false));
        }
    }

    static Touch[] Touches(World w) => Enumerable.Range(0, w.Input.TouchCount).Select(w.Input.GetTouch).ToArray();

    [Fact]
    public void A_finger_that_disappears_ends_and_its_next_touch_begins_afresh()
    {
        var screen = new Screen();
        var w = new World(input: screen);
        w.Scenes.Run("t", _ => { });
        screen.Down.Add((1, new Vector2(100, 700)));
        w.Run(1);
        Assert.Equal(TouchPhase.Began, Touches(w)[0].Phase);
        // The device counts y from the top and the game from the bottom: 720 - 700 = 20 on a view
        // 720 high.
        Assert.Equal(new Vector2(100, 20), Touches(w)[0].Position); // origin bottom-left
        screen.Down[0] = (1, new Vector2(110, 700));
        w.Run(1);
        Assert.Equal(TouchPhase.Moved, Touches(w)[0].Phase);
        Assert.Equal(new Vector2(10, 0), Touches(w)[0].DeltaPosition);
        // The missing finger must still be listed for one frame as Ended, and only then drop out.
        screen.Down.Clear();
        w.Run(1);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Touches(w)).Phase);
        w.Run(1);
        Assert.Empty(Touches(w));
        screen.Down.Add((1, new Vector2(500, 500)));
        w.Run(1);
        Assert.Equal(TouchPhase.Began, Touches(w)[0].Phase);
        // Finger 1 last stood at (110, 700); a zero delta shows that the old position is not
        // carried into the new touch.
        Assert.Equal(Vector2.Zero, Touches(w)[0].DeltaPosition);
    }

    [Fact]
    public void A_touch_the_device_gives_up_on_ends_as_cancelled()
    {
        var f = new Fixture(_ => { });
        f.Input.TouchBegan(2, 50, 50); f.Frames(1);
        f.Input.TouchCancelled(2, 60, 50); f.Frames(1);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(Touches(f.World)).Phase);
        f.Frames(1);
        Assert.Equal(0, f.World.Input.TouchCount);
        // Using id 2 again shows that the cancelled state does not stick to the id: this touch
        // ends as Ended.
        f.Input.TouchBegan(2, 50, 50); f.Frames(1);
        f.Input.TouchEnded(2, 50, 50); f.Frames(1);
        Assert.Equal(TouchPhase.Ended, Touches(f.World)[0].Phase);
    }

    [Fact]
    public void The_mouse_stands_in_for_finger_zero()
    {
        var f = new Fixture(_ => { });
        f.Input.PointerDown(10, 700); f.Frames(1);
        Assert.Equal(TouchPhase.Began, Touches(f.World)[0].Phase);
        Assert.True(f.World.Input.GetMouseButtonDown(0));
        // The pointer is held without moving, so its touch turns Stationary and the button's down
        // edge is over.
        f.Frames(1);
        Assert.Equal(TouchPhase.Stationary, Touches(f.World)[0].Phase);
        Assert.False(f.World.Input.GetMouseButtonDown(0));
        f.Input.PointerUp(10, 700); f.Frames(1);
        Assert.Equal(TouchPhase.Ended, Touches(f.World)[0].Phase);
        Assert.True(f.World.Input.GetMouseButtonUp(0));
        f.Frames(1);
        Assert.Equal(0, f.World.Input.TouchCount);
    }

    [Fact]
    public void Keys_go_down_and_up_for_one_frame_and_axes_read_arrows_wasd_and_pad()
    {
        var f = new Fixture(_ => { });
        var input = f.World.Input;
        f.Input.KeyDown(KeyCode.LeftArrow); f.Frames(1);
        Assert.True(input.GetKeyDown(KeyCode.LeftArrow));
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        f.Frames(1);
        Assert.False(input.GetKeyDown(KeyCode.LeftArrow));
        Assert.True(input.GetKey(KeyCode.LeftArrow));
        // With the arrow released, Horizontal falls from -1 to the stick's 0.25, while S alone
        // drives Vertical to -1.
        f.Input.KeyUp(KeyCode.LeftArrow); f.Input.KeyDown(KeyCode.S); f.Input.PadStick = new Vector2(0.25f, 0);
        f.Frames(1);
        Assert.True(input.GetKeyUp(KeyCode.LeftArrow));
        Assert.Equal(-1f, input.GetAxis("Vertical"));
        Assert.Equal(0.25f, input.GetAxis("Horizontal"));
        Assert.Equal(0f, input.GetAxis("Jump"));
    }
}
