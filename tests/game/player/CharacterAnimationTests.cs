/*
 * Checks which clip the wolf shows for its stick, its footing and the clip already playing. Each
 * test starts a clip by hand, sets the stick and lets frames run, so a pass shows whether the
 * per-frame choice replaced that clip or left it alone.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class CharacterAnimationTests
{
    [Theory]
    [InlineData(0f, 0f, "Idled")]
    [InlineData(0.0001f, 0f, "Run")]
    [InlineData(0f, -0.0001f, "Run")]
    [InlineData(1f, 1f, "Run")]
    public void Grounded_wolf_runs_for_any_stick_and_idles_at_rest(float h, float v, string clip)
    {
        var f = new WolfFixture();
        f.Frames(2);
        // Starting from the run makes the resting case prove a real change to the idle, with the
        // run faded out within 0.6 s.
        f.Anim.Play("Run");
        f.Stick.Override = new Vector2(h, v);
        f.Seconds(0.6f);

        Assert.True(f.Cc.IsGrounded);
        Assert.True(f.Anim.IsPlaying(clip));
        Assert.False(f.Anim.IsPlaying(clip == "Run" ? "Idled" : "Run"));
    }

    [Fact]
    public void In_the_air_the_clip_stays_whatever_the_stick()
    {
        var f = new WolfFixture();
        // High enough that half a second of falling does not reach the ground.
        f.Wolf.Transform.Position = new Vector3(0, 60, 0);
        f.Anim.Play("Idled");
        f.Stick.Override = new Vector2(0, 1);
        f.Seconds(0.5f);

        Assert.False(f.Cc.IsGrounded);
        Assert.True(f.Anim.IsPlaying("Idled"));
        Assert.False(f.Anim.IsPlaying("Run"));
    }

    [Fact]
    public void A_fallen_wolf_stays_down_whatever_the_stick()
    {
        var f = new WolfFixture();
        f.Anim.AddClip("Death01", 1.2f, WrapMode.ClampForever);
        f.Frames(2);
        f.Anim.Play("Death01");
        f.Stick.Override = new Vector2(0, 1);
        // Still inside the clip's 1.2 s, so only a fade to the run could have stopped it.
        f.Seconds(1f);

        Assert.True(f.Anim.IsPlaying("Death01"));
        Assert.False(f.Anim.IsPlaying("Run"));
    }

    [Theory]
    [InlineData(0f)]   // standing: the idle would fade the leap out within a third of a second
    [InlineData(1f)]   // running on
    public void A_leap_plays_out_whole_while_the_wolf_runs_or_idles_below_it(float forward)
    {
        var f = new WolfFixture();
        f.Frames(2);
        f.Stick.Override = new Vector2(0, forward);
        f.Frames(2);
        f.Anim.Play("Attack Jump");
        f.Seconds(0.8f);   // of its 0.9 s
        Assert.True(f.Anim.IsPlaying("Attack Jump"));
        // Full weight this late shows that the clip below has not begun to fade the leap out.
        Assert.Equal(1f, f.Anim["Attack Jump"]!.Weight);
        // Now 1.3 s after the start, the 0.9 s leap is over and the clip below remains.
        f.Seconds(0.5f);
        Assert.True(f.Anim.IsPlaying(forward != 0f ? "Run" : "Idled"));
    }
}
