namespace PackTrail.Platform;

/// <summary>Text drawn in the world (a 3D text mesh), facing the camera. Drawing finds it through <see cref="VisibilitySystem"/>.</summary>
public sealed class Text3D : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public float CharacterSize = 0.5f;

    internal protected override void OnLive() => World.Visibility.Add(this);
    internal protected override void OnUnlive() => World.Visibility.Remove(this);
    internal protected override void OnRemoved() => World.Visibility.Remove(this);
}
