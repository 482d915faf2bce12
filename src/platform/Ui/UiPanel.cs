/*
 * Adds corner and border styling to the element type UiSystem.Covers tests for hiding the world.
 */
namespace PackTrail.Platform;

/// <summary>A rounded panel.</summary>
public sealed class UiPanel : UiElement
{
    public float CornerRadius = 16f;
    public Color Border = Color.Clear;
}
