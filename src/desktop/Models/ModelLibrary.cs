/*
 * Builds a model for each ModelKind out of primitive shapes and hands it out by kind, alongside a
 * separate table of wolf coat colours looked up by material name. BuildAll runs once, during
 * static initialisation, and calls one private method per model. Those methods chain ModelBuilder
 * calls that set the palette, place the pivots and add the shapes, and Build ends the chain. After
 * that, Get is a plain array read. Positions are written in whole-model coordinates, so a part is
 * not measured from its pivot: the wolf's head pivot is at height 0.86 and its head box at 1.02.
 */
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>Every model kind as a handful of shaded shapes. Built once; the renderer draws them posed.</summary>
public static class ModelLibrary
{
    /// <summary>
    /// Static fields initialise in the order they are written, so BuildAll runs while PlainGrey and
    /// wolfSkins below still hold their default values. The model methods must therefore not read
    /// either of them; the wolf repeats its grey as literals in its own palette.
    /// </summary>
    static readonly ModelDef[] defs = BuildAll();

    /// <summary>
    /// The enum's number is the array index, so this costs no search. A value outside the enum's
    /// range, such as one cast from a bad integer, throws IndexOutOfRangeException.
    /// </summary>
    public static ModelDef Get(ModelKind kind) => defs[(int)kind];

    /// <summary>
    /// Fur colours of the wolves on sale and of the other pack animals, by their material name: the coat, the light belly and muzzle, the dark eyes
    /// and nose, and the marking (saddle and mask) that tells them apart at a glance.
    /// </summary>
    public static (Color main, Color light, Color dark, Color marking) WolfSkin(string material)
        => wolfSkins.TryGetValue(material, out var skin) ? skin : PlainGrey;

    /// <summary>Whether that material names a coat of its own; any other wears the plain grey.</summary>
    public static bool KnowsWolfSkin(string material) => wolfSkins.ContainsKey(material);

    /// <summary>
    /// The fallback coat, in the order main, light, dark, marking. Its first three colours equal
    /// the palette in Wolf(), so change both together. The marking repeats the main colour, which
    /// makes the saddle and mask blend into the coat.
    /// </summary>
    static readonly (Color, Color, Color, Color) PlainGrey = (Color.Hex(0x7d7f86), Color.Hex(0xcfd0d4), Color.Hex(0x26272b), Color.Hex(0x7d7f86));

    /// <summary>
    /// Each tuple follows the order of WolfSkin's result: main, light, dark, marking. Keys compare
    /// ordinally, so "rival" does not find "Rival" and gets PlainGrey, while a null name throws
    /// from the dictionary. A coat without a visible marking repeats its main colour in the fourth
    /// place, as "Rival" does with 0x8e3b26.
    /// </summary>
    static readonly Dictionary<string, (Color, Color, Color, Color)> wolfSkins = new(StringComparer.Ordinal)
    {
        ["Leo"] = (Color.Hex(0xa8743e), Color.Hex(0xf0dcb4), Color.Hex(0x2e2218), Color.Hex(0x5a3a20)),     // russet, dark saddle
        ["Dommy"] = (Color.Hex(0xf2efe8), Color.Hex(0xffffff), Color.Hex(0x3a3632), Color.Hex(0x9aa3ad)),   // snow white, grey saddle
        ["Max"] = (Color.Hex(0x2c2c33), Color.Hex(0xd8d8dc), Color.Hex(0x0e0e10), Color.Hex(0xd8d8dc)),     // charcoal, white mask
        // The rival packs' rust-red fur, the omega's faded grey, the den dogs' tan coat: plain coats, no marking.
        ["Rival"] = (Color.Hex(0x8e3b26), Color.Hex(0xc98a5e), Color.Hex(0x1e100c), Color.Hex(0x8e3b26)),
        ["Omega"] = (Color.Hex(0xa8a49a), Color.Hex(0xdcd8cc), Color.Hex(0x55524c), Color.Hex(0xa8a49a)),
        ["Dog"] = (Color.Hex(0xc49a5a), Color.Hex(0xf2e4c8), Color.Hex(0x3e2a16), Color.Hex(0xc49a5a)),
    };

