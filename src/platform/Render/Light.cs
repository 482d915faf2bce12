namespace PackTrail.Platform;

public enum LightType { Directional, Point, Spot }

/// <summary>A light: the sun (directional) or a local light such as a torch or the portal's glow.</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Point;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;
}
