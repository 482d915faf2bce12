/*
 * Checks that NightSky swaps the sky colour and the sun's colour and intensity while its level is
 * active, and restores the previous day values when the level is hidden. The component sits on a
 * child, so showing the root is what wakes it.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests.Wild;

[Collection("statics")]
public class NightSkyTests
{
    [Fact]
    public void A_night_level_shown_turns_the_sun_to_moonlight_and_hidden_brings_the_day_back()
    {
        Light sun = null!;
        GameObject root = null!;
        var day = new Color(0.6f, 0.8f, 0.95f);
        var f = new Fixture(s =>
        {
            s.World.SkyColor = day;
            sun = s.Create("Sun").Add<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(1f, 0.96f, 0.88f); l.Intensity = 1.1f; });
            root = s.Create("Level7", active: false);
            s.Create("Night", root).Add<NightSky>(n => n.sun = sun);
        });
        f.Frames(1);
        Assert.Equal(day, f.World.SkyColor);
        Assert.Equal(1.1f, sun!.Intensity);

        root!.SetActive(true);
        // No frame runs between SetActive and these checks, so the change has to happen within the
        // call itself, both here and when the level is hidden.
        Assert.Equal(new Color(0.1f, 0.14f, 0.3f), f.World.SkyColor);
        Assert.Equal(0.35f, sun.Intensity);
        Assert.True(sun.Color.B > sun.Color.R);

        root.SetActive(false);
        Assert.Equal(day, f.World.SkyColor);
        Assert.Equal(1.1f, sun.Intensity);
        Assert.Equal(new Color(1f, 0.96f, 0.88f), sun.Color);
    }
}
