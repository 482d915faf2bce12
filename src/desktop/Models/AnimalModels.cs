using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>The animals: the wolves (and dogs), the prey, the lion and the elephant.</summary>
static class AnimalModels
{
    /// <summary>
    /// A wolf: long legs under a deep chest that narrows to a lean waist, a thick ruff at the neck over a pale throat,
    /// a long tapering muzzle, upright pointed ears, a darker saddle along the back and a bushy tail that hangs in a
    /// curve. The torso, neck and upper legs overlap into one outline, so no joint shows as a seam from any side.
    /// </summary>
    public static ModelDef Wolf() => new ModelBuilder().Palette(0x7d7f86, 0xcfd0d4, 0x26272b).Shadow(0.7f)
        .Pivot(Joint.Body, 0, 0.72f, 0).Pivot(Joint.Head, 0, 0.88f, 0.45f).Pivot(Joint.Jaw, 0, 0.93f, 0.74f).Pivot(Joint.Tail, 0, 0.82f, -0.56f)
        // chest, waist and haunch: a deep round chest, a taper back to the loins, the haunch as round as the chest is deep
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.76f, 0.24f, 0.4f, 0.52f, 0.58f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.8f, -0.08f, 0.35f, 0.4f, 0.92f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.77f, -0.4f, 0.36f, 0.44f, 0.44f)
        .Add(Shape.Sphere, Joint.Body, Slot.Light, 0, 0.63f, 0.28f, 0.3f, 0.3f, 0.42f)
        // the saddle: a darker blanket of fur over the shoulders and back
        .Add(Shape.Sphere, Joint.Body, Slot.Accent, 0, 0.925f, -0.08f, 0.28f, 0.16f, 0.8f)
        // neck and ruff, carried with the head; the throat pale
        .Add(Shape.Taper, Joint.Head, Slot.Main, 0, 0.9f, 0.46f, 0.34f, 0.4f, 0.34f, 50)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 0.9f, 0.42f, 0.46f, 0.48f, 0.4f)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0, 0.82f, 0.54f, 0.3f, 0.32f, 0.22f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 1.02f, 0.62f, 0.31f, 0.28f, 0.32f)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0, 0.95f, 0.65f, 0.32f, 0.2f, 0.24f)
        .Add(Shape.Taper, Joint.Head, Slot.Main, 0, 0.99f, 0.82f, 0.19f, 0.36f, 0.17f, 97)
        .Add(Shape.Taper, Joint.Head, Slot.Light, 0, 0.95f, 0.81f, 0.16f, 0.32f, 0.11f, 96)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 0.99f, 0.99f, 0.075f, 0.065f, 0.065f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.08f, 1.06f, 0.74f, 0.05f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.08f, 1.06f, 0.74f, 0.05f, 0.04f, 0.04f)
        .Add(Shape.Cone, Joint.Head, Slot.Main, -0.11f, 1.18f, 0.57f, 0.17f, 0.24f, 0.12f, -8, 0, 22)
        .Add(Shape.Cone, Joint.Head, Slot.Main, 0.11f, 1.18f, 0.57f, 0.17f, 0.24f, 0.12f, -8, 0, -22)
        .Add(Shape.Cone, Joint.Head, Slot.Light, -0.108f, 1.17f, 0.615f, 0.1f, 0.16f, 0.02f, -8, 0, 22)
        .Add(Shape.Cone, Joint.Head, Slot.Light, 0.108f, 1.17f, 0.615f, 0.1f, 0.16f, 0.02f, -8, 0, -22)
        .Add(Shape.Capsule, Joint.Head, Slot.Accent, 0, 1.1f, 0.7f, 0.1f, 0.22f, 0.05f, 78)
        .Add(Shape.Taper, Joint.Jaw, Slot.Light, 0, 0.91f, 0.85f, 0.12f, 0.26f, 0.07f, 96)
        .Limbs(0.66f, 0.3f, -0.4f, 0.11f, 0.13f, Foot.Paw)
        // shoulders and thighs: the legs' tops, full where they meet the body, so from behind the haunches stand out
        // either side of the tail and the shoulders either side of the ruff
        .Add(Shape.Sphere, Joint.LegFL, Slot.Main, -0.13f, 0.64f, 0.31f, 0.18f, 0.34f, 0.26f)
        .Add(Shape.Sphere, Joint.LegFR, Slot.Main, 0.13f, 0.64f, 0.31f, 0.18f, 0.34f, 0.26f)
        .Add(Shape.Sphere, Joint.LegBL, Slot.Main, -0.13f, 0.66f, -0.42f, 0.18f, 0.36f, 0.3f)
        .Add(Shape.Sphere, Joint.LegBR, Slot.Main, 0.13f, 0.66f, -0.42f, 0.18f, 0.36f, 0.3f)
        // the tail, in the saddle's darker fur, set low on the rump and narrower than the haunches, hanging in a curve
        // between the hind legs
        .Add(Shape.Horn, Joint.Tail, Slot.Accent, 0, 0.8f, -0.58f, 0.8f, 0.6f, 0.62f, 66, 0, 180)
        .Add(Shape.Sphere, Joint.Tail, Slot.Dark, 0, 0.31f, -0.76f, 0.065f, 0.12f, 0.065f, -20)
        .Build();

    /// <summary>A rabbit: a round body on big folded hind feet, small fore legs, long upright ears and a white scut.</summary>
    public static ModelDef Rabbit() => new ModelBuilder().Palette(0xa8876a, 0xf1e6d8, 0x3a2c22).Shadow(0.3f)
        .Pivot(Joint.Body, 0, 0.2f, 0).Pivot(Joint.Head, 0, 0.3f, 0.12f).Pivot(Joint.Tail, 0, 0.24f, -0.2f).Pivot(Joint.Jaw, 0, 0.32f, 0.3f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.22f, -0.06f, 0.3f, 0.3f, 0.34f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 0.23f, 0.04f, 0.22f, 0.36f, 0.24f, 70)
        .Add(Shape.Sphere, Joint.Body, Slot.Light, 0, 0.17f, 0.1f, 0.16f, 0.16f, 0.18f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 0.36f, 0.2f, 0.17f, 0.17f, 0.2f)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0, 0.33f, 0.28f, 0.1f, 0.08f, 0.08f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.065f, 0.39f, 0.25f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.065f, 0.39f, 0.25f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 0.345f, 0.31f, 0.025f, 0.02f, 0.02f)
        .Add(Shape.Capsule, Joint.Head, Slot.Main, -0.04f, 0.56f, 0.15f, 0.07f, 0.3f, 0.035f, -14, 0, 10)
        .Add(Shape.Capsule, Joint.Head, Slot.Main, 0.04f, 0.56f, 0.15f, 0.07f, 0.3f, 0.035f, -14, 0, -10)
        .Add(Shape.Capsule, Joint.Head, Slot.Light, -0.04f, 0.56f, 0.165f, 0.045f, 0.24f, 0.01f, -14, 0, 10)
        .Add(Shape.Capsule, Joint.Head, Slot.Light, 0.04f, 0.56f, 0.165f, 0.045f, 0.24f, 0.01f, -14, 0, -10)
        .Add(Shape.Sphere, Joint.Tail, Slot.Light, 0, 0.25f, -0.23f, 0.1f, 0.1f, 0.09f)
        .Pivot(Joint.LegFL, -0.06f, 0.16f, 0.1f).Pivot(Joint.LegFR, 0.06f, 0.16f, 0.1f)
        .Pivot(Joint.LegBL, -0.1f, 0.16f, -0.08f).Pivot(Joint.LegBR, 0.1f, 0.16f, -0.08f)
        .Add(Shape.Capsule, Joint.LegFL, Slot.Main, -0.06f, 0.08f, 0.12f, 0.045f, 0.17f, 0.05f)
        .Add(Shape.Capsule, Joint.LegFR, Slot.Main, 0.06f, 0.08f, 0.12f, 0.045f, 0.17f, 0.05f)
        .Add(Shape.Sphere, Joint.LegBL, Slot.Main, -0.1f, 0.13f, -0.1f, 0.1f, 0.16f, 0.16f)
        .Add(Shape.Sphere, Joint.LegBR, Slot.Main, 0.1f, 0.13f, -0.1f, 0.1f, 0.16f, 0.16f)
        .Add(Shape.Capsule, Joint.LegBL, Slot.Main, -0.1f, 0.025f, -0.03f, 0.06f, 0.2f, 0.05f, 90)
        .Add(Shape.Capsule, Joint.LegBR, Slot.Main, 0.1f, 0.025f, -0.03f, 0.06f, 0.2f, 0.05f, 90)
        .Build();

    /// <summary>
    /// A stag: slender legs longer than its deep body, a long neck carried high, a narrow head with big ears and
    /// branching antlers that sweep back and up, a pale rump patch.
    /// </summary>
    public static ModelDef Stag() => new ModelBuilder().Palette(0x8a5a35, 0xd9b68c, 0x3b2a1e, 0xe6dcc2).Shadow(0.8f)
        .Pivot(Joint.Body, 0, 1.1f, 0).Pivot(Joint.Head, 0, 1.2f, 0.48f).Pivot(Joint.Tail, 0, 1.28f, -0.62f).Pivot(Joint.Jaw, 0, 1.72f, 0.9f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 1.17f, -0.02f, 0.42f, 1.25f, 0.48f, 90)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 1.16f, 0.38f, 0.46f, 0.56f, 0.5f)
        .Add(Shape.Sphere, Joint.Body, Slot.Light, 0, 1.2f, -0.56f, 0.34f, 0.38f, 0.16f)
        .Add(Shape.Capsule, Joint.Body, Slot.Light, 0, 1.0f, 0, 0.3f, 0.8f, 0.16f, 90)
        .Add(Shape.Taper, Joint.Head, Slot.Main, 0, 1.5f, 0.64f, 0.22f, 0.62f, 0.28f, 30)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 1.8f, 0.78f, 0.22f, 0.22f, 0.26f)
        .Add(Shape.Taper, Joint.Head, Slot.Main, 0, 1.74f, 0.95f, 0.15f, 0.3f, 0.15f, 108)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 1.69f, 1.09f, 0.07f, 0.06f, 0.05f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.09f, 1.84f, 0.84f, 0.045f, 0.045f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.09f, 1.84f, 0.84f, 0.045f, 0.045f, 0.04f)
        .Add(Shape.Capsule, Joint.Head, Slot.Main, -0.16f, 1.92f, 0.72f, 0.1f, 0.22f, 0.05f, 0, 0, 60)
        .Add(Shape.Capsule, Joint.Head, Slot.Main, 0.16f, 1.92f, 0.72f, 0.1f, 0.22f, 0.05f, 0, 0, -60)
        .Add(Shape.Horn, Joint.Head, Slot.Accent, -0.07f, 1.9f, 0.74f, 0.34f, 0.8f, 0.8f, -30, 0, 40)
        .Tines(Slot.Accent, 0.05f, 0.3f, 35, 25, 0.2f, 0.5f, 0.8f)
        .Add(Shape.Horn, Joint.Head, Slot.Accent, 0.07f, 1.9f, 0.74f, 0.34f, 0.8f, 0.8f, -30, 0, -40)
        .Tines(Slot.Accent, 0.05f, 0.3f, 35, -25, 0.2f, 0.5f, 0.8f)
        .Add(Shape.Capsule, Joint.Tail, Slot.Light, 0, 1.22f, -0.66f, 0.09f, 0.18f, 0.06f, -20)
        .Limbs(0.98f, 0.42f, -0.46f, 0.13f, 0.075f, Foot.Hoof)
        .Build();

    /// <summary>A goat: stocky on short legs, a short muzzle with a beard, horns that sweep back, floppy ears.</summary>
    public static ModelDef Goat() => new ModelBuilder().Palette(0xd8d2c4, 0xf4f1ea, 0x4a4038, 0x6b5a45).Shadow(0.6f)
        .Pivot(Joint.Body, 0, 0.75f, 0).Pivot(Joint.Head, 0, 0.78f, 0.3f).Pivot(Joint.Tail, 0, 0.92f, -0.45f).Pivot(Joint.Jaw, 0, 0.98f, 0.6f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 0.8f, -0.02f, 0.46f, 0.95f, 0.48f, 90)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.8f, 0.28f, 0.5f, 0.54f, 0.44f)
        .Add(Shape.Taper, Joint.Head, Slot.Main, 0, 0.98f, 0.46f, 0.22f, 0.34f, 0.24f, 40)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 1.1f, 0.56f, 0.22f, 0.22f, 0.24f)
        .Add(Shape.Taper, Joint.Head, Slot.Light, 0, 1.03f, 0.7f, 0.15f, 0.22f, 0.14f, 120)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.085f, 1.14f, 0.63f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.085f, 1.14f, 0.63f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Horn, Joint.Head, Slot.Accent, -0.06f, 1.2f, 0.56f, 0.35f, 0.4f, 0.4f, 20, 180, -12)
        .Add(Shape.Horn, Joint.Head, Slot.Accent, 0.06f, 1.2f, 0.56f, 0.35f, 0.4f, 0.4f, 20, 180, 12)
        .Add(Shape.Capsule, Joint.Head, Slot.Main, -0.15f, 1.1f, 0.5f, 0.07f, 0.18f, 0.04f, 0, 0, 70)
        .Add(Shape.Capsule, Joint.Head, Slot.Main, 0.15f, 1.1f, 0.5f, 0.07f, 0.18f, 0.04f, 0, 0, -70)
        .Add(Shape.Cone, Joint.Jaw, Slot.Light, 0, 0.84f, 0.68f, 0.07f, 0.16f, 0.07f, 180)
        .Add(Shape.Capsule, Joint.Tail, Slot.Main, 0, 0.98f, -0.48f, 0.08f, 0.14f, 0.05f, -40)
        .Limbs(0.56f, 0.3f, -0.32f, 0.13f, 0.09f, Foot.Hoof)
        .Build();

    /// <summary>
    /// A lion: a long low body with a deep chest, heavy fore legs, a broad short muzzle in a great round mane, round
    /// ears and a long thin tail ending in a dark tuft.
    /// </summary>
    public static ModelDef Lion() => new ModelBuilder().Palette(0xc99a52, 0xe8c992, 0x3d2a18, 0x7a4a1e).Shadow(0.9f)
        .Pivot(Joint.Body, 0, 0.85f, 0).Pivot(Joint.Head, 0, 1.0f, 0.55f).Pivot(Joint.Tail, 0, 0.98f, -0.72f).Pivot(Joint.Jaw, 0, 1.0f, 0.92f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 0.9f, -0.08f, 0.5f, 1.45f, 0.5f, 90)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.92f, 0.36f, 0.58f, 0.62f, 0.56f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.94f, -0.52f, 0.52f, 0.54f, 0.5f)
        .Add(Shape.Capsule, Joint.Body, Slot.Light, 0, 0.74f, -0.06f, 0.36f, 0.9f, 0.2f, 90)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.1f, 0.62f, 0.86f, 0.9f, 0.56f)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 0.86f, 0.54f, 0.56f, 0.6f, 0.46f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 1.12f, 0.84f, 0.4f, 0.4f, 0.36f)
        .Add(Shape.Capsule, Joint.Head, Slot.Light, 0, 1.03f, 1.0f, 0.26f, 0.2f, 0.2f, 90)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 1.09f, 1.1f, 0.09f, 0.07f, 0.06f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.1f, 1.2f, 1.0f, 0.05f, 0.05f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.1f, 1.2f, 1.0f, 0.05f, 0.05f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, -0.2f, 1.36f, 0.8f, 0.12f, 0.12f, 0.06f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0.2f, 1.36f, 0.8f, 0.12f, 0.12f, 0.06f)
        .Add(Shape.Capsule, Joint.Jaw, Slot.Light, 0, 0.95f, 1.0f, 0.2f, 0.18f, 0.07f, 90)
        .Limbs(0.7f, 0.42f, -0.52f, 0.17f, 0.14f, Foot.Paw)
        .Add(Shape.Taper, Joint.Tail, Slot.Main, 0, 0.64f, -0.92f, 0.07f, 0.8f, 0.07f, -150)
        .Add(Shape.Sphere, Joint.Tail, Slot.Dark, 0, 0.29f, -1.12f, 0.13f, 0.18f, 0.13f)
        .Build();

    /// <summary>
    /// An elephant: a huge round body on pillar legs with broad pads, a domed head, wide flapping ears, a trunk that
    /// hangs nearly to the ground and curls forward at its tip, and ivory tusks curving up.
    /// </summary>
    public static ModelDef Elephant() => new ModelBuilder().Palette(0x8d8d90, 0xa6a6a9, 0x505053, 0xf4efe1).Shadow(1.6f).Fastest(Gait.Walk)
        .Pivot(Joint.Body, 0, 1.8f, 0).Pivot(Joint.Head, 0, 2.2f, 0.95f).Pivot(Joint.Tail, 0, 2.15f, -1.2f).Pivot(Joint.Jaw, 0, 2.05f, 1.7f)
        .Add(Shape.Capsule, Joint.Body, Slot.Main, 0, 2.0f, -0.05f, 1.6f, 2.6f, 1.55f, 90)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 2.2f, 0.5f, 1.5f, 1.4f, 1.3f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 2.45f, 1.3f, 1.0f, 1.1f, 0.95f)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, -0.62f, 2.3f, 1.1f, 0.12f, 1.05f, 0.9f, 0, -22)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0.62f, 2.3f, 1.1f, 0.12f, 1.05f, 0.9f, 0, 22)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.3f, 2.6f, 1.72f, 0.08f, 0.08f, 0.06f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.3f, 2.6f, 1.72f, 0.08f, 0.08f, 0.06f)
        .Add(Shape.Horn, Joint.Jaw, Slot.Main, 0, 2.3f, 1.72f, 1.5f, 1.75f, 1.75f, 12, 0, 180)
        .Add(Shape.Horn, Joint.Head, Slot.Accent, -0.26f, 1.95f, 1.65f, 0.6f, 0.8f, 0.8f, -45, 0, 180)
        .Add(Shape.Horn, Joint.Head, Slot.Accent, 0.26f, 1.95f, 1.65f, 0.6f, 0.8f, 0.8f, -45, 0, 180)
        .Limbs(1.35f, 0.72f, -0.78f, 0.46f, 0.42f, Foot.Pad, pillars: true)
        .Add(Shape.Taper, Joint.Tail, Slot.Dark, 0, 1.8f, -1.3f, 0.07f, 0.75f, 0.07f, -165)
        .Build();
}
