/*
 * Builds static models from unit shapes in code, one chain per prop: new builder, palette,
 * optional pivots, then parts, ending in Build. Nothing is kept between calls, so each call runs
 * its chain again. A part gives its shape, the joint it hangs from, a palette slot, then centre,
 * size and, where needed, angles in degrees; palette colours come in Slot order, with 0 as the
 * fourth where no part uses Accent. The joint decides what can move the part: Rig.Solve carries
 * Root parts with the whole model, turns Spin parts by Pose.Spin, and lets Body parts also breathe
 * and pitch.
 */
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>The props: guiding signs, pick-ups, the portal, the torch, the barrier, the shop's goods and the plain shapes.</summary>
static class PropModels
{
    /// <summary>
    /// Points along +z: the shaft runs from z -0.6 to 0.2, and the 90 degree pitch lays the
    /// pyramid's height along z from 0.15 to 0.65, so the two overlap by 0.05 and show no gap.
    /// </summary>
    public static ModelDef Arrow() => new ModelBuilder().Palette(0xffc43d, 0xfff0b8, 0xc98a12, 0, 0xffc43d)
        // solid all round, so it reads from any side rather than going edge-on
        .Add(Shape.Box, Joint.Root, Slot.Glow, 0, 0.5f, -0.2f, 0.22f, 0.22f, 0.8f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Glow, 0, 0.5f, 0.4f, 0.7f, 0.5f, 0.7f, 90, 45)
        .Build();

    /// <summary>
    /// Two flattened spheres make the lobes and a box rolled 45 degrees makes the point, its lowest
    /// corner near y 0.16 (0.46 less half the 0.42 square's diagonal). The parts balance about x 0
    /// and share the Spin pivot there, so the heart turns on the spot; the motions in Poser.Of
    /// leave Spin at 0, so a turn has to be set on the pose.
    /// </summary>
    public static ModelDef Heart() => new ModelBuilder().Palette(0xe8435a, 0xff8a9a, 0xa02236, 0, 0xff5c74)
        .Pivot(Joint.Spin, 0, 0, 0)
        .Add(Shape.Sphere, Joint.Spin, Slot.Glow, -0.17f, 0.66f, 0, 0.44f, 0.44f, 0.24f)
        .Add(Shape.Sphere, Joint.Spin, Slot.Glow, 0.17f, 0.66f, 0, 0.44f, 0.44f, 0.24f)
        .Add(Shape.Box, Joint.Spin, Slot.Glow, 0, 0.46f, 0, 0.42f, 0.42f, 0.22f, 0, 0, 45)
        .Build();

    /// <summary>
    /// Four planks, each 1 wide and centred 1 apart, fill x -2 to 2 edge to edge in alternating
    /// colours. The posts' inner faces stand at 1.99, so the plank ends sink 0.01 into them; widen
    /// one and the other must move.
    /// </summary>
    public static ModelDef Barrier() => new ModelBuilder().Palette(0xd63a2f, 0xf2f2f2, 0x3b3b3f).Shadow(0.5f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, -2.1f, 0.55f, 0, 0.22f, 1.1f, 0.22f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 2.1f, 0.55f, 0, 0.22f, 1.1f, 0.22f)
        .Add(Shape.Box, Joint.Body, Slot.Main, -1.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Body, Slot.Light, -0.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 1.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Build();

    /// <summary>
    /// The 180 degree pitch turns the cone's tip down, to y 1.0. The ground disc hangs from Root,
    /// so spin leaves it alone, and its underside sits at 0.005 to stay clear of the ground plane.
    /// </summary>
    public static ModelDef Marker() => new ModelBuilder().Palette(0x38d7ff, 0xb8f2ff, 0x1a6f8a, 0, 0x38d7ff)
        .Pivot(Joint.Spin, 0, 0, 0)
        .Add(Shape.Cone, Joint.Spin, Slot.Glow, 0, 1.4f, 0, 0.55f, 0.8f, 0.55f, 180)
        .Add(Shape.Cylinder, Joint.Root, Slot.Glow, 0, 0.02f, 0, 1.4f, 0.03f, 1.4f)
        .Build();

    /// <summary>
    /// Centre 0.5 and height 1 stand a box on y 0, with the origin under its middle. A Horn is
    /// placed by its root instead, so it starts at 0.5.
    /// </summary>
    public static ModelDef Plain(Shape s, uint rgb) => new ModelBuilder().Palette(rgb, rgb, rgb).Sized()
        .Add(s, Joint.Root, Slot.Main, 0, 0.5f, 0, 1, 1, 1).Build();

    /// <summary>
    /// The glowing disc is a thin cylinder pitched 90 degrees so its faces look along z; at 2.3
    /// across it stays inside the 2.6 ring that shares its centre.
    /// </summary>
    public static ModelDef Portal() => new ModelBuilder().Palette(0x6b6470, 0x8a8290, 0x3e3944, 0, 0x9a6bff)
        .Add(Shape.Torus, Joint.Root, Slot.Main, 0, 1.5f, 0, 2.6f, 2.6f, 2.6f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Glow, 0, 1.5f, 0, 2.3f, 0.06f, 2.3f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0, 0.1f, 0, 2.2f, 0.2f, 0.8f)
        .Build();

    /// <summary>
    /// The parts overlap up the pole so no seam shows: pole to 1.3, cup 1.25 to 1.39, flame from
    /// 1.34.
    /// </summary>
    public static ModelDef Torch() => new ModelBuilder().Palette(0x5a3d26, 0x8a6a4a, 0x3a2818, 0x55504a, 0xffa030)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.65f, 0, 0.1f, 1.3f, 0.1f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 0, 1.32f, 0, 0.24f, 0.14f, 0.24f)
        .Add(Shape.Cone, Joint.Root, Slot.Glow, 0, 1.56f, 0, 0.24f, 0.44f, 0.24f)
        .Build();

