using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Covers the screen when a scene starts and fades to clear; when done it gives the level its go signal.</summary>
public class SceneFadeInOut : Behaviour
{
    /// <summary>Fraction of the remaining colour removed per second of game time.</summary>
    public float fadeSpeed = 1.5f;
    public bool sceneStarting = true;

    UiImage image;

    protected override void Awake()
    {
        sceneStarting = true;
        image = GetComponent<UiImage>();
    }

    protected override void Update()
    {
        if (sceneStarting) StartScene();
    }

    public void StartScene()
    {
        FadeToClear();
        if (image.Color.A > 0.01f) return;
        ActiveObjects.activewait = true;
        image.Color = Color.Clear;
        image.Enabled = false;
        sceneStarting = false;
    }

    public void FadeToClear()
    {
        float k = Mathf.Clamp01(fadeSpeed * Time.DeltaTime);
        var c = image.Color;
        image.Color = new Color(c.R - c.R * k, c.G - c.G * k, c.B - c.B * k, c.A - c.A * k);
    }
}
