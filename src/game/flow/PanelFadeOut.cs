using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Each time its panel is shown, fades the panel's image out over a second of game time.</summary>
public class PanelFadeOut : Behaviour
{
    const float Duration = 1f;

    UiImage image;
    float startAlpha, elapsed;

    protected override void Awake()
    {
        image = GetComponent<UiImage>();
        startAlpha = image.Color.A;
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        image.Color = image.Color.WithAlpha(startAlpha);
    }

    protected override void Update()
    {
        if (elapsed >= Duration) return;
        elapsed += Time.DeltaTime;
        image.Color = image.Color.WithAlpha(startAlpha * (1f - Mathf.Clamp01(elapsed / Duration)));
    }
}
