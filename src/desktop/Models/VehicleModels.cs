/*
 * Assembles each vehicle from primitive shapes in one builder chain: palette and shadow first,
 * then the parts, then Build. The methods share no state and don't call each other, and each call
 * runs its whole chain again. A part gives its shape, joint and colour slot, then its centre, its
 * size and any turn in degrees, with y up and +z the front. Wheels hang on the Root joint and the
 * rest on Body, so moving Body alone leaves the wheels in place. Cylinder wheels are centred at
 * half their diameter, as with the racer's rear pair (0.42 for 0.84), so they touch y = 0; change
 * both numbers together.
 */
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>The vehicles: the town's cars, the bike and the showroom's racer and truck.</summary>
static class VehicleModels
{
    /// <summary>
    /// The dark box is the side glass: at 1.64 wide it stands 0.02 proud of the 1.6 cabin on each
    /// side, while its 1.8 length stays hidden inside the cabin's 2.0. Lamps and bumpers are
    /// centred on the body's end faces at z = 2 and -2, so half their depth shows; flush faces
    /// would flicker. The tail lamps use Fixed, which takes a colour of its own, so a new palette
    /// leaves them red. The 90 at the end lays each wheel's axis along x.
    /// </summary>
    public static ModelDef Car() => new ModelBuilder().Palette(0xc0392b, 0xe8e8e8, 0x26323e, 0x1c1c1e, 0xfff2b0).Shadow(1.8f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.6f, 0, 1.8f, 0.6f, 4.0f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 1.1f, -0.25f, 1.6f, 0.5f, 2.0f)
        .Add(Shape.Box, Joint.Body, Slot.Dark, 0, 1.12f, -0.25f, 1.64f, 0.36f, 1.8f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.42f, 2.0f, 1.84f, 0.14f, 0.12f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.42f, -2.0f, 1.84f, 0.14f, 0.12f)
        .Add(Shape.Box, Joint.Body, Slot.Glow, -0.62f, 0.68f, 2.0f, 0.34f, 0.14f, 0.06f)
        .Add(Shape.Box, Joint.Body, Slot.Glow, 0.62f, 0.68f, 2.0f, 0.34f, 0.14f, 0.06f)
        .Fixed(Shape.Box, Joint.Body, 0xd0202a, -0.64f, 0.72f, -2.0f, 0.3f, 0.12f, 0.06f)
        .Fixed(Shape.Box, Joint.Body, 0xd0202a, 0.64f, 0.72f, -2.0f, 0.3f, 0.12f, 0.06f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -0.9f, 0.36f, 1.3f, 0.72f, 0.3f, 0.72f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 0.9f, 0.36f, 1.3f, 0.72f, 0.3f, 0.72f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -0.9f, 0.36f, -1.3f, 0.72f, 0.3f, 0.72f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 0.9f, 0.36f, -1.3f, 0.72f, 0.3f, 0.72f, 0, 0, 90)
        .Build();

    /// <summary>
    /// The palette stops at four colours because no part here uses Glow, the fifth; add one before
    /// giving the bike a lamp. The 90 turns each torus about y so that the wheels roll along z. The
    /// fork is 0.6 long and tilted 20 degrees, so it spans about y 0.42 to 0.98, from near the hub
    /// at 0.36 up to the handlebar at 1.0; move these parts together.
    /// </summary>
    public static ModelDef Bike() => new ModelBuilder().Palette(0x2e86de, 0xd0d0d0, 0x1c1c1e, 0x2a2a2c).Shadow(0.6f)
        .Add(Shape.Torus, Joint.Root, Slot.Accent, 0, 0.36f, 0.6f, 0.62f, 0.62f, 0.9f, 0, 90)
        .Add(Shape.Torus, Joint.Root, Slot.Accent, 0, 0.36f, -0.6f, 0.62f, 0.62f, 0.9f, 0, 90)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.72f, 0.1f, 0.32f, 0.3f, 0.7f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.5f, 0, 0.08f, 0.08f, 1.1f, -8)
        .Add(Shape.Box, Joint.Body, Slot.Dark, 0, 0.9f, -0.3f, 0.26f, 0.08f, 0.5f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 1.0f, 0.52f, 0.7f, 0.05f, 0.05f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.7f, 0.56f, 0.05f, 0.6f, 0.05f, -20)
        .Build();

    // A low open-wheel racer: long nose, wings front and back, fat tyres.
    public static ModelDef RaceCar() => new ModelBuilder().Palette(0xd62d20, 0xf2f2f2, 0x1c1c1e, 0x111113).Shadow(1.4f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.45f, 0.2f, 0.7f, 0.35f, 3.2f)
        .Add(Shape.Pyramid, Joint.Body, Slot.Main, 0, 0.42f, 1.95f, 0.5f, 0.3f, 0.6f, 90)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.3f, 2.2f, 1.9f, 0.06f, 0.4f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 1.0f, -1.4f, 1.6f, 0.08f, 0.45f)
        .Add(Shape.Box, Joint.Body, Slot.Dark, 0, 0.72f, -1.4f, 0.1f, 0.5f, 0.2f)
        .Add(Shape.Sphere, Joint.Body, Slot.Dark, 0, 0.75f, -0.1f, 0.42f, 0.32f, 0.5f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -0.85f, 0.38f, 1.25f, 0.76f, 0.42f, 0.76f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 0.85f, 0.38f, 1.25f, 0.76f, 0.42f, 0.76f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -0.9f, 0.42f, -1.0f, 0.84f, 0.5f, 0.84f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 0.9f, 0.42f, -1.0f, 0.84f, 0.5f, 0.84f, 0, 0, 90)
        .Build();

    // A cab in front of a long box, six wheels.
    public static ModelDef Truck() => new ModelBuilder().Palette(0x2e6fd0, 0xdcdcdc, 0x26323e, 0x1c1c1e, 0xfff2b0).Shadow(2.2f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 1.25f, 1.9f, 2.0f, 1.5f, 1.5f)
        .Add(Shape.Box, Joint.Body, Slot.Dark, 0, 1.55f, 2.66f, 1.8f, 0.6f, 0.05f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 1.55f, -1.0f, 2.1f, 2.0f, 4.2f)
        .Add(Shape.Box, Joint.Body, Slot.Dark, 0, 0.45f, 0.2f, 1.6f, 0.3f, 5.6f)
        .Add(Shape.Box, Joint.Body, Slot.Glow, -0.7f, 0.85f, 2.66f, 0.34f, 0.18f, 0.05f)
        .Add(Shape.Box, Joint.Body, Slot.Glow, 0.7f, 0.85f, 2.66f, 0.34f, 0.18f, 0.05f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -1.0f, 0.45f, 1.9f, 0.9f, 0.35f, 0.9f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 1.0f, 0.45f, 1.9f, 0.9f, 0.35f, 0.9f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -1.0f, 0.45f, -1.4f, 0.9f, 0.35f, 0.9f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 1.0f, 0.45f, -1.4f, 0.9f, 0.35f, 0.9f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, -1.0f, 0.45f, -2.5f, 0.9f, 0.35f, 0.9f, 0, 0, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 1.0f, 0.45f, -2.5f, 0.9f, 0.35f, 0.9f, 0, 0, 90)
        .Build();
}
