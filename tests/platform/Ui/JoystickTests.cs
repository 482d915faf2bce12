/*
 * Checks the on-screen joystick from both ends: how pointer, touch, keyboard, pad and script
 * override become its two axes, and how those axes move and turn the character it targets. Stick
 * builds a world with one controller and one joystick driving it at 8 units and 120 degrees a
 * second, and the expected distances and angles are worked out from these two numbers. Input takes
 * effect when frames run, so each test sets its input first, then steps the world and reads the
 * axes or the Transform.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Ui;

public class JoystickTests
{
    // The stick sits in the middle of the screen (centre 640, 360; a full axis at 90 pixels).
    static Fixture Stick(out OnScreenJoystick stick, out CharacterController wolf)
    {
        // The lambda may not assign out parameters, so the objects pass through these locals. The
        // controller is created first because the joystick's setup refers to it.
        OnScreenJoystick j = null!; CharacterController cc = null!;
        var f = new Fixture(s =>
        {
            cc = s.Create("Player").Add<CharacterController>();
            j = s.Create("Joystick").Add<OnScreenJoystick>(x => { x.Target = cc; x.MoveSpeed = 8f; x.TurnSpeed = 120f; });
        });
        stick = j!; wolf = cc!;
        return f;
    }

    [Fact]
    public void Dragging_the_pointer_sets_both_axes_and_letting_go_centres_them()
    {
        var f = Stick(out var j, out _);
        // Without a target, the stick is tested for its axes alone.
        j.Target = null;
        f.Input.PointerDown(640, 360); f.Frames(1);
        f.Input.PointerMove(730, 360); f.Frames(1);
        Assert.Equal(1f, j.Horizontal, 3);
        Assert.Equal(0f, j.Vertical, 3);
        // 45 pixels above the centre, out of 90 for a full axis, gives 0.5.
        f.Input.PointerMove(640, 315); f.Frames(1);
        Assert.Equal(0.5f, j.Vertical, 3);   // up the screen is forward
        // 360 pixels up would be 4 times the full axis.
        f.Input.PointerMove(640, 0); f.Frames(1);
        Assert.Equal(1f, j.Vertical, 3);     // clamped to the rim
        Assert.Equal(1f, f.World.Joysticks.GetAxis("Vertical"), 3);
        f.Input.PointerUp(640, 0); f.Frames(2);
        Assert.Equal(0f, j.Vertical);
    }

    [Fact]
    public void A_drag_that_began_elsewhere_does_not_take_the_stick()
    {
        var f = Stick(out var j, out _);
        f.Input.PointerDown(100, 100); f.Frames(1);
        // This point would mean full right, but the press began at (100, 100), off the stick, so
        // the drag is not the stick's.
        f.Input.PointerMove(730, 360); f.Frames(1);
        Assert.Equal(0f, j.Horizontal);
    }

    [Fact]
    public void A_touch_drags_it_too()
    {
        var f = Stick(out var j, out _);
        f.Input.TouchBegan(3, 640, 360); f.Frames(1);
        // 45 pixels to the left out of 90 gives -0.5.
        f.Input.TouchMoved(3, 595, 360); f.Frames(1);
        Assert.Equal(-0.5f, j.Horizontal, 3);
        f.Input.TouchEnded(3, 595, 360); f.Frames(1);
        Assert.Equal(0f, j.Horizontal);
    }

    [Fact]
    public void Keyboard_and_game_pad_feed_it()
    {
        var f = Stick(out var j, out _);
        f.Input.KeyDown(KeyCode.W); f.Frames(1);
        Assert.Equal(1f, j.Vertical);
        f.Input.KeyUp(KeyCode.W);
        f.Input.PadStick = new Vector2(-0.5f, 0f); f.Frames(1);
        Assert.Equal(-0.5f, j.Horizontal, 3);
        Assert.Equal(0f, j.Vertical);
    }

    [Fact]
    public void Holding_forward_while_turning_keeps_the_full_speed()
    {
        var f = Stick(out var j, out var wolf);
        f.Input.KeyDown(KeyCode.W); f.Input.KeyDown(KeyCode.A);
        f.Seconds(0.5f);
        // Both axes read full at once. Cutting the pair to length 1 would leave each at about 0.71
        // and slow the run.
        Assert.Equal(1f, j.Vertical);
        Assert.Equal(-1f, j.Horizontal);
        // half a second at 8 a second along a 60-degree arc: its chord is 3.8 units (at 0.71 of the speed it was 2.7)
        var p = wolf.Transform.Position;
        Assert.InRange(new Vector2(p.X, p.Z).Length(), 3.6f, 4f);
    }

    [Fact]
    public void A_held_stick_reads_as_let_go_and_its_character_stands_until_it_is_freed()
    {
        var f = Stick(out var j, out var wolf);
        f.Input.KeyDown(KeyCode.W);
        // W stays down throughout, so freeing the stick below must bring the movement back without
        // a new key press.
        j.Held = true;
        f.Seconds(0.5f);
        Assert.Equal(0f, j.Vertical);
        var p = wolf.Transform.Position;
        Assert.Equal(0f, new Vector2(p.X, p.Z).Length(), 3);
        j.Held = false;
        f.Seconds(0.5f);
        Assert.Equal(1f, j.Vertical);
        // Half a second at 8 a second is about 4 units; the limit of 3 leaves some slack.
        Assert.True(wolf.Transform.Position.Z > 3f);
    }

    [Fact]
    public void A_script_override_holds_until_cleared()
    {
        var f = Stick(out var j, out _);
        j.Override = new Vector2(0.3f, -0.4f);
        // D would give a horizontal axis of 1, but the override wins while it is set. D is still
        // down when it is cleared, so the axis goes to 1 in the next frame.
        f.Input.KeyDown(KeyCode.D);
        f.Frames(3);
        Assert.Equal(0.3f, j.Horizontal, 3);
        Assert.Equal(-0.4f, j.Vertical, 3);
        j.Override = null; f.Frames(1);
        Assert.Equal(1f, j.Horizontal);
    }

    [Fact]
    public void It_drives_its_character_forward_and_turns_it()
    {
        var f = Stick(out var j, out var wolf);
        j.Override = new Vector2(0f, 1f);
        f.Seconds(1);
        var p = wolf.Transform.Position;
        Assert.InRange(p.Z, 7.5f, 8.5f);
        Assert.InRange(MathF.Abs(p.X), 0f, 0.01f);
        j.Override = new Vector2(1f, 0f);
        f.Seconds(0.5f);
        // 120 degrees a second for half a second. An override turns at the full rate from the
        // start; with the ease of a held key it would be about 53.
        Assert.Equal(60f, wolf.Transform.EulerAngles.Y, 0);
        f.World.Time.TimeScale = 0f;
        j.Override = new Vector2(0f, 1f);
        var before = wolf.Transform.Position;
        f.Seconds(1);
        Assert.Equal(before, wolf.Transform.Position);
    }

    [Fact]
    public void Only_a_live_stick_reports_axes()
    {
        var f = Stick(out var j, out _);
        j.Override = new Vector2(1f, 1f);
        f.Frames(1);
        // No frame runs before the checks, so a stick that is switched off must stop counting at
        // once.
        j.GameObject.SetActive(false);
        Assert.Null(f.World.Joysticks.Live);
        Assert.Equal(0f, f.World.Joysticks.GetAxis("Horizontal"));
    }

    /// <summary>
    /// Heading in degrees from the forward vector: 0 along +Z, positive towards +X, negative to the
    /// left. It runs from -180 to 180, so the turns measured here must stay below half a circle.
    /// </summary>
    static float Heading(CharacterController wolf) => MathF.Atan2(wolf.Transform.Forward.X, wolf.Transform.Forward.Z) * 180f / MathF.PI;

    // At 120 degrees a second, starting at 0.55 of it and easing to the full rate over 0.25 s: a 0.15 s tap is a small
    // correction, a held second nearly a full 120; cut into short or long frames alike.
    [Theory]
    [InlineData(0.15f, 60, 12.3f)]
    [InlineData(0.15f, 20, 12.3f)]
    [InlineData(0.5f, 60, 53.3f)]
    [InlineData(1f, 30, 113.3f)]
    public void A_turning_key_eases_in_the_same_at_any_frame_rate(float hold, int fps, float degrees)
    {
        var f = Stick(out _, out var wolf);
        f.Input.KeyDown(KeyCode.D);
        // Whole frames that make up the hold: 0.15 s is 9 frames at 60 a second but only 3 at 20,
        // and both must turn the same 12.3 degrees.
        int frames = (int)MathF.Round(hold * fps);
        for (int i = 0; i < frames; i++) f.World.Step(1f / fps);
        f.Input.KeyUp(KeyCode.D);
        float turned = Heading(wolf);
        // The rate climbs evenly from 0.55 to 1 over 0.25 s, averaging 0.775. Held for 0.5 s, that
        // is 0.25 x 0.775 + 0.25 = 0.44375 s at the full rate, or 53.25 degrees.
        Assert.Equal(degrees, turned, 0.2f);
        // letting go stops it at once
        f.World.Step(1f / fps);
        Assert.Equal(turned, Heading(wolf), 0.01f);
    }

    [Fact]
    public void A_held_key_turns_at_full_speed_past_its_ease_and_the_other_key_starts_afresh()
    {
        var f = Stick(out _, out var wolf);
        f.Input.KeyDown(KeyCode.D);
        f.Seconds(0.5f);
        float a = Heading(wolf);
        f.Frames(1);
        // The ease is long over after half a second, so one frame of 1/60 s turns the full 120 /
        // 60 = 2 degrees.
        Assert.Equal(2f, Heading(wolf) - a, 0.01f);
        // straight over to the other key: it eases in again from its start
        f.Input.KeyUp(KeyCode.D); f.Input.KeyDown(KeyCode.A);
        a = Heading(wolf);
        f.Frames(1);
        // The first frame starts at 0.55 of the 2 degrees, to the left. The rate already climbs a
        // little within the frame, to about -1.13 degrees, which the tolerance allows for.
        Assert.Equal(-0.55f * 2f, Heading(wolf) - a, 0.05f);
    }

    [Fact]
    public void The_pad_stick_turns_by_its_own_value_from_the_first_frame()
    {
        var f = Stick(out _, out var wolf);
        f.Input.PadStick = new Vector2(0.5f, 0f);
        f.Frames(1);
        // 0.5 x 120 / 60 = 1 degree. If the pad were eased like a key, the first frame would give
        // only about 0.55.
        Assert.Equal(1f, Heading(wolf), 0.01f);
    }
}
