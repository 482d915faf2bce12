using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>The scenery: trees, rocks and bushes (merged with their neighbours), the houses and water.</summary>
static class SceneryModels
{
    public static ModelDef Tree() => new ModelBuilder().Palette(0x2f6b3a, 0x3f8447, 0x5a3d26).Instanced()
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.8f, 0, 0.35f, 1.6f, 0.35f)
        .Add(Shape.Cone, Joint.Root, Slot.Main, 0, 2.1f, 0, 2.4f, 1.9f, 2.4f)
        .Add(Shape.Cone, Joint.Root, Slot.Light, 0, 3.1f, 0, 1.85f, 1.7f, 1.85f)
        .Add(Shape.Cone, Joint.Root, Slot.Main, 0, 4.0f, 0, 1.2f, 1.5f, 1.2f)
        .Build();

    /// <summary>A rock as big as its model's size, like its collider: a den wall, a cave crag or a pebble.</summary>
    public static ModelDef Rock() => new ModelBuilder().Palette(0x8b8a84, 0xa3a29b, 0x6c6b66).Instanced().Sized()
        .Add(Shape.Sphere, Joint.Root, Slot.Main, 0, 0.45f, 0, 1f, 1f, 1f, 0, 20)
        .Add(Shape.Sphere, Joint.Root, Slot.Light, 0.32f, 0.33f, 0.27f, 0.5f, 0.65f, 0.55f, 0, 50)
        .Build();

    public static ModelDef Bush() => new ModelBuilder().Palette(0x4a8a36, 0x5fa044, 0x3b6e2b).Instanced()
        .Add(Shape.Sphere, Joint.Root, Slot.Main, 0, 0.42f, 0, 1.0f, 0.85f, 1.0f)
        .Add(Shape.Sphere, Joint.Root, Slot.Light, 0.38f, 0.32f, 0.2f, 0.65f, 0.6f, 0.65f)
        .Add(Shape.Sphere, Joint.Root, Slot.Dark, -0.32f, 0.3f, -0.18f, 0.7f, 0.6f, 0.7f)
        .Build();

    /// <summary>
    /// A house: walls under a hipped roof, a framed door on a step and framed windows at the front, windows on the
    /// other sides and a chimney.
    /// </summary>
    public static ModelDef House()
    {
        var b = new ModelBuilder().Palette(0xe8dcc4, 0xa8c8e8, 0x6a4a30, 0x9c4a32).Shadow(0f)
            .Add(Shape.Box, Joint.Root, Slot.Main, 0, 1.3f, 0, 4.0f, 2.6f, 3.6f)
            .Add(Shape.Pyramid, Joint.Root, Slot.Accent, 0, 3.35f, 0, 6.4f, 1.5f, 5.8f, 0, 45)
            .Fixed(Shape.Box, Joint.Root, Trim, 0, 0.72f, 1.81f, 1.0f, 1.44f, 0.04f)
            .Add(Shape.Box, Joint.Root, Slot.Dark, 0, 0.67f, 1.83f, 0.8f, 1.3f, 0.04f)
            .Fixed(Shape.Box, Joint.Root, 0x8c8a86, 0, 0.06f, 2.0f, 1.3f, 0.12f, 0.42f)
            .Add(Shape.Box, Joint.Root, Slot.Dark, 1.3f, 3.6f, -0.6f, 0.4f, 1.0f, 0.4f);
        // the front's windows framed in white; the back and the sides have plain panes (every part is a draw)
        foreach (float x in new[] { -1.25f, 1.25f })
        {
            b.Fixed(Shape.Box, Joint.Root, Trim, x, 1.6f, 1.81f, 0.86f, 0.76f, 0.04f);
            b.Add(Shape.Box, Joint.Root, Slot.Light, x, 1.6f, 1.83f, 0.7f, 0.6f, 0.03f);
            b.Add(Shape.Box, Joint.Root, Slot.Light, x, 1.6f, -1.81f, 0.7f, 0.6f, 0.05f);
        }
        foreach (float x in new[] { -2.0f, 2.0f }) b.Add(Shape.Box, Joint.Root, Slot.Light, x * 1.005f, 1.6f, 0f, 0.05f, 0.6f, 0.7f);
        return b.Build();
    }

    const uint Trim = 0xf4f1ea;

    /// <summary>A water surface as big as its model's size; the renderer lays its swell over it.</summary>
    public static ModelDef Water() => new ModelBuilder().Palette(0x2f78b8, 0x7fc4e8, 0x1c4a73).Sized()
        .Add(Shape.Plane, Joint.Root, Slot.Main, 0, 0, 0, 1, 1, 1).Build();
}
