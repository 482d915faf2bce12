namespace PackTrail.Platform;

public enum LightType { Directional, Point, Spot }

/// <summary>A light: the sun (directional) or a local light such as a torch or a glow. Drawing finds it through <see cref="VisibilitySystem"/>.</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Point;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;

    internal protected override void OnLive() => World.Visibility.Add(this);
    internal protected override void OnUnlive() => World.Visibility.Remove(this);
    internal protected override void OnRemoved() => World.Visibility.Remove(this);
}