    /// <summary>
    /// Fills the table that Get reads. Each row writes to the index of its own kind, so the order
    /// of the rows is free, but a new ModelKind needs a row here: without one its entry keeps the
    /// array's default value, and nothing in this method reports it.
    /// </summary>
    static ModelDef[] BuildAll()
    {
        // The length is the number of names in the enum, which fits only while the values run from
        // 0 without gaps. With three names valued 0, 1 and 5, the array would have length 3 and
        // the write to index 5 would throw during static initialisation.
        var all = new ModelDef[Enum.GetValues<ModelKind>().Length];
        all[(int)ModelKind.Wolf] = Wolf();
        all[(int)ModelKind.Rabbit] = Rabbit();
        all[(int)ModelKind.Stag] = Stag();
        all[(int)ModelKind.Goat] = Goat();
        all[(int)ModelKind.Lion] = Lion();
        all[(int)ModelKind.Elephant] = Elephant();
        all[(int)ModelKind.Human] = Human();
        all[(int)ModelKind.Car] = Car();
        all[(int)ModelKind.Tree] = Tree();
        all[(int)ModelKind.Rock] = Rock();
        all[(int)ModelKind.Bush] = Bush();
        all[(int)ModelKind.Arrow] = Arrow();
        all[(int)ModelKind.Heart] = Heart();
        all[(int)ModelKind.Barrier] = Barrier();
        all[(int)ModelKind.Marker] = Marker();
        // The three primitives share one colour and one recipe. Plain makes each a single unit
        // high and standing on the ground, so they differ in nothing but the shape.
        all[(int)ModelKind.Cube] = Plain(Shape.Box, 0xb9b4aa);
        all[(int)ModelKind.Sphere] = Plain(Shape.Sphere, 0xb9b4aa);
        all[(int)ModelKind.Cylinder] = Plain(Shape.Cylinder, 0xb9b4aa);
        all[(int)ModelKind.Portal] = Portal();
        all[(int)ModelKind.Torch] = Torch();
        all[(int)ModelKind.House] = House();
        // One unit plane lying at height 0. Like the other Sized models it is drawn up at one unit
        // a side, so the size given to a placed model can serve directly as its extent.
        all[(int)ModelKind.Water] = new ModelBuilder().Palette(0x2f78b8, 0x7fc4e8, 0x1c4a73).Sized()
            .Add(Shape.Plane, Joint.Root, Slot.Main, 0, 0, 0, 1, 1, 1).Build();
        all[(int)ModelKind.Bike] = Bike();
        all[(int)ModelKind.Gun] = Gun();
        // Front and rear wheels differ in size, and each centre height is half the wheel's
        // diameter so that all four touch the ground: 0.38 for 0.76 in front, 0.42 for 0.84
        // behind. Change a diameter and its height together.
        all[(int)ModelKind.RaceCar] = RaceCar();
        // The cab's front face is at 1.9 + 0.75 = 2.65, so the windscreen and lamps centred at
        // 2.66 stand slightly out of it instead of being swallowed. The rear axles are 1.1 apart
        // with wheels 0.9 across, which leaves a gap of 0.2 between the tyres.
        all[(int)ModelKind.Truck] = Truck();
        // The label is a cylinder 0.44 across around a bottle of 0.42, so it shows by 0.01 all
        // round. The flame sits at z -0.22, exactly the label's radius, which puts it on the -Z
        // side; a wider label would bury it unless the flame moves out too.
        all[(int)ModelKind.Nitrous] = Nitrous();
        // The silver tips are 0.01 wider and deeper than the arms they cap, so no two side faces
        // coincide and flicker. They start at 0.94, just below the arms' top at 0.95, which closes
        // the joint.
        all[(int)ModelKind.Magnet] = Magnet();
        // The dial faces -Z and is layered by depth: the case ends at -0.09, the light face at
        // -0.11, and the hands reach from there to -0.13. Both hands begin at the centre of the
        // face: the upright one spans heights 0.5 to 0.78, the level one x 0 to 0.2.
        all[(int)ModelKind.Stopwatch] = Stopwatch();
        // The hoops are 0.83 across on a barrel of 0.8, so they stand out by 0.015, and they sit
        // at a quarter and three quarters of its 1.2 height. The lid disc straddles the top and
        // rises 0.01 above it, which keeps it visible.
        all[(int)ModelKind.Barrel] = Barrel();
        // The five points are 72 degrees apart around the centre at height 1.05, each about 0.33
        // away from it. The point rolled by -72 shows the sum: x is 0.33 * sin 72, about 0.31, and
        // height is 1.05 + 0.33 * cos 72, about 1.15. A negative roll leans a point towards +X, so
        // position and roll must change together.
        all[(int)ModelKind.Star] = Star();
        // The hiker's pack spans z -0.39 to -0.15 and so meets the back of the jacket, which is
        // 0.3 deep. The belt is 0.01 wider and deeper than the jacket so that it shows, and the
        // bedroll is a cylinder rolled 90 degrees to lie across the top of the pack.
        all[(int)ModelKind.Hiker] = Hiker();
        return all;
    }

