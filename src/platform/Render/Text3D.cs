namespace PackTrail.Platform;

/// <summary>Text drawn in the world (a 3D text mesh), facing the camera. Drawing finds it through <see cref="VisibilitySystem"/>.</summary>
public sealed class Text3D : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public float CharacterSize = 0.5f;

    /// <summary>Smallest a label is drawn, reference pixels: near or far it stays readable.</summary>
    public const float MinPixels = 24f;
    /// <summary>Largest a label is drawn, as a share of the window's height.</summary>
    public const float MaxShare = 0.08f;

    /// <summary>
    /// How tall this text is drawn through <paramref name="cam"/>, screen pixels: its size in the world at its depth,
    /// kept between <see cref="MinPixels"/> (times the UI scale) and <see cref="MaxShare"/> of the window's height.
    /// 0 when it is behind the camera or so far off that it would be a speck, not a label.
    /// </summary>
    public float PixelSize(Camera cam)
    {
        float h = World.Input.ScreenHeight;
        float depth = System.Numerics.Vector3.Dot(Transform.Position - cam.Transform.Position, cam.Transform.Forward);
        if (depth < cam.Near) return 0f;
        float tanHalf = MathF.Tan(cam.FieldOfView * 0.5f * Mathf.Deg2Rad);
        float px = CharacterSize * MathF.Abs(Transform.LossyScale.Y) / (depth * tanHalf) * (h * 0.5f);
        if (px < 3f) return 0f;
        return Math.Clamp(px, MinPixels * World.Ui.Scale, h * MaxShare);
    }

    internal protected override void OnLive() => World.Visibility.Add(this);
    internal protected override void OnUnlive() => World.Visibility.Remove(this);
    internal protected override void OnRemoved() => World.Visibility.Remove(this);
}
