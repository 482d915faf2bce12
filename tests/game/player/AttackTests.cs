using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class AttackTests
{
    [Fact]
    public void Attack_button_jumps_barks_and_raises_the_latch()
    {
        var f = new WolfFixture();
        f.Frames(2);
        f.Attack.WolfAttack();

        Assert.True(attack.isAttack);
        Assert.True(f.Anim.IsPlaying("Attack Jump"));
        Assert.Equal(new[] { "bark" }, f.Audio.Played);
    }

    [Fact]
    public void Attack_on_the_ground_counts_as_playing_until_the_leap_ends()
    {
        // The stick is at rest: the idle fades are re-issued every frame, and the leap on the layer above plays its whole 0.9 s.
        var f = new WolfFixture();
        f.Frames(2);
        f.Attack.WolfAttack();
        f.Seconds(0.85f);
        Assert.True(f.Anim.IsPlaying("Attack Jump"));
        f.Seconds(0.1f);
        Assert.False(f.Anim.IsPlaying("Attack Jump"));
        Assert.True(f.Anim.IsPlaying("Idled"));
    }

    [Fact]
    public void Every_press_fades_back_to_idle_one_second_after_it()
    {
        // the leap on the idle's own layer, so that the idle stops with the press and is seen to come back
        var f = new WolfFixture(withAnimation: false, leapLayer: 0);
        f.Frames(2);
        f.Attack.WolfAttack();
        f.Seconds(0.5f);
        f.Attack.WolfAttack();

        f.Seconds(0.45f);                        // 0.95 s after the first press
        Assert.False(f.Anim.IsPlaying("Idled"));
        f.Seconds(0.1f);                         // 1.05 s: the first routine's fade has begun
        Assert.True(f.Anim.IsPlaying("Idled"));
        Assert.InRange(f.Anim["Idled"]!.Weight, 0.01f, 0.2f);   // a one-second fade

        f.Anim.Play("Run");
        f.Seconds(0.35f);                        // 0.9 s after the second press
        Assert.False(f.Anim.IsPlaying("Idled"));
        f.Seconds(0.1f);                         // 1.0 s after it: its own fade to "Idled"
        Assert.True(f.Anim.IsPlaying("Idled"));
    }

    [Fact]
    public void Space_key_attacks_at_full_speed_without_fading_back()
    {
        var f = new WolfFixture(withAnimation: false, leapLayer: 0);
        f.Frames(2);
        f.Anim["Attack Jump"]!.Speed = 0.25f;
        f.Input.Tap(KeyCode.Space);
        f.Frames(1);

        Assert.True(attack.isAttack);
        Assert.True(f.Anim.IsPlaying("Attack Jump"));
        Assert.Equal(1f, f.Anim["Attack Jump"]!.Speed);
        Assert.Single(f.Audio.Played);

        f.Seconds(1.5f);
        Assert.False(f.Anim.IsPlaying("Idled"));
        Assert.False(f.Anim.IsPlaying("Attack Jump"));
    }
}
