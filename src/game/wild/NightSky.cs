using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The night of a night hunt: while its level root is shown the sun turns into a dim blue moon and the sky goes dark
/// blue; hidden again, the day comes back as it was.
/// </summary>
public class NightSky : Behaviour
{
    public Light sun;
    public Color moonColor = new(0.55f, 0.65f, 1f);
    public float moonIntensity = 0.35f;
    public Color skyColor = new(0.1f, 0.14f, 0.3f);

    Color dayColor, daySky;
    float dayIntensity;
    bool night;

    protected override void OnEnable()
    {
        if (night) return;
        night = true;
        daySky = World.SkyColor;
        World.SkyColor = skyColor;
        if (sun == null) return;
        dayColor = sun.Color;
        dayIntensity = sun.Intensity;
        sun.Color = moonColor;
        sun.Intensity = moonIntensity;
    }

    protected override void OnDisable()
    {
        if (!night) return;
        night = false;
        World.SkyColor = daySky;
        if (sun == null) return;
        sun.Color = dayColor;
        sun.Intensity = dayIntensity;
    }
}
