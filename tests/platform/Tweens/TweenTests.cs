/*
 * Checks the world's tweens on one object: timing, replacement on the same axis, rotation,
 * ping-pong and the completion call. Each test builds a small world through Barrier, starts a
 * tween on the gate's object, advances the world's time with Seconds and reads the Transform.
 * Gate.Done counts completions, so a test can tell a call that came once from one that was missed
 * or repeated.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Platform.Tests.Tweens;

public class TweenTests
{
    sealed class Gate : Behaviour
    {
        public int Done;
        /// <summary>
        /// Private and without a direct caller: OnComplete reaches it by its name, so renaming it
        /// means changing the "Opened" strings too.
        /// </summary>
        void Opened() => Done++;
    }

    static Fixture Barrier(out Gate gate) => Fixture.With("barrier", out gate);

    [Fact]
    public void A_move_over_time_is_linear_and_calls_its_completion_once()
    {
        var f = Barrier(out var g);
        f.World.Tweens.Move(g.GameObject, TweenAxis.Y, 4f, 2f).OnComplete(g, "Opened");
        f.Seconds(1);
        Assert.Equal(2f, g.Transform.Position.Y, 2);
        Assert.Equal(0, g.Done);
        // 2.1 seconds in all, past the 2-second end: the height must stop at 4 and not run on to
        // 4.2. The further second below would show up a repeated completion.
        f.Seconds(1.1f);
        Assert.Equal(4f, g.Transform.Position.Y, 4);
        f.Seconds(1);
        Assert.Equal(1, g.Done);
    }

    [Fact]
    public void A_second_tween_on_the_same_axis_replaces_the_first()
    {
        var f = Barrier(out var g);
        f.World.Tweens.Move(g.GameObject, TweenAxis.X, 10f, 1f).OnComplete(g, "Opened");
        f.Seconds(0.5f);
        // Starts with the first tween half done, near x = 5. The first must neither pull towards
        // 10 any more nor report completion, so Done stays 0.
        f.World.Tweens.Move(g.GameObject, TweenAxis.X, -5f, 1f);
        f.Seconds(2);
        Assert.Equal(-5f, g.Transform.Position.X, 3);
        Assert.Equal(0, g.Done);
        Assert.Equal(0, f.World.Tweens.Count);
    }

    [Fact]
    public void Tweens_on_other_axes_run_side_by_side()
    {
        var f = Barrier(out var g);
        f.World.Tweens.Move(g.GameObject, TweenAxis.X, 1f, 1f);
        f.World.Tweens.Move(g.GameObject, TweenAxis.Z, 2f, 1f);
        f.Seconds(1.1f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), g.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Rotation_at_speed_takes_the_short_way_and_stands_at_time_scale_zero()
    {
        var f = Barrier(out var g);
        g.Transform.EulerAngles = new Vector3(0, 350, 0);
        f.World.Tweens.RotateAtSpeed(g.GameObject, TweenAxis.Y, 10f, 20f); // 20 degrees the short way: 1 second
        f.World.Time.TimeScale = 0f;
        f.Seconds(1);
        Assert.Equal(350f, g.Transform.EulerAngles.Y, 2);
        f.World.Time.TimeScale = 1f;
        f.Seconds(0.5f);
        // Half of the 20 degrees leads from 350 to 360, which may read as 0 or as nearly 360.
        // DeltaAngle treats the two as the same heading.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, g.Transform.EulerAngles.Y), 1);
        f.Seconds(0.6f);
        Assert.Equal(10f, g.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Ping_pong_goes_back_and_forth_without_end()
    {
        var f = Barrier(out var g);
        f.World.Tweens.Move(g.GameObject, TweenAxis.Y, 1f, 1f).SetPingPong().OnComplete(g, "Opened");
        // One second up to 1 and half a second back gives 0.5; at 2 seconds it is down at 0 again.
        f.Seconds(1.5f);
        Assert.Equal(0.5f, g.Transform.Position.Y, 1);
        f.Seconds(0.5f);
        Assert.Equal(0f, g.Transform.Position.Y, 1);
        f.Seconds(10);
        Assert.Equal(0, g.Done);
        Assert.True(f.World.Tweens.IsTweening(g.GameObject));
    }

    [Fact]
    public void An_unknown_completion_name_is_caught_when_set()
    {
        var f = Barrier(out var g);
        // Gate has no method called Closed. The exception comes while the tween is being set up,
        // with no frame run, and not when the move ends.
        var e = Assert.Throws<ArgumentException>(() => f.World.Tweens.Move(g.GameObject, TweenAxis.Y, 1f).OnComplete(g, "Closed"));
        Assert.Contains("Closed", e.Message);
    }
}
