/*
 * Builds two standing people from one shared body. Person sets the palette, gait limit, pivots,
 * limbs and head, and returns the builder still open; Human and Hiker then add a torso and
 * something on the head and call Build. Sizes apply before rotation, so a boot's 0.27 is its
 * length once the capsule is pitched by 90 degrees, and its 0.1 becomes the height, resting on the
 * ground at 0.05 - 0.05 = 0. The shoulder value moves arm, hand and pivot together, so it must
 * suit the torso each caller adds.
 */
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>The people: townsfolk and hikers, built on one body.</summary>
static class PeopleModels
{
    /// <summary>What every person shares: the joints, legs and boots, a head with eyes, arms with hands.</summary>
    static ModelBuilder Person(uint main, uint skin, uint legs, uint accent, float shadow, uint boots, float shoulder) =>
        new ModelBuilder().Palette(main, skin, legs, accent).Shadow(shadow).Fastest(Gait.Trot).Upright()
        .Pivot(Joint.Body, 0, 0.9f, 0).Pivot(Joint.Head, 0, 1.55f, 0).Pivot(Joint.Jaw, 0, 1.62f, 0.12f)
        .Pivot(Joint.LegBL, -0.1f, 0.9f, 0).Pivot(Joint.LegBR, 0.1f, 0.9f, 0)
        .Pivot(Joint.ArmL, -shoulder, 1.48f, 0).Pivot(Joint.ArmR, shoulder, 1.48f, 0)
        .Add(Shape.Taper, Joint.LegBL, Slot.Dark, -0.1f, 0.5f, 0, 0.17f, 0.84f, 0.19f, 180)
        .Add(Shape.Taper, Joint.LegBR, Slot.Dark, 0.1f, 0.5f, 0, 0.17f, 0.84f, 0.19f, 180)
        .Fixed(Shape.Capsule, Joint.LegBL, boots, -0.1f, 0.05f, 0.04f, 0.14f, 0.27f, 0.1f, 90)
        .Fixed(Shape.Capsule, Joint.LegBR, boots, 0.1f, 0.05f, 0.04f, 0.14f, 0.27f, 0.1f, 90)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0, 1.7f, 0, 0.28f, 0.3f, 0.28f)
        .Fixed(Shape.Sphere, Joint.Head, 0x1b1b1b, -0.06f, 1.72f, 0.13f, 0.04f, 0.04f, 0.03f)
        .Fixed(Shape.Sphere, Joint.Head, 0x1b1b1b, 0.06f, 1.72f, 0.13f, 0.04f, 0.04f, 0.03f)
        .Add(Shape.Taper, Joint.ArmL, Slot.Main, -shoulder, 1.2f, 0, 0.13f, 0.62f, 0.14f, 180)
        .Add(Shape.Taper, Joint.ArmR, Slot.Main, shoulder, 1.2f, 0, 0.13f, 0.62f, 0.14f, 180)
        .Add(Shape.Sphere, Joint.ArmL, Slot.Light, -shoulder, 0.87f, 0, 0.11f, 0.12f, 0.11f)
        .Add(Shape.Sphere, Joint.ArmR, Slot.Light, shoulder, 0.87f, 0, 0.11f, 0.12f, 0.11f);

    /// <summary>
    /// With the shoulder at 0.29 and an arm 0.13 wide, the arm's inner edge is at 0.225, just
    /// inside the torso's half width of 0.23, so no gap opens at its widest. The small Light
    /// capsule is the neck: it spans heights 1.48 to 1.60 and bridges the torso's top at 1.55 and
    /// the head's underside.
    /// </summary>
    public static ModelDef Human() => Person(0x3f6fb5, 0xe6b890, 0x2d3440, 0x4a3222, 0.45f, 0x1e1e22, 0.29f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 1.2f, 0, 0.46f, 0.7f, 0.26f)
        .Add(Shape.Capsule, Joint.Body, Slot.Light, 0, 1.54f, 0, 0.12f, 0.12f, 0.12f)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.78f, -0.03f, 0.3f, 0.2f, 0.3f)
        .Build();

    /// <summary>A person out walking: a bright jacket, a woolly hat, a pack with a bedroll on the back.</summary>
    public static ModelDef Hiker() => Person(0xd9622b, 0xe6b890, 0x3d4a3a, 0xb8322c, 0.5f, 0x4a3222, 0.3f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 1.2f, 0, 0.5f, 0.72f, 0.3f)
        .Fixed(Shape.Cylinder, Joint.Body, 0xe8e4c8, 0, 1.08f, 0.001f, 0.5f, 0.05f, 0.3f)
        .Fixed(Shape.Box, Joint.Body, 0x2b5c8a, 0, 1.24f, -0.27f, 0.4f, 0.56f, 0.24f)
        .Fixed(Shape.Cylinder, Joint.Body, 0x6b8a3a, 0, 1.58f, -0.27f, 0.16f, 0.46f, 0.16f, 0, 0, 90)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.8f, -0.02f, 0.31f, 0.22f, 0.31f)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.93f, -0.02f, 0.09f, 0.09f, 0.09f)
        .Build();
}
