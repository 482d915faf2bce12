using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class DirectionTests
{
    // On a 1280 x 720 screen the wheel's square is 25..281 across and 439..695 down; its centre in pointer pixels:
    static readonly Vector2 Centre = new(153, 567);

    static (Fixture f, Direction wheel) Wheel()
    {
        Direction wheel = null!;
        var f = new Fixture(s => wheel = s.Create("Wheel").Add<Direction>(d => d.wheelTexture = "wheel"));
        f.Frames(1);
        return (f, wheel);
    }

    /// <summary>A point on the circle of <paramref name="radius"/> round the centre, <paramref name="degrees"/> clockwise from the top.</summary>
    static Vector2 OnCircle(float degrees, float radius = 100f)
    {
        float r = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * radius;
    }

    /// <summary>Finger <paramref name="id"/> lands at <paramref name="from"/> degrees and circles to <paramref name="to"/>, a degree a frame.
    /// A frame that crosses straight above or below the centre turns nothing (the finger changes sides), so a
    /// circle of such frames loses a degree at each crossing.</summary>
    static void Circle(Fixture f, int id, float from, float to, bool lift = true)
    {
        var p = OnCircle(from);
        f.Input.TouchBegan(id, p.X, p.Y);
        f.Frames(1);
        float step = to > from ? 1f : -1f;
        for (float a = from + step; step > 0 ? a <= to : a >= to; a += step)
        {
            p = OnCircle(a);
            f.Input.TouchMoved(id, p.X, p.Y);
            f.Frames(1);
        }
        if (!lift) return;
        f.Input.TouchEnded(id, p.X, p.Y);
        f.Frames(1);
    }

    [Theory]
    [InlineData(0.5f, 90.5f, -90f)]        // clockwise on the right half lowers it
    [InlineData(180.5f, 270.5f, -90f)]     // clockwise on the left half too
    [InlineData(90.5f, 0.5f, 90f)]         // anticlockwise raises it
    [InlineData(270.5f, 180.5f, 90f)]
    [InlineData(0.5f, 360.5f, -358f)]      // a whole turn, across the bottom and the top
    [InlineData(60.5f, -59.5f, 119f)]      // anticlockwise across the top
    public void A_finger_circling_the_centre_turns_the_wheel_with_it(float from, float to, float turned)
    {
        var (f, _) = Wheel();
        Circle(f, 3, from, to, lift: false);
        Assert.Equal(turned, Direction.wheelAngle, 0.5f);
    }

    [Fact]
    public void The_drawn_wheel_turns_the_way_the_finger_went()
    {
        var (f, _) = Wheel();
        Circle(f, 1, 0.5f, 90.5f, lift: false);
        var draw = f.World.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Texture && c.Texture == "wheel");
        var top = Vector2.Transform(OnCircle(0f), draw.Matrix);   // the wheel's top is now where the finger went
        Assert.Equal(OnCircle(90f).X, top.X, 0.5f);
        Assert.Equal(OnCircle(90f).Y, top.Y, 0.5f);
        Assert.Equal(new Rect(25, 439, 256, 256), draw.Rect);
    }

    [Fact]
    public void A_wheel_drawn_for_touch_only_stays_out_of_the_picture_until_the_screen_is_touched()
    {
        var (f, wheel) = Wheel();
        wheel.drawnForTouchOnly = true;
        f.Input.Tap(KeyCode.A); f.Frames(2);
        Assert.DoesNotContain(f.World.Gui.Commands, c => c.Texture == "wheel");
        // a finger that lands on it grabs and turns it in that frame, and it shows
        Circle(f, 2, 0.5f, 30.5f, lift: false);
        Assert.Equal(-30f, Direction.wheelAngle, 0.5f);
        Assert.Contains(f.World.Gui.Commands, c => c.Texture == "wheel");
    }

    [Theory]
    [InlineData(0.5f, 720.5f, -500f, -1f)]
    [InlineData(0.5f, -719.5f, 500f, 1f)]
    public void Turning_past_the_limit_stops_there(float from, float to, float angle, float fraction)
    {
        var (f, wheel) = Wheel();
        Circle(f, 0, from, to, lift: false);
        Assert.Equal(angle, Direction.wheelAngle);
        Assert.Equal(fraction, wheel.GetAngle());
    }

    [Fact]
    public void Released_at_100_degrees_it_is_back_at_0_after_half_a_second_without_overshooting()
    {
        var (f, wheel) = Wheel();
        Direction.wheelAngle = 100f;
        var seen = new List<float>();
        for (int i = 0; i < 30; i++) { f.Frames(1); seen.Add(Direction.wheelAngle); }
        Assert.Equal(100f - 200f / 60f, seen[0], 3);
        Assert.Equal(0f, seen[^1], 3);
        Assert.All(seen, a => Assert.True(a >= 0f));
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1]);
        f.Frames(10);
        Assert.Equal(0f, Direction.wheelAngle);
        Assert.False(wheel.wheelBeingHeld);
    }

    [Fact]
    public void A_touch_that_begins_outside_never_grabs_it_even_sliding_onto_it()
    {
        var (f, wheel) = Wheel();
        f.Input.TouchBegan(0, 600, 300);
        f.Frames(1);
        for (float a = 0; a <= 90; a += 5)
        {
            var p = OnCircle(a);
            f.Input.TouchMoved(0, p.X, p.Y);
            f.Frames(1);
        }
        Assert.False(wheel.wheelBeingHeld);
        Assert.Equal(0f, Direction.wheelAngle);
    }

    [Fact]
    public void Only_the_finger_that_grabbed_it_turns_it()
    {
        var (f, wheel) = Wheel();
        var p = OnCircle(0f);
        f.Input.TouchBegan(4, p.X, p.Y);     // grabs and holds still at the top
        f.Frames(1);
        Circle(f, 7, 180.5f, 270.5f, lift: false);   // a second finger begins on the wheel and circles
        Assert.Equal(4, wheel.touchId);
        Assert.Equal(0f, Direction.wheelAngle, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lifting_or_losing_the_finger_lets_it_go(bool cancelled)
    {
        var (f, wheel) = Wheel();
        Circle(f, 2, 0.5f, 45.5f, lift: false);
        var p = OnCircle(45.5f);
        if (cancelled) f.Input.TouchCancelled(2, p.X, p.Y); else f.Input.TouchEnded(2, p.X, p.Y);
        f.Frames(1);
        Assert.False(wheel.wheelBeingHeld);
        f.Seconds(0.5f);
        Assert.Equal(0f, Direction.wheelAngle);
    }

    [Fact]
    public void The_mouse_turns_it_as_finger_0()
    {
        var (f, wheel) = Wheel();
        var p = OnCircle(0.5f);
        f.Input.PointerDown(p.X, p.Y);
        f.Frames(1);
        for (float a = 1.5f; a <= 90.5f; a += 1) { p = OnCircle(a); f.Input.PointerMove(p.X, p.Y); f.Frames(1); }
        Assert.True(wheel.wheelBeingHeld);
        Assert.Equal(-90f, Direction.wheelAngle, 0.5f);
    }

    [Fact]
    public void Close_to_the_centre_the_finger_turns_nothing()
    {
        var (f, _) = Wheel();
        f.Input.TouchBegan(0, Centre.X, Centre.Y - 10);
        f.Frames(1);
        f.Input.TouchMoved(0, Centre.X + 10, Centre.Y);
        f.Frames(1);
        f.Input.TouchMoved(0, Centre.X, Centre.Y + 10);
        f.Frames(1);
        Assert.Equal(0f, Direction.wheelAngle);
    }
}
