/*
 * Checks how TouchLogicV2 hands touches to its handlers, depending on the touch's phase and
 * whether it lies on the object's image. Pad builds one image with a Recorder on it, which writes
 * down each handler call together with the finger id current at that moment. The tests feed
 * scripted touches, run a frame to deliver them, and compare the whole list, so order and missing
 * calls count as well.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class TouchLogicV2Tests
{
    sealed class Recorder : TouchLogicV2
    {
        public readonly List<string> Calls = new();
        public override void OnNoTouches() => Calls.Add("none");
        /// <summary>
        /// Calls the base handler too, because that is what writes the "is not using OnTouchBegan"
        /// line the first test looks for in the log.
        /// </summary>
        public override void OnTouchBegan() { Calls.Add($"began {currTouch}"); base.OnTouchBegan(); }
        public override void OnTouchEnded() => Calls.Add($"ended {currTouch}");
        public override void OnTouchMoved() => Calls.Add($"moved {currTouch}");
        public override void OnTouchStayed() => Calls.Add($"stayed {currTouch}");
        public override void OnTouchBeganAnywhere() => Calls.Add($"began anywhere {currTouch}");
        public override void OnTouchEndedAnywhere() => Calls.Add($"ended anywhere {currTouch}");
        public override void OnTouchMovedAnywhere() => Calls.Add($"moved anywhere {currTouch}");
        public override void OnTouchStayedAnywhere() => Calls.Add($"stayed anywhere {currTouch}");
    }

    static (Fixture f, Recorder r) Pad()
    {
        Recorder r = null!;
        var f = new Fixture(s =>
        {
            // An image away from the screen's corner, 200 pixels square at (400, 200).
            var pad = s.Create("Pad");
            // With anchor and pivot at zero the position is the image's lower corner, so it covers
            // x 400 to 600 and y 200 to 400. A touch at (450, 250) is on it; (100, 100) and (900,
            // 600) are off it.
            pad.Add<UiImage>(i => { i.Anchor = i.Pivot = default; i.Position = new(400, 200); i.Size = new(200, 200); });
            r = pad.Add<Recorder>();
        });
        f.Frames(1);
        // A frame without touches records "none", so the list is emptied before a test starts
        // counting.
        r!.Calls.Clear();
        return (f, r);
    }

    [Fact]
    public void A_touch_on_the_image_goes_to_both_handlers_of_its_phase_and_is_watched()
    {
        var (f, r) = Pad();
        f.Input.TouchBegan(5, 450, 250);
        f.Frames(1);
        // This frame has no new input for a finger that is still down, which is what produces the
        // "stayed" pair.
        f.Frames(1);
        f.Input.TouchMoved(5, 460, 260);
        f.Frames(1);
        f.Input.TouchEnded(5, 460, 260);
        f.Frames(1);
        Assert.Equal(new[]
        {
            "began 5", "began anywhere 5", "stayed 5", "stayed anywhere 5", "moved 5", "moved anywhere 5", "ended 5", "ended anywhere 5",
        }, r.Calls);
        Assert.Equal(5, r.touch2Watch);
        Assert.True(f.Log.Contains("Pad is not using OnTouchBegan"));
    }

    [Fact]
    public void A_touch_off_the_image_goes_only_to_the_anywhere_handlers()
    {
        var (f, r) = Pad();
        f.Input.TouchBegan(2, 100, 100);
        f.Frames(1);
        Assert.Equal(new[] { "began anywhere 2" }, r.Calls);
        // No touch has landed on the image, so touch2Watch still holds 64 rather than the finger
        // id 2.
        Assert.Equal(64, r.touch2Watch);
    }

    [Fact]
    public void A_cancelled_touch_gets_no_call_and_no_touches_get_their_own()
    {
        var (f, r) = Pad();
        f.Input.TouchBegan(1, 450, 250);
        f.Frames(1);
        r.Calls.Clear();
        f.Input.TouchCancelled(1, 450, 250);
        f.Frames(1);
        // The frame of the cancellation is silent: not even "none" is recorded until the next
        // frame, when no touch is left.
        Assert.Empty(r.Calls);
        f.Frames(1);
        Assert.Equal(new[] { "none" }, r.Calls);
    }

    [Fact]
    public void Each_of_two_touches_is_handed_out_under_its_own_finger_id()
    {
        var (f, r) = Pad();
        f.Input.TouchBegan(3, 450, 250);
        f.Input.TouchBegan(8, 900, 600);
        f.Frames(1);
        // Finger 3 gets both of its calls before finger 8 gets its one, so currTouch has to change
        // between touches within a single frame.
        Assert.Equal(new[] { "began 3", "began anywhere 3", "began anywhere 8" }, r.Calls);
    }
}
