/*
 * Checks that PowerBarFlash lights the bar's frame when its fill gets shorter and returns it to
 * the resting colour afterwards.
 */
using System.Numerics;
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class PowerBarFlashTests
{
    static readonly Color Rest = new(0.1f, 0.1f, 0.1f, 0.9f);

    [Theory]
    // a bite shortens the fill by its width or by its x scale; growing it back is no bite
    [InlineData(-15f, 0f, true)]
    [InlineData(0f, -0.3f, true)]
    [InlineData(10f, 0f, false)]
    public void A_bite_flashes_the_bars_frame_and_it_fades_back(float widthChange, float scaleChange, bool flashes)
    {
        UiPanel frame = null!;
        UiImage fill = null!;
        var f = new Fixture(s =>
        {
            var bar = s.Create("PlayerPowerBar");
            frame = bar.Add<UiPanel>(p => p.Color = Rest);
            fill = s.Create("PlayerPower", bar).Add<UiImage>(i => i.Size = new Vector2(105, 22));
            fill.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);
            bar.Add<PowerBarFlash>(b => { b.fill = fill; b.frame = frame; });
        });
        // Lets the behaviour take in the starting length, 105 wide at scale 1.5, without mistaking
        // it for a bite.
        f.Frames(2);
        Assert.Equal(Rest, frame!.Color);

        fill!.Size += new Vector2(widthChange, 0);
        fill.Transform.LocalScale += new Vector3(scaleChange, 0, 0);
        f.Frames(1);
        // Red rests at 0.1, so a value above 0.5 can only come from the flash.
        Assert.Equal(flashes, frame.Color.R > 0.5f);
        f.Seconds(0.5f);
        // Exact equality: half a second later the fade must have finished, not merely come near.
        Assert.Equal(Rest, frame.Color);
    }
}
