/*
 * Lays out the gallery: camera, sun and ground first, then one model per ModelKind on a grid, with
 * extra wolves and a seated person in rows before and behind. Place gives each model its label and
 * a GalleryCycler, which steps through the names from ClipsOf and rewrites the label. The terrain
 * must be generated before any model is placed, since heights are sampled from it.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Every model kind side by side on a small meadow, each cycling through its clips with its name and clip shown
/// above it. It is how we review the look.
/// </summary>
public static class GalleryScene
{
    public const float Spacing = 5.5f;
    /// <summary>
    /// The extra rows use half steps of Spacing, which line up with the grid only while this count
    /// is even.
    /// </summary>
    public const int Columns = 6;

    /// <summary>The clips (or animator flags, for people) each kind shows, by the names the scenes use.</summary>
    public static string[] ClipsOf(ModelKind kind) => kind switch
    {
        ModelKind.Wolf => new[] { "Idled", "walk", "Run", "Attack Jump", "Attack", "Attack2", "Eating", "Smell", "Barking", "Fight Idle", "Hit Up", "Death01",
            "Rest", "idle1", "Traping", "Eating01" },
        ModelKind.Rabbit => new[] { "idle1", "idle2", "run", "Eating", "idleEat", "death" },
        ModelKind.Stag => new[] { "Idled", "Walk", "Run", "Eating01", "death" },
        ModelKind.Goat => new[] { "idle1", "walk", "run", "Eating", "death" },
        ModelKind.Lion => new[] { "Idled", "walk", "Run", "roar", "Attack Jump", "Death01" },
        ModelKind.Elephant => new[] { "Idled", "walk", "TuskComboAttack", "idleEat", "Death01" },
        ModelKind.Human => new[] { "help", "walk", "IDleWalk", "IDleTyping", "BombFixing", "IDleRun", "IDleDie", "sit on stair" },
        ModelKind.Hiker => new[] { "help", "walk", "stand" },
        _ => Array.Empty<string>(),
    };

    public static void Build(Scene scene)
    {
        var cam = scene.Create("MainCamera", new Vector3(0, 11.5f, -15f));
        cam.Tag = "MainCamera";
        cam.Add<Camera>(c => { c.FieldOfView = 60f; c.Far = 400f; });
        cam.Transform.LookAt(new Vector3(0, 0.4f, 8.6f));
        // A gentle hand-held sway: the shake the lion's stalk uses, at a size that keeps the models easy to study.
        cam.Add<CameraShake>(c => { c.bigRadius = 0.25f; c.smallRadius = 0.04f; });

        var sun = scene.Create("Sun", new Vector3(0, 30, 0));
        sun.Transform.Rotation = Rotation.Euler(48f, -35f, 0f);
        sun.Add<Light>(l => { l.Type = LightType.Directional; l.Intensity = 1f; l.Color = new Color(1f, 0.96f, 0.88f); });

        var ground = scene.Create("Ground", new Vector3(-40, 0, -30));
        var terrain = ground.Add<Terrain>(t => { t.Resolution = 41; t.SizeX = 80; t.SizeZ = 80; });
        // Low bumps, with the ground rising behind z = 28 at 0.12 per unit: z = 38 adds 1.2.
        terrain.Generate((x, z) => 0.25f * Perlin.Noise(x * 0.08f, z * 0.08f) + (z > 28 ? (z - 28) * 0.12f : 0f));
        ground.Add<TerrainCollider>();

        // A new ModelKind gets a cell with no change here, but shows no clips until ClipsOf has an
        // entry for it.
        var kinds = Enum.GetValues<ModelKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            // Columns run from -2.5 to 2.5 steps: index 7 is column 1 of row 1, so x = -8.25 and z
            // = 5.5. The division for z is done in whole numbers before Spacing is applied.
            float x = (i % Columns - (Columns - 1) / 2f) * Spacing;
            float z = i / Columns * Spacing;
            Place(scene, terrain, kind, kind == ModelKind.Wolf ? "Leo" : "", new Vector3(x, 0, z));
        }
        // the other two wolves on sale, in a row of their own at the back
        Place(scene, terrain, ModelKind.Wolf, "Dommy", new Vector3(0.5f * Spacing, 0, 4 * Spacing));
        // This row is row 4 of the same grid, where its two places match indexes 27 and 29; a list
        // of kinds that long would need the row moved.
        Place(scene, terrain, ModelKind.Wolf, "Max", new Vector3(2.5f * Spacing, 0, 4 * Spacing));
        // the pack's other animals (a rival, the omega, a den dog) and someone sitting on a step, in a row in front
        Place(scene, terrain, ModelKind.Wolf, "Rival", new Vector3(-1.5f * Spacing, 0, -Spacing));
        Place(scene, terrain, ModelKind.Wolf, "Omega", new Vector3(-0.5f * Spacing, 0, -Spacing));
        Place(scene, terrain, ModelKind.Wolf, "Dog", new Vector3(0.5f * Spacing, 0, -Spacing));
        StairSitter(scene, terrain, new Vector3(1.5f * Spacing, 0, -Spacing));

        // Found by the name Place builds for the torch, so the two must agree. With no such object
        // the light is left out.
        var torchLight = scene.FindAny("Gallery Torch");
        if (torchLight != null)
            scene.Create("Torch Light", torchLight.Transform.Position + new Vector3(0, 1.6f, 0))
                 .Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.6f, 0.25f); l.Intensity = 1.2f; l.Range = 6f; });
    }

    // Someone sitting on a step for good: the animator flag is set once at start.
    static void StairSitter(Scene scene, Terrain terrain, Vector3 at)
    {
        at.Y = terrain.SampleHeight(at);
        // The step lies half a unit further from the camera than the person.
        var step = scene.Create("Gallery Stair", at + new Vector3(0, 0, 0.5f));
        step.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = Color.Hex(0x9c948a); m.Size = new Vector3(1.4f, 0.45f, 0.8f); });
        var person = scene.Create("Gallery StairSitter", at);
        person.Transform.Rotation = Rotation.Euler(0, 180f, 0);
        person.Add<Model>(m => { m.Kind = ModelKind.Human; m.Size = new Vector3(2f); });
        person.Add<Animator>();
        person.Add<AnimatorControllers>();
        scene.Create("Gallery StairSitter Label", at + new Vector3(0, 2.5f, 0))
             .Add<Text3D>(t => { t.Text = "sit on stair"; t.CharacterSize = 0.42f; t.Color = Color.White; });
    }

    /// <summary>
    /// Creates one exhibit. The object's name is built from kind and material, as in "Gallery Wolf
    /// Leo", and the label's name from that.
    /// </summary>
    static void Place(Scene scene, Terrain terrain, ModelKind kind, string material, Vector3 at)
    {
        at.Y = terrain.SampleHeight(at);
        var go = scene.Create(material.Length > 0 ? $"Gallery {kind} {material}" : $"Gallery {kind}", at);
        go.Transform.Rotation = Rotation.Euler(0, kind is ModelKind.Arrow ? 90f : 145f, 0);
        float scale = kind switch { ModelKind.House => 0.6f, ModelKind.Car => 0.75f, ModelKind.Elephant => 0.8f, ModelKind.Portal => 0.8f, _ => 1f };
        go.Transform.LocalScale = new Vector3(scale);
        go.Add<Model>(m =>
        {
            m.Kind = kind;
            m.Material = material;
            m.Size = kind switch { ModelKind.Water => new Vector3(4.5f, 1f, 4.5f), ModelKind.Cube or ModelKind.Sphere or ModelKind.Cylinder => new Vector3(1.4f), _ => new Vector3(2f) };
            if (kind is ModelKind.Cube) m.Tint = Color.Hex(0xd9a441);
            if (kind is ModelKind.Sphere) m.Tint = Color.Hex(0x5aa9e6);
            if (kind is ModelKind.Cylinder) m.Tint = Color.Hex(0xb86bd6);
            // Lifts the object only; the label is placed from the unchanged ground position.
            if (kind is ModelKind.Water) go.Transform.Position += new Vector3(0, 0.15f, 0);
        });
        var clips = ClipsOf(kind);
        // People are driven by animator flags, the others by named clips. A kind without clips
        // gets neither component, and its label stays the plain title.
        if (kind is ModelKind.Human or ModelKind.Hiker) go.Add<Animator>();
        else if (clips.Length > 0)
        {
            var anim = go.Add<ClipAnimation>();
            // Matching "eath" catches both "Death01" and "death". A death is 1.6 s long and then
            // holds its last pose; with the cycler's default hold of 2.6 s that pose stays for
            // about a second.
            foreach (var c in clips) anim.AddClip(c, c.Contains("eath") ? 1.6f : 1.2f, c.Contains("eath") ? WrapMode.ClampForever : WrapMode.Loop);
        }
        // These heights are in world units and are not multiplied by scale, so a changed scale
        // needs a new height here too.
        float height = kind switch { ModelKind.Elephant => 3.2f, ModelKind.Stag => 2.9f, ModelKind.House => 3.0f, ModelKind.Portal => 2.8f, ModelKind.Tree => 5.0f, _ => 2.1f };
        var label = scene.Create(go.Name + " Label", at + new Vector3(0, height + 0.4f, 0));
        label.Add<Text3D>(t => { t.Text = material.Length > 0 ? $"{kind} ({material})" : kind.ToString(); t.CharacterSize = 0.42f; t.Color = Color.White; });
        // The label is assigned first because title reads its text, which must be taken before the
        // cycler starts adding clip names to it.
        go.Add<GalleryCycler>(c => { c.label = label.GetComponent<Text3D>()!; c.clips = clips; c.title = c.label.Text; });
    }
}