    /// <summary>
    /// The muzzle faces +z: pitched 90 degrees, the barrel runs from z 0.25 to 0.95, starting 0.05
    /// inside the body. The tilted grip reaches about 0.1 below the origin, so y 0 is not the gun's
    /// lowest point.
    /// </summary>
    public static ModelDef Gun() => new ModelBuilder().Palette(0x3c3f44, 0x8a8f96, 0x1b1c1e, 0x6a4a30)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0, 0.2f, 0, 0.14f, 0.2f, 0.6f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.24f, 0.6f, 0.08f, 0.7f, 0.08f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Accent, 0, 0.05f, -0.18f, 0.11f, 0.28f, 0.14f, 18)
        .Add(Shape.Box, Joint.Root, Slot.Accent, 0, 0.18f, -0.5f, 0.12f, 0.18f, 0.34f)
        .Add(Shape.Box, Joint.Root, Slot.Light, 0, 0.33f, 0.05f, 0.06f, 0.06f, 0.3f)
        .Build();

    // A blue bottle with a flame on its label.
    public static ModelDef Nitrous() => new ModelBuilder().Palette(0x2f7fd8, 0xe8eef5, 0x1b2a3a, 0, 0xff8a2a)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.5f, 0, 0.42f, 0.9f, 0.42f)
        .Add(Shape.Sphere, Joint.Root, Slot.Main, 0, 0.95f, 0, 0.42f, 0.3f, 0.42f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 1.12f, 0, 0.14f, 0.2f, 0.14f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Light, 0, 0.5f, 0, 0.44f, 0.3f, 0.44f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Glow, 0, 0.5f, -0.22f, 0.16f, 0.24f, 0.04f)
        .Build();

    // A horseshoe magnet: red arms, silver tips.
    public static ModelDef Magnet() => new ModelBuilder().Palette(0xd0302a, 0xd8dde3, 0x5a1512)
        .Add(Shape.Torus, Joint.Root, Slot.Main, 0, 0.35f, 0, 0.8f, 0.8f, 0.6f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Main, -0.3f, 0.7f, 0, 0.2f, 0.5f, 0.24f)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0.3f, 0.7f, 0, 0.2f, 0.5f, 0.24f)
        .Add(Shape.Box, Joint.Root, Slot.Light, -0.3f, 1.02f, 0, 0.21f, 0.16f, 0.25f)
        .Add(Shape.Box, Joint.Root, Slot.Light, 0.3f, 1.02f, 0, 0.21f, 0.16f, 0.25f)
        .Build();

    // A stopwatch for weapon time: a round face, a crown and two hands.
    public static ModelDef Stopwatch() => new ModelBuilder().Palette(0xe0b040, 0xf6f3ea, 0x2a2a2c)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.5f, 0, 0.9f, 0.18f, 0.9f, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Light, 0, 0.5f, -0.08f, 0.76f, 0.06f, 0.76f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0, 1.0f, 0, 0.14f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0, 0.64f, -0.12f, 0.04f, 0.28f, 0.02f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0.1f, 0.5f, -0.12f, 0.2f, 0.04f, 0.02f)
        .Build();

    // An oil barrel with two hoops.
    public static ModelDef Barrel() => new ModelBuilder().Palette(0xb8452c, 0xd9d4c8, 0x5a2216).Shadow(0.6f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.6f, 0, 0.8f, 1.2f, 0.8f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.3f, 0, 0.83f, 0.08f, 0.83f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.9f, 0, 0.83f, 0.08f, 0.83f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Light, 0, 1.2f, 0, 0.7f, 0.02f, 0.7f)
        .Build();

    // A five-pointed star standing on a short post.
    public static ModelDef Star() => new ModelBuilder().Palette(0xf4c430, 0xfff1a8, 0x7a5a10, 0, 0xffe27a)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.3f, 0, 0.12f, 0.6f, 0.12f)
        .Add(Shape.Sphere, Joint.Root, Slot.Glow, 0, 1.05f, 0, 0.34f, 0.34f, 0.18f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, 0, 1.38f, 0, 0.26f, 0.42f, 0.14f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, 0.32f, 1.15f, 0, 0.26f, 0.42f, 0.14f, 0, 0, -72)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, -0.32f, 1.15f, 0, 0.26f, 0.42f, 0.14f, 0, 0, 72)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, 0.2f, 0.77f, 0, 0.26f, 0.42f, 0.14f, 0, 0, -144)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, -0.2f, 0.77f, 0, 0.26f, 0.42f, 0.14f, 0, 0, 144)
        .Build();
}