    /// <summary>
    /// The two Accent boxes are the saddle and the mask. The saddle is half sunk into the back: it
    /// spans heights 0.87 to 0.93 over a body box that ends at 0.90. The jaw's pivot is at z 0.8,
    /// the rear edge of the jaw box, so the jaw opens like a hinge instead of turning about its
    /// middle. The nose sits on the muzzle's front face, at 0.92 + 0.15 = 1.07.
    /// </summary>
    static ModelDef Wolf() => new ModelBuilder().Palette(0x7d7f86, 0xcfd0d4, 0x26272b).Shadow(0.7f)
        .Pivot(Joint.Body, 0, 0.7f, 0).Pivot(Joint.Head, 0, 0.86f, 0.5f).Pivot(Joint.Jaw, 0, 0.93f, 0.8f).Pivot(Joint.Tail, 0, 0.8f, -0.55f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.72f, -0.05f, 0.4f, 0.36f, 1.0f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.74f, 0.32f, 0.48f, 0.5f, 0.52f)
        .Add(Shape.Sphere, Joint.Body, Slot.Light, 0, 0.62f, 0.4f, 0.34f, 0.3f, 0.34f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.73f, -0.42f, 0.42f, 0.4f, 0.42f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 0.92f, 0.5f, 0.38f, 0.42f, 0.36f)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0, 1.02f, 0.7f, 0.32f, 0.28f, 0.32f)
        .Add(Shape.Box, Joint.Head, Slot.Light, 0, 0.97f, 0.92f, 0.17f, 0.14f, 0.3f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 1.01f, 1.07f, 0.08f, 0.07f, 0.07f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.09f, 1.08f, 0.86f, 0.05f, 0.05f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.09f, 1.08f, 0.86f, 0.05f, 0.05f, 0.04f)
        .Add(Shape.Pyramid, Joint.Head, Slot.Main, -0.1f, 1.24f, 0.64f, 0.13f, 0.2f, 0.09f, 0, 45)
        .Add(Shape.Pyramid, Joint.Head, Slot.Main, 0.1f, 1.24f, 0.64f, 0.13f, 0.2f, 0.09f, 0, 45)
        .Add(Shape.Box, Joint.Jaw, Slot.Light, 0, 0.9f, 0.92f, 0.14f, 0.05f, 0.24f)
        .Add(Shape.Box, Joint.Body, Slot.Accent, 0, 0.9f, -0.12f, 0.36f, 0.06f, 0.72f)
        .Add(Shape.Box, Joint.Head, Slot.Accent, 0, 1.06f, 0.85f, 0.2f, 0.06f, 0.2f)
        .Legs(0.6f, 0.36f, -0.42f, 0.12f, 0.11f, Slot.Main, 0.07f)
        .Add(Shape.Sphere, Joint.Tail, Slot.Main, 0, 0.66f, -0.78f, 0.15f, 0.52f, 0.15f, -125)
        .Add(Shape.Sphere, Joint.Tail, Slot.Light, 0, 0.5f, -0.98f, 0.1f, 0.18f, 0.1f, -125)
        .Build();

    /// <summary>
    /// Each ear is two boxes with the same tilt: a light inner one, smaller and 0.02 further
    /// forward, shows on the front of the outer one. The hind feet are extra boxes on the back leg
    /// joints, so they move with those legs. Their x of 0.08 equals the fourth number passed to
    /// Legs and has to follow it if the legs are set wider.
    /// </summary>
    static ModelDef Rabbit() => new ModelBuilder().Palette(0xa8876a, 0xf1e6d8, 0x3a2c22).Shadow(0.3f)
        .Pivot(Joint.Body, 0, 0.2f, 0).Pivot(Joint.Head, 0, 0.3f, 0.14f).Pivot(Joint.Tail, 0, 0.25f, -0.2f).Pivot(Joint.Jaw, 0, 0.32f, 0.3f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.22f, -0.02f, 0.3f, 0.3f, 0.44f)
        .Add(Shape.Sphere, Joint.Body, Slot.Light, 0, 0.17f, 0.08f, 0.2f, 0.18f, 0.22f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 0.38f, 0.22f, 0.21f, 0.2f, 0.24f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.07f, 0.41f, 0.3f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.07f, 0.41f, 0.3f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0, 0.35f, 0.34f, 0.05f, 0.04f, 0.04f)
        .Add(Shape.Box, Joint.Head, Slot.Main, -0.05f, 0.6f, 0.18f, 0.055f, 0.28f, 0.035f, -12, 0, 8)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0.05f, 0.6f, 0.18f, 0.055f, 0.28f, 0.035f, -12, 0, -8)
        .Add(Shape.Box, Joint.Head, Slot.Light, -0.05f, 0.6f, 0.2f, 0.03f, 0.22f, 0.01f, -12, 0, 8)
        .Add(Shape.Box, Joint.Head, Slot.Light, 0.05f, 0.6f, 0.2f, 0.03f, 0.22f, 0.01f, -12, 0, -8)
        .Add(Shape.Sphere, Joint.Tail, Slot.Light, 0, 0.26f, -0.24f, 0.1f, 0.1f, 0.1f)
        .Legs(0.14f, 0.1f, -0.1f, 0.08f, 0.06f, Slot.Main)
        .Add(Shape.Box, Joint.LegBL, Slot.Main, -0.08f, 0.02f, -0.04f, 0.07f, 0.04f, 0.18f)
        .Add(Shape.Box, Joint.LegBR, Slot.Main, 0.08f, 0.02f, -0.04f, 0.07f, 0.04f, 0.18f)
        .Build();

    /// <summary>
    /// Ears and antlers come in mirrored pairs: x and roll both change sign, while height, depth
    /// and pitch stay the same. A positive roll leans a shape's top towards -X, so +28 on the beam
    /// at x -0.14 leans outwards. Edit both halves of a pair together. A positive pitch tips the
    /// top forward, which is how the neck's 28 degrees carries it towards the head.
    /// </summary>
    static ModelDef Stag() => new ModelBuilder().Palette(0x8a5a35, 0xd9b68c, 0x3b2a1e, 0xe6dcc2).Shadow(0.8f)
        .Pivot(Joint.Body, 0, 1.1f, 0).Pivot(Joint.Head, 0, 1.3f, 0.5f).Pivot(Joint.Tail, 0, 1.25f, -0.6f).Pivot(Joint.Jaw, 0, 1.72f, 0.9f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 1.15f, 0, 0.44f, 0.48f, 1.2f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 1.17f, 0.42f, 0.48f, 0.56f, 0.5f)
        .Add(Shape.Sphere, Joint.Body, Slot.Light, 0, 1.15f, -0.6f, 0.32f, 0.36f, 0.12f)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0, 1.52f, 0.64f, 0.2f, 0.56f, 0.22f, 28)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0, 1.8f, 0.82f, 0.22f, 0.22f, 0.36f, 12)
        .Add(Shape.Box, Joint.Head, Slot.Light, 0, 1.75f, 0.98f, 0.14f, 0.13f, 0.14f, 12)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 1.75f, 1.06f, 0.07f, 0.06f, 0.05f)
        .Add(Shape.Pyramid, Joint.Head, Slot.Main, -0.16f, 1.93f, 0.74f, 0.16f, 0.12f, 0.06f, 0, 0, 60)
        .Add(Shape.Pyramid, Joint.Head, Slot.Main, 0.16f, 1.93f, 0.74f, 0.16f, 0.12f, 0.06f, 0, 0, -60)
        .Add(Shape.Box, Joint.Head, Slot.Accent, -0.14f, 2.15f, 0.72f, 0.045f, 0.5f, 0.045f, -10, 0, 28)
        .Add(Shape.Box, Joint.Head, Slot.Accent, 0.14f, 2.15f, 0.72f, 0.045f, 0.5f, 0.045f, -10, 0, -28)
        .Add(Shape.Box, Joint.Head, Slot.Accent, -0.3f, 2.36f, 0.68f, 0.04f, 0.32f, 0.04f, -20, 0, 55)
        .Add(Shape.Box, Joint.Head, Slot.Accent, 0.3f, 2.36f, 0.68f, 0.04f, 0.32f, 0.04f, -20, 0, -55)
        .Add(Shape.Box, Joint.Head, Slot.Accent, -0.22f, 2.2f, 0.84f, 0.035f, 0.26f, 0.035f, 40, 0, 15)
        .Add(Shape.Box, Joint.Head, Slot.Accent, 0.22f, 2.2f, 0.84f, 0.035f, 0.26f, 0.035f, 40, 0, -15)
        .Add(Shape.Box, Joint.Head, Slot.Accent, -0.28f, 2.5f, 0.58f, 0.035f, 0.24f, 0.035f, -35, 0, 10)
        .Add(Shape.Box, Joint.Head, Slot.Accent, 0.28f, 2.5f, 0.58f, 0.035f, 0.24f, 0.035f, -35, 0, -10)
        .Add(Shape.Box, Joint.Tail, Slot.Light, 0, 1.28f, -0.64f, 0.1f, 0.16f, 0.06f, -30)
        .Legs(0.95f, 0.42f, -0.46f, 0.14f, 0.09f, Slot.Main, 0.08f)
        .Build();

    /// <summary>
    /// The beard is a cone pitched by 180 degrees so that its point hangs down, and it belongs to
    /// the Jaw joint, so it moves with the mouth while the light muzzle stays with the head. Head
    /// and muzzle share a pitch of 22, which dips their front ends; the horns' -55 sweeps them
    /// backwards.
    /// </summary>
    static ModelDef Goat() => new ModelBuilder().Palette(0xd8d2c4, 0xf4f1ea, 0x4a4038, 0x6b5a45).Shadow(0.6f)
        .Pivot(Joint.Body, 0, 0.75f, 0).Pivot(Joint.Head, 0, 0.9f, 0.38f).Pivot(Joint.Tail, 0, 0.9f, -0.45f).Pivot(Joint.Jaw, 0, 1.0f, 0.62f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.76f, 0, 0.46f, 0.46f, 0.86f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.8f, 0.3f, 0.5f, 0.52f, 0.42f)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0, 1.04f, 0.52f, 0.22f, 0.26f, 0.34f, 22)
        .Add(Shape.Box, Joint.Head, Slot.Light, 0, 0.96f, 0.68f, 0.15f, 0.14f, 0.16f, 22)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.09f, 1.1f, 0.6f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.09f, 1.1f, 0.6f, 0.04f, 0.04f, 0.04f)
        .Add(Shape.Cone, Joint.Head, Slot.Accent, -0.07f, 1.28f, 0.4f, 0.08f, 0.36f, 0.08f, -55, 0, 12)
        .Add(Shape.Cone, Joint.Head, Slot.Accent, 0.07f, 1.28f, 0.4f, 0.08f, 0.36f, 0.08f, -55, 0, -12)
        .Add(Shape.Box, Joint.Head, Slot.Main, -0.15f, 1.12f, 0.46f, 0.14f, 0.05f, 0.07f, 0, 0, 25)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0.15f, 1.12f, 0.46f, 0.14f, 0.05f, 0.07f, 0, 0, -25)
        .Add(Shape.Cone, Joint.Jaw, Slot.Light, 0, 0.82f, 0.68f, 0.07f, 0.16f, 0.07f, 180)
        .Add(Shape.Box, Joint.Tail, Slot.Main, 0, 0.98f, -0.47f, 0.08f, 0.14f, 0.05f, -30)
        .Legs(0.54f, 0.3f, -0.32f, 0.13f, 0.1f, Slot.Main, 0.07f)
        .Build();

    /// <summary>
    /// The mane's front is at 0.66 + 0.25 = 0.91 and the face box reaches 1.03, so the face shows
    /// through the mane. The tuft's place is worked out from the tail: half its length, 0.375,
    /// turned by -140 degrees goes 0.29 down and 0.24 back from the tail's centre, ending near
    /// height 0.46 and z -1.19. If the tail's length or pitch changes, the tuft must move as well.
    /// </summary>
    static ModelDef Lion() => new ModelBuilder().Palette(0xc99a52, 0xe8c992, 0x3d2a18, 0x7a4a1e).Shadow(0.9f)
        .Pivot(Joint.Body, 0, 0.85f, 0).Pivot(Joint.Head, 0, 1.0f, 0.55f).Pivot(Joint.Tail, 0, 1.0f, -0.65f).Pivot(Joint.Jaw, 0, 1.02f, 0.9f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.88f, -0.05f, 0.54f, 0.48f, 1.3f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 0.9f, 0.42f, 0.58f, 0.6f, 0.55f)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.12f, 0.66f, 0.78f, 0.8f, 0.5f)
        .Add(Shape.Box, Joint.Head, Slot.Main, 0, 1.12f, 0.85f, 0.38f, 0.36f, 0.36f)
        .Add(Shape.Box, Joint.Head, Slot.Light, 0, 1.04f, 1.04f, 0.22f, 0.17f, 0.16f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0, 1.1f, 1.12f, 0.09f, 0.07f, 0.06f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.1f, 1.2f, 1.03f, 0.05f, 0.05f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.1f, 1.2f, 1.03f, 0.05f, 0.05f, 0.04f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, -0.2f, 1.36f, 0.8f, 0.12f, 0.12f, 0.06f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0.2f, 1.36f, 0.8f, 0.12f, 0.12f, 0.06f)
        .Add(Shape.Box, Joint.Jaw, Slot.Light, 0, 0.95f, 1.0f, 0.2f, 0.06f, 0.18f)
        .Legs(0.68f, 0.45f, -0.5f, 0.17f, 0.15f, Slot.Main, 0.06f)
        .Add(Shape.Box, Joint.Tail, Slot.Main, 0, 0.75f, -0.95f, 0.05f, 0.75f, 0.05f, -140)
        .Add(Shape.Sphere, Joint.Tail, Slot.Accent, 0, 0.46f, -1.2f, 0.14f, 0.18f, 0.14f)
        .Build();

    /// <summary>
    /// The trunk is three ever thinner cylinders on the Jaw joint, so it swings as one piece from
    /// the pivot between the eyes and the tusks. Their lengths overlap by about 0.05, which hides
    /// the joins where the pitch changes from 14 to 6 to -18. The tusks belong to the head and stay
    /// still when the trunk moves.
    /// </summary>
    static ModelDef Elephant() => new ModelBuilder().Palette(0x8d8d90, 0xa6a6a9, 0x505053, 0xf4efe1).Shadow(1.6f)
        .Pivot(Joint.Body, 0, 1.8f, 0).Pivot(Joint.Head, 0, 2.2f, 0.95f).Pivot(Joint.Tail, 0, 2.1f, -1.15f).Pivot(Joint.Jaw, 0, 2.05f, 1.7f)
        .Add(Shape.Sphere, Joint.Body, Slot.Main, 0, 1.95f, 0, 1.6f, 1.5f, 2.5f)
        .Add(Shape.Sphere, Joint.Head, Slot.Main, 0, 2.35f, 1.3f, 1.0f, 1.05f, 0.95f)
        .Add(Shape.Box, Joint.Head, Slot.Light, -0.62f, 2.35f, 1.12f, 0.1f, 0.95f, 0.8f, 0, -22)
        .Add(Shape.Box, Joint.Head, Slot.Light, 0.62f, 2.35f, 1.12f, 0.1f, 0.95f, 0.8f, 0, 22)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, -0.3f, 2.55f, 1.72f, 0.08f, 0.08f, 0.06f)
        .Add(Shape.Sphere, Joint.Head, Slot.Dark, 0.3f, 2.55f, 1.72f, 0.08f, 0.08f, 0.06f)
        .Add(Shape.Cylinder, Joint.Jaw, Slot.Main, 0, 1.75f, 1.82f, 0.26f, 0.7f, 0.26f, 14)
        .Add(Shape.Cylinder, Joint.Jaw, Slot.Main, 0, 1.2f, 1.92f, 0.2f, 0.5f, 0.2f, 6)
        .Add(Shape.Cylinder, Joint.Jaw, Slot.Main, 0, 0.85f, 1.98f, 0.16f, 0.3f, 0.16f, -18)
        .Add(Shape.Cone, Joint.Head, Slot.Accent, -0.24f, 1.85f, 1.82f, 0.1f, 0.62f, 0.1f, 62)
        .Add(Shape.Cone, Joint.Head, Slot.Accent, 0.24f, 1.85f, 1.82f, 0.1f, 0.62f, 0.1f, 62)
        .Legs(1.35f, 0.72f, -0.75f, 0.46f, 0.42f, Slot.Main, 0.1f)
        .Add(Shape.Box, Joint.Tail, Slot.Dark, 0, 1.8f, -1.25f, 0.06f, 0.7f, 0.06f, -160)
        .Build();

    /// <summary>What every person shares: the joints, legs and boots, a head with eyes, arms with hands.</summary>
    static ModelBuilder Person(uint main, uint skin, uint legs, uint accent, float shadow, uint boots, float shoulder) =>
        new ModelBuilder().Palette(main, skin, legs, accent).Shadow(shadow)
        .Pivot(Joint.Body, 0, 0.9f, 0).Pivot(Joint.Head, 0, 1.55f, 0).Pivot(Joint.Jaw, 0, 1.62f, 0.12f)
        .Pivot(Joint.LegBL, -0.1f, 0.9f, 0).Pivot(Joint.LegBR, 0.1f, 0.9f, 0)
        .Pivot(Joint.ArmL, -shoulder, 1.48f, 0).Pivot(Joint.ArmR, shoulder, 1.48f, 0)
        .Add(Shape.Box, Joint.LegBL, Slot.Dark, -0.1f, 0.47f, 0, 0.16f, 0.86f, 0.18f)
        .Add(Shape.Box, Joint.LegBR, Slot.Dark, 0.1f, 0.47f, 0, 0.16f, 0.86f, 0.18f)
        .Fixed(Shape.Box, Joint.LegBL, boots, -0.1f, 0.04f, 0.04f, 0.17f, 0.08f, 0.26f)
        .Fixed(Shape.Box, Joint.LegBR, boots, 0.1f, 0.04f, 0.04f, 0.17f, 0.08f, 0.26f)
        .Add(Shape.Sphere, Joint.Head, Slot.Light, 0, 1.7f, 0, 0.28f, 0.3f, 0.28f)
        .Fixed(Shape.Sphere, Joint.Head, 0x1b1b1b, -0.06f, 1.72f, 0.13f, 0.04f, 0.04f, 0.03f)
        .Fixed(Shape.Sphere, Joint.Head, 0x1b1b1b, 0.06f, 1.72f, 0.13f, 0.04f, 0.04f, 0.03f)
        .Add(Shape.Box, Joint.ArmL, Slot.Main, -shoulder, 1.2f, 0, 0.12f, 0.58f, 0.14f)
        .Add(Shape.Box, Joint.ArmR, Slot.Main, shoulder, 1.2f, 0, 0.12f, 0.58f, 0.14f)
        .Add(Shape.Sphere, Joint.ArmL, Slot.Light, -shoulder, 0.87f, 0, 0.11f, 0.12f, 0.11f)
        .Add(Shape.Sphere, Joint.ArmR, Slot.Light, shoulder, 0.87f, 0, 0.11f, 0.12f, 0.11f);

    /// <summary>
    /// Person returns an unfinished builder, so the torso, neck and hair are added here before
    /// Build. The shoulder offset of 0.29 is half the torso's width plus half an arm's, 0.23 +
    /// 0.06, so that the arms touch the sides. The hair is set back by 0.03, which leaves the eyes
    /// uncovered.
    /// </summary>
    static ModelDef Human() => Person(0x3f6fb5, 0xe6b890, 0x2d3440, 0x4a3222, 0.45f, 0x1e1e22, 0.29f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 1.22f, 0, 0.46f, 0.62f, 0.26f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 1.5f, 0, 0.12f, 0.08f, 0.12f)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.78f, -0.03f, 0.3f, 0.2f, 0.3f)
        .Build();

    /// <summary>A person out walking: a bright jacket, a woolly hat, a pack with a bedroll on the back.</summary>
    static ModelDef Hiker() => Person(0xd9622b, 0xe6b890, 0x3d4a3a, 0xb8322c, 0.5f, 0x4a3222, 0.3f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 1.2f, 0, 0.5f, 0.66f, 0.3f)
        .Fixed(Shape.Box, Joint.Body, 0xe8e4c8, 0, 1.08f, 0.001f, 0.51f, 0.05f, 0.31f)
        .Fixed(Shape.Box, Joint.Body, 0x2b5c8a, 0, 1.24f, -0.27f, 0.4f, 0.56f, 0.24f)
        .Fixed(Shape.Cylinder, Joint.Body, 0x6b8a3a, 0, 1.58f, -0.27f, 0.16f, 0.46f, 0.16f, 0, 0, 90)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.8f, -0.02f, 0.31f, 0.22f, 0.31f)
        .Add(Shape.Sphere, Joint.Head, Slot.Accent, 0, 1.93f, -0.02f, 0.09f, 0.09f, 0.09f)
        .Build();

    /// <summary>
    /// The wheels are on Root and the rest on Body, so the body can move without taking the wheels
    /// along. A wheel is a cylinder rolled 90 degrees: 0.72 is its diameter, 0.3 its width, and the
    /// centre height of 0.36 puts it on the ground. The dark glass is 0.04 wider but 0.2 shorter
    /// than the cabin, so it shows at the sides and not in front. The rear lamps use Fixed with a
    /// colour of their own instead of a palette slot.
    /// </summary>
    static ModelDef Car() => new ModelBuilder().Palette(0xc0392b, 0xe8e8e8, 0x26323e, 0x1c1c1e, 0xfff2b0).Shadow(1.8f)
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
    /// The cones overlap so that no gap shows between tiers: the first spans heights 1.15 to 3.05,
    /// the second starts at 2.25 and the third at 3.25. The trunk runs up to 1.6, inside the lowest
    /// cone. Everything is on Root, so no part moves by itself.
    /// </summary>
    static ModelDef Tree() => new ModelBuilder().Palette(0x2f6b3a, 0x3f8447, 0x5a3d26).Instanced()
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.8f, 0, 0.35f, 1.6f, 0.35f)
        .Add(Shape.Cone, Joint.Root, Slot.Main, 0, 2.1f, 0, 2.4f, 1.9f, 2.4f)
        .Add(Shape.Cone, Joint.Root, Slot.Light, 0, 3.1f, 0, 1.85f, 1.7f, 1.85f)
        .Add(Shape.Cone, Joint.Root, Slot.Main, 0, 4.0f, 0, 1.2f, 1.5f, 1.2f)
        .Build();

    /// <summary>A rock as big as its model's size, like its collider: a den wall, a cave crag or a pebble.</summary>
    static ModelDef Rock() => new ModelBuilder().Palette(0x8b8a84, 0xa3a29b, 0x6c6b66).Instanced().Sized()
        .Add(Shape.Sphere, Joint.Root, Slot.Main, 0, 0.45f, 0, 1f, 1f, 1f, 0, 20)
        .Add(Shape.Sphere, Joint.Root, Slot.Light, 0.32f, 0.33f, 0.27f, 0.5f, 0.65f, 0.55f, 0, 50)
        .Build();

    /// <summary>
    /// Three overlapping spheres with different centres give an uneven outline from any side. Each
    /// centre height is about half the sphere's own height, so they rest on the ground; raising a
    /// size without its centre would sink the sphere.
    /// </summary>
    static ModelDef Bush() => new ModelBuilder().Palette(0x4a8a36, 0x5fa044, 0x3b6e2b).Instanced()
        .Add(Shape.Sphere, Joint.Root, Slot.Main, 0, 0.42f, 0, 1.0f, 0.85f, 1.0f)
        .Add(Shape.Sphere, Joint.Root, Slot.Light, 0.38f, 0.32f, 0.2f, 0.65f, 0.6f, 0.65f)
        .Add(Shape.Sphere, Joint.Root, Slot.Dark, -0.32f, 0.3f, -0.18f, 0.7f, 0.6f, 0.7f)
        .Build();

    /// <summary>
    /// Palette takes its colours in the order main, light, dark, accent, glow. The 0 merely fills
    /// the accent place so that the last colour lands on Glow, the slot both parts use; no part
    /// here uses Accent.
    /// </summary>
    static ModelDef Arrow() => new ModelBuilder().Palette(0xffc43d, 0xfff0b8, 0xc98a12, 0, 0xffc43d)
        // solid all round, so it reads from any side rather than going edge-on
        .Add(Shape.Box, Joint.Root, Slot.Glow, 0, 0.5f, -0.2f, 0.22f, 0.22f, 0.8f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Glow, 0, 0.5f, 0.4f, 0.7f, 0.5f, 0.7f, 90, 45)
        .Build();

    /// <summary>
    /// Two spheres form the lobes and a box rolled 45 degrees forms the point: its half diagonal is
    /// about 0.30, so the lowest corner is near 0.46 - 0.30 = 0.16. All three are on Spin, whose
    /// pivot is at x 0 and z 0, and the lobes lie evenly at 0.17 on either side, so the heart turns
    /// in place.
    /// </summary>
    static ModelDef Heart() => new ModelBuilder().Palette(0xe8435a, 0xff8a9a, 0xa02236, 0, 0xff5c74)
        .Pivot(Joint.Spin, 0, 0, 0)
        .Add(Shape.Sphere, Joint.Spin, Slot.Glow, -0.17f, 0.66f, 0, 0.44f, 0.44f, 0.24f)
        .Add(Shape.Sphere, Joint.Spin, Slot.Glow, 0.17f, 0.66f, 0, 0.44f, 0.44f, 0.24f)
        .Add(Shape.Box, Joint.Spin, Slot.Glow, 0, 0.46f, 0, 0.42f, 0.42f, 0.22f, 0, 0, 45)
        .Build();

    /// <summary>
    /// The four planks are each 1.0 wide with centres 1.0 apart, so they meet edge to edge from
    /// -2.0 to 2.0. The posts' inner faces are at 1.99, which overlaps the outer planks by 0.01.
    /// Planks are on Body and posts on Root, so the beam can move while the posts stand.
    /// </summary>
    static ModelDef Barrier() => new ModelBuilder().Palette(0xd63a2f, 0xf2f2f2, 0x3b3b3f).Shadow(0.5f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, -2.1f, 0.55f, 0, 0.22f, 1.1f, 0.22f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 2.1f, 0.55f, 0, 0.22f, 1.1f, 0.22f)
        .Add(Shape.Box, Joint.Body, Slot.Main, -1.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Body, Slot.Light, -0.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 1.5f, 1.0f, 0, 1.0f, 0.16f, 0.14f)
        .Build();

    /// <summary>
    /// The cone is pitched by 180 degrees to point down, its tip at 1.4 - 0.4 = 1.0 above the
    /// ground. Its joint is Spin, while the disc stays on Root and does not turn with it. The
    /// disc's underside is at 0.005, just clear of a floor at height 0, so the two surfaces do not
    /// fight for the same depth.
    /// </summary>
    static ModelDef Marker() => new ModelBuilder().Palette(0x38d7ff, 0xb8f2ff, 0x1a6f8a, 0, 0x38d7ff)
        .Pivot(Joint.Spin, 0, 0, 0)
        .Add(Shape.Cone, Joint.Spin, Slot.Glow, 0, 1.4f, 0, 0.55f, 0.8f, 0.55f, 180)
        .Add(Shape.Cylinder, Joint.Root, Slot.Glow, 0, 0.02f, 0, 1.4f, 0.03f, 1.4f)
        .Build();

    /// <summary>
    /// Raising the unit shape by 0.5 makes it span heights 0 to 1, so a scaled one grows up from
    /// the ground instead of sinking halfway into it. The one colour fills main, light and dark
    /// alike.
    /// </summary>
    static ModelDef Plain(Shape s, uint rgb) => new ModelBuilder().Palette(rgb, rgb, rgb).Sized()
        .Add(s, Joint.Root, Slot.Main, 0, 0.5f, 0, 1, 1, 1).Build();

    /// <summary>
    /// The glowing disc is scaled before it is turned, so its 0.06 is the thickness of a flat
    /// cylinder, and the pitch of 90 then stands it upright within the ring. Ring and disc share
    /// the centre height of 1.5; move them together.
    /// </summary>
    static ModelDef Portal() => new ModelBuilder().Palette(0x6b6470, 0x8a8290, 0x3e3944, 0, 0x9a6bff)
        .Add(Shape.Torus, Joint.Root, Slot.Main, 0, 1.5f, 0, 2.6f, 2.6f, 2.6f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Glow, 0, 1.5f, 0, 2.3f, 0.06f, 2.3f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0, 0.1f, 0, 2.2f, 0.2f, 0.8f)
        .Build();

    /// <summary>
    /// The pieces overlap upwards so that none floats: the shaft ends at 1.30, the cup spans 1.25
    /// to 1.39, and the flame starts at 1.34, inside the cup.
    /// </summary>
    static ModelDef Torch() => new ModelBuilder().Palette(0x5a3d26, 0x8a6a4a, 0x3a2818, 0x55504a, 0xffa030)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.65f, 0, 0.1f, 1.3f, 0.1f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Accent, 0, 1.32f, 0, 0.24f, 0.14f, 0.24f)
        .Add(Shape.Cone, Joint.Root, Slot.Glow, 0, 1.56f, 0, 0.24f, 0.44f, 0.24f)
        .Build();

    /// <summary>
    /// The front wall is at z 1.8, and the door and windows at 1.81 are 0.05 thick, so they stand
    /// 0.035 out of it. The roof's base, 3.35 - 0.75 = 2.6, is the top of the walls; a taller house
    /// needs both numbers changed. The roof is scaled before its 45 degree turn, so 6.4 and 5.8 run
    /// along the pyramid's own axes and cannot be compared directly with the walls' 4.0 and 3.6.
    /// </summary>
    static ModelDef House() => new ModelBuilder().Palette(0xe8dcc4, 0xa8c8e8, 0x6a4a30, 0x9c4a32).Shadow(0f)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0, 1.3f, 0, 4.0f, 2.6f, 3.6f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Accent, 0, 3.35f, 0, 6.4f, 1.5f, 5.8f, 0, 45)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0, 0.65f, 1.81f, 0.8f, 1.3f, 0.05f)
        .Add(Shape.Box, Joint.Root, Slot.Light, -1.25f, 1.6f, 1.81f, 0.7f, 0.6f, 0.05f)
        .Add(Shape.Box, Joint.Root, Slot.Light, 1.25f, 1.6f, 1.81f, 0.7f, 0.6f, 0.05f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 1.3f, 3.6f, -0.6f, 0.4f, 1.0f, 0.4f)
        .Build();

    /// <summary>
    /// The wheels are rings turned 90 degrees about Y so that they run along the direction of
    /// travel; they are on Root, apart from the frame on Body. The fork's pitch of -20 leans its
    /// top back, taking it from about z 0.66 near the front hub to 0.46 under the handlebar.
    /// </summary>
    static ModelDef Bike() => new ModelBuilder().Palette(0x2e86de, 0xd0d0d0, 0x1c1c1e, 0x2a2a2c).Shadow(0.6f)
        .Add(Shape.Torus, Joint.Root, Slot.Accent, 0, 0.36f, 0.6f, 0.62f, 0.62f, 0.9f, 0, 90)
        .Add(Shape.Torus, Joint.Root, Slot.Accent, 0, 0.36f, -0.6f, 0.62f, 0.62f, 0.9f, 0, 90)
        .Add(Shape.Box, Joint.Body, Slot.Main, 0, 0.72f, 0.1f, 0.32f, 0.3f, 0.7f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.5f, 0, 0.08f, 0.08f, 1.1f, -8)
        .Add(Shape.Box, Joint.Body, Slot.Dark, 0, 0.9f, -0.3f, 0.26f, 0.08f, 0.5f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 1.0f, 0.52f, 0.7f, 0.05f, 0.05f)
        .Add(Shape.Box, Joint.Body, Slot.Light, 0, 0.7f, 0.56f, 0.05f, 0.6f, 0.05f, -20)
        .Build();

    /// <summary>
    /// The barrel is a cylinder pitched by 90 degrees, so its 0.7 height becomes length along +Z,
    /// from 0.25 to 0.95. It begins inside the body box, which ends at 0.3, so no gap shows. The
    /// grip's pitch of 18 sends its lower end backwards.
    /// </summary>
    static ModelDef Gun() => new ModelBuilder().Palette(0x3c3f44, 0x8a8f96, 0x1b1c1e, 0x6a4a30)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0, 0.2f, 0, 0.14f, 0.2f, 0.6f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.24f, 0.6f, 0.08f, 0.7f, 0.08f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Accent, 0, 0.05f, -0.18f, 0.11f, 0.28f, 0.14f, 18)
        .Add(Shape.Box, Joint.Root, Slot.Accent, 0, 0.18f, -0.5f, 0.12f, 0.18f, 0.34f)
        .Add(Shape.Box, Joint.Root, Slot.Light, 0, 0.33f, 0.05f, 0.06f, 0.06f, 0.3f)
        .Build();

    // A low open-wheel racer: long nose, wings front and back, fat tyres.
    static ModelDef RaceCar() => new ModelBuilder().Palette(0xd62d20, 0xf2f2f2, 0x1c1c1e, 0x111113).Shadow(1.4f)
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
    static ModelDef Truck() => new ModelBuilder().Palette(0x2e6fd0, 0xdcdcdc, 0x26323e, 0x1c1c1e, 0xfff2b0).Shadow(2.2f)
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

    // A blue bottle with a flame on its label.
    static ModelDef Nitrous() => new ModelBuilder().Palette(0x2f7fd8, 0xe8eef5, 0x1b2a3a, 0, 0xff8a2a)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.5f, 0, 0.42f, 0.9f, 0.42f)
        .Add(Shape.Sphere, Joint.Root, Slot.Main, 0, 0.95f, 0, 0.42f, 0.3f, 0.42f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 1.12f, 0, 0.14f, 0.2f, 0.14f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Light, 0, 0.5f, 0, 0.44f, 0.3f, 0.44f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Glow, 0, 0.5f, -0.22f, 0.16f, 0.24f, 0.04f)
        .Build();

    // A horseshoe magnet: red arms, silver tips.
    static ModelDef Magnet() => new ModelBuilder().Palette(0xd0302a, 0xd8dde3, 0x5a1512)
        .Add(Shape.Torus, Joint.Root, Slot.Main, 0, 0.35f, 0, 0.8f, 0.8f, 0.6f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Main, -0.3f, 0.7f, 0, 0.2f, 0.5f, 0.24f)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0.3f, 0.7f, 0, 0.2f, 0.5f, 0.24f)
        .Add(Shape.Box, Joint.Root, Slot.Light, -0.3f, 1.02f, 0, 0.21f, 0.16f, 0.25f)
        .Add(Shape.Box, Joint.Root, Slot.Light, 0.3f, 1.02f, 0, 0.21f, 0.16f, 0.25f)
        .Build();

    // A stopwatch for weapon time: a round face, a crown and two hands.
    static ModelDef Stopwatch() => new ModelBuilder().Palette(0xe0b040, 0xf6f3ea, 0x2a2a2c)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.5f, 0, 0.9f, 0.18f, 0.9f, 90)
        .Add(Shape.Cylinder, Joint.Root, Slot.Light, 0, 0.5f, -0.08f, 0.76f, 0.06f, 0.76f, 90)
        .Add(Shape.Box, Joint.Root, Slot.Main, 0, 1.0f, 0, 0.14f, 0.16f, 0.14f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0, 0.64f, -0.12f, 0.04f, 0.28f, 0.02f)
        .Add(Shape.Box, Joint.Root, Slot.Dark, 0.1f, 0.5f, -0.12f, 0.2f, 0.04f, 0.02f)
        .Build();

    // An oil barrel with two hoops.
    static ModelDef Barrel() => new ModelBuilder().Palette(0xb8452c, 0xd9d4c8, 0x5a2216).Shadow(0.6f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Main, 0, 0.6f, 0, 0.8f, 1.2f, 0.8f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.3f, 0, 0.83f, 0.08f, 0.83f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.9f, 0, 0.83f, 0.08f, 0.83f)
        .Add(Shape.Cylinder, Joint.Root, Slot.Light, 0, 1.2f, 0, 0.7f, 0.02f, 0.7f)
        .Build();

    // A five-pointed star standing on a short post.
    static ModelDef Star() => new ModelBuilder().Palette(0xf4c430, 0xfff1a8, 0x7a5a10, 0, 0xffe27a)
        .Add(Shape.Cylinder, Joint.Root, Slot.Dark, 0, 0.3f, 0, 0.12f, 0.6f, 0.12f)
        .Add(Shape.Sphere, Joint.Root, Slot.Glow, 0, 1.05f, 0, 0.34f, 0.34f, 0.18f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, 0, 1.38f, 0, 0.26f, 0.42f, 0.14f)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, 0.32f, 1.15f, 0, 0.26f, 0.42f, 0.14f, 0, 0, -72)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, -0.32f, 1.15f, 0, 0.26f, 0.42f, 0.14f, 0, 0, 72)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, 0.2f, 0.77f, 0, 0.26f, 0.42f, 0.14f, 0, 0, -144)
        .Add(Shape.Pyramid, Joint.Root, Slot.Main, -0.2f, 0.77f, 0, 0.26f, 0.42f, 0.14f, 0, 0, 144)
        .Build();
}
