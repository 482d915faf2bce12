/*
 * Checks the two fades: SceneFadeInOut, which clears a covering image and then raises the static
 * ActiveObjects.activewait, and PanelFadeOut, which fades a panel whenever it is shown. The
 * scene-fade tests share the Fade helper and differ in starting alpha or time scale. Building the
 * fixture resets the game's statics, so the signal of one test does not leak into the next.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class FadeTests
{
    static (FlowFixture f, UiImage image, SceneFadeInOut fade) Fade(float alpha)
    {
        UiImage image = null!;
        SceneFadeInOut fade = null!;
        var f = new FlowFixture(s =>
        {
            var go = s.Create("Fade");
            image = go.Add<UiImage>(i => { i.Stretch = true; i.Color = new Color(0, 0, 0, alpha); });
            fade = go.Add<SceneFadeInOut>();
        });
        return (f, image, fade);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0f)]
    public void A_nearly_clear_image_gives_the_go_signal_in_the_first_frame(float alpha)
    {
        // Both 0.01 and 0 count as clear, so 0.01 is inside the threshold and the colour still has
        // to be snapped to exactly Color.Clear.
        var (f, image, fade) = Fade(alpha);
        f.Frames(1);
        Assert.True(ActiveObjects.activewait);
        Assert.False(fade.sceneStarting);
        Assert.False(image.Enabled);
        Assert.Equal(Color.Clear, image.Color);
    }

    [Fact]
    public void An_opaque_image_clears_after_about_three_seconds_and_only_then_signals()
    {
        var (f, image, _) = Fade(1f);
        f.Seconds(2.5f);
        Assert.False(ActiveObjects.activewait);
        Assert.True(image.Color.A > 0.01f);
        // The signal must come between 2.5 and 3.2 seconds, that is after frame 150 and by frame
        // 192.
        f.Seconds(0.7f);
        Assert.True(ActiveObjects.activewait);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void The_fade_stands_still_while_the_time_scale_is_0()
    {
        var (f, image, _) = Fade(1f);
        f.World.Time.TimeScale = 0f;
        // 300 frames still run here, so the alpha staying at exactly 1 shows that the fade follows
        // scaled time and not the frame count.
        f.Seconds(5f);
        Assert.Equal(1f, image.Color.A);
        Assert.False(ActiveObjects.activewait);
    }

    [Fact]
    public void A_panel_fades_out_each_time_it_is_shown()
    {
        UiImage image = null!;
        GameObject panel = null!;
        var f = new FlowFixture(s =>
        {
            panel = s.Create("Panel");
            image = panel.Add<UiImage>(i => i.Color = new Color(1, 1, 1, 0.8f));
            panel.Add<PanelFadeOut>();
        });
        f.Seconds(0.5f);
        // An alpha of 0.8 fading evenly over one second stands at 0.4 halfway; the range leaves
        // 0.05 on either side.
        Assert.InRange(image!.Color.A, 0.35f, 0.45f);
        f.Seconds(0.6f);
        Assert.Equal(0f, image.Color.A);
        panel!.SetActive(false);
        panel.SetActive(true);
        // Showing the panel again must restore its own starting alpha, not the 0 left by the first
        // fade, and must do so before another frame runs.
        Assert.Equal(0.8f, image.Color.A, 3);
        f.Seconds(1.1f);
        Assert.Equal(0f, image.Color.A);
    }
}
