using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Makes a bite on a fight's power bar easy to see: whenever the bar's fill gets shorter (narrower, or a smaller x
/// scale), the bar's frame flashes in the hit colour and fades back.
/// </summary>
public class PowerBarFlash : Behaviour
{
    public UiElement fill;
    public UiElement frame;
    public Color hitColor = new(0.9f, 0.15f, 0.12f, 0.95f);
    public float flashTime = 0.4f;

    Color restColor;
    float lastLength = float.NaN;
    float flashLeft;

    protected override void Start() => restColor = frame.Color;

    protected override void Update()
    {
        float length = fill.Size.X * fill.Transform.LocalScale.X;
        if (length < lastLength) flashLeft = flashTime;
        lastLength = length;
        if (flashLeft <= 0f) return;
        flashLeft = System.MathF.Max(0f, flashLeft - Time.DeltaTime);
        frame.Color = Color.Lerp(restColor, hitColor, flashLeft / flashTime);
    }
}
