/*
 * Checks that holding the catch button keeps its clip going, while a tap lets the run take over
 * again. The button plays the clip when pressed, and the hold script, given that button and the
 * wolf's animation, keeps it up. The stick is held forward throughout, so the clip competes with a
 * fade to the run on every frame.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class CatchHoldTests
{
    static (WolfFixture f, UiButton button) Running()
    {
        UiButton button = null!;
        var f = new WolfFixture((s, w) =>
        {
            w.Anim.AddClip("Attack2", 0.8f, WrapMode.Once);
            var go = s.Create("Attack2");
            button = go.Add<UiButton>(b => { b.Shortcut = KeyCode.F; b.PadShortcut = PadButton.North; b.OnClick = _ => w.Anim.Play("Attack2"); });
            go.Add<CatchHold>(h => { h.button = button; h.wolfClips = w.Anim; });
        });
        f.Frames(2);
        f.Stick.Override = new Vector2(0, 1);   // running, so every frame fades towards "Run"
        return (f, button);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Held_the_catch_goes_on_past_its_length_and_ends_soon_after_it_is_let_go(bool pad)
    {
        var (f, _) = Running();
        if (pad) f.Input.PadDown(PadButton.North); else f.Input.KeyDown(KeyCode.F);
        // 120 frames are two seconds, well past the clip's 0.8 s, so playing it once would not
        // pass.
        for (int i = 0; i < 120; i++)
        {
            f.Frames(1);
            Assert.True(f.Anim.IsPlaying("Attack2"), $"frame {i} of the hold");
        }
        if (pad) f.Input.PadUp(PadButton.North); else f.Input.KeyUp(KeyCode.F);
        f.Seconds(0.5f);
        Assert.False(f.Anim.IsPlaying("Attack2"));
        Assert.True(f.Anim.IsPlaying("Run"));
    }

    [Fact]
    public void A_tap_plays_it_once_and_the_run_takes_over()
    {
        var (f, _) = Running();
        f.Input.Tap(KeyCode.F);
        f.Frames(2);
        Assert.True(f.Anim.IsPlaying("Attack2"));
        // About 0.53 s after the tap the clip's own 0.8 s is not yet up: it is the fade to the run
        // that ends it.
        f.Seconds(0.5f);
        Assert.False(f.Anim.IsPlaying("Attack2"));
    }

    [Fact]
    public void Paused_a_held_key_does_nothing()
    {
        var (f, _) = Running();
        // Set before the key goes down, so that the press itself falls within the pause.
        GuiController.pause = true;
        f.Input.KeyDown(KeyCode.F);
        f.Seconds(0.5f);
        Assert.False(f.Anim.IsPlaying("Attack2"));
    }
}
