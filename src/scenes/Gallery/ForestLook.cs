/*
 * Builds the whole forest in one pass, varied by the mood. The terrain is generated first because
 * the pool, plants, animals and camera take their heights from it. Plants are scattered from a
 * random source with a fixed seed, so builds can be compared with each other. The stream's centre
 * line, x = 8 sin(0.03 z), is written out in the terrain, the pool and the scatter test, and these
 * must change together.
 */
using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// A level-sized stretch of forest with a stream, the pack and some prey, by day, by night or with the sun off and a
/// torch lit. For reviewing the world's look and for measuring the frame rate of a full view.
/// </summary>
public static class ForestLook
{
    /// <summary>
    /// SunOff shares the night values for the sun's angle, colour and strength, but the light is
    /// then disabled; its sky colour is its own.
    /// </summary>
    public enum Mood { Day, Night, SunOff }

    public static void Build(Scene scene, Mood mood)
    {
        var world = scene.World;
        world.SkyColor = mood == Mood.Day ? new Color(0.62f, 0.78f, 0.95f) : mood == Mood.Night ? new Color(0.12f, 0.17f, 0.32f) : new Color(0.1f, 0.1f, 0.14f);
        var ground = scene.Create("Terrain", new Vector3(-150, 0, -150));
        var terrain = ground.Add<Terrain>(t => { t.Resolution = 129; t.SizeX = 300; t.SizeZ = 300; });
        terrain.Generate((x, z) =>
        {
            float hills = 9f * Perlin.Noise(x * 0.012f + 3f, z * 0.012f + 7f) + 2.5f * Perlin.Noise(x * 0.05f, z * 0.05f);
            // A bell-shaped trench, 3.5 deep on the centre line; 6 units to the side it is down to
            // 3.5/e, about 1.3.
            float stream = MathF.Exp(-MathF.Pow((x - 8f * MathF.Sin(z * 0.03f)) / 6f, 2f)) * 3.5f;
            // Beyond z = 60 the ground climbs one unit in four: z = 140 adds 20.
            float far = MathF.Max(0f, z - 60f) * 0.25f;
            return hills - stream + far;
        });
        ground.Add<TerrainCollider>();

        // a pool where the stream bed runs past the clearing
        var pool = new Vector3(8f * MathF.Sin(30 * 0.03f), 0, 30);
        var water = scene.Create("Stream", new Vector3(pool.X, terrain.SampleHeight(pool) + 1.6f, pool.Z));
        water.Add<Model>(m => { m.Kind = ModelKind.Water; m.Size = new Vector3(12, 1, 22); });

        var sun = scene.Create("Sun", new Vector3(0, 50, 0));
        sun.Transform.Rotation = Rotation.Euler(mood == Mood.Day ? 42f : 60f, -40f, 0);
        sun.Add<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = mood == Mood.Day ? new Color(1f, 0.95f, 0.85f) : new Color(0.55f, 0.65f, 1f);
            l.Intensity = mood == Mood.Day ? 1f : 0.35f;
        });
        if (mood == Mood.SunOff) sun.GetComponent<Light>()!.Enabled = false;

        var rng = new Rng(11);
        for (int i = 0; i < 420; i++)
        {
            var p = new Vector3(rng.Range(-140, 140) + rng.Value, 0, rng.Range(-60, 140) + rng.Value);
            // Keeps plants off the stream and out of the clearing where the camera and animals
            // stand. A rejected spot skips the later draws for turn and size, so changing this
            // test also moves the plants that follow.
            if (MathF.Abs(p.X - 8f * MathF.Sin(p.Z * 0.03f)) < 9f || (MathF.Abs(p.X) < 14f && p.Z < 30f && p.Z > -20f)) continue;
            // Rock is tested first, so index 15 is a rock although 3 divides it. Rejected spots
            // aside, 15 indexes in a row give 3 rocks, 4 bushes and 8 trees.
            var kind = i % 5 == 0 ? ModelKind.Rock : i % 3 == 0 ? ModelKind.Bush : ModelKind.Tree;
            p.Y = terrain.SampleHeight(p);
            var o = scene.Create(kind.ToString(), p);
            o.Transform.Rotation = Rotation.Euler(0, rng.Range(0, 360), 0);
            o.Transform.LocalScale = new Vector3(0.8f + 0.6f * rng.Value);
            o.Add<Model>(m => { m.Kind = kind; m.Size = kind == ModelKind.Rock ? new Vector3(1.4f, 0.85f, 1.1f) : new Vector3(3f, 5f, 3f); });
        }

        Animal(scene, terrain, ModelKind.Wolf, "Leo", new Vector3(0, 0, 6), 0, "Run");
        Animal(scene, terrain, ModelKind.Wolf, "Dommy", new Vector3(-3, 0, 9), 20, "walk");
        Animal(scene, terrain, ModelKind.Wolf, "Max", new Vector3(3.5f, 0, 10), -25, "Idled");
        Animal(scene, terrain, ModelKind.Rabbit, "", new Vector3(1.5f, 0, 15), 200, "run");
        Animal(scene, terrain, ModelKind.Stag, "", new Vector3(-9, 0, 24), 120, "Eating01");
        // The returned object already has its ground height, so the light ends up 1.6 above the
        // torch's base.
        var torch = Animal(scene, terrain, ModelKind.Torch, "", new Vector3(-4.5f, 0, 4), 0, null);
        scene.Create("Torch Light", torch.Transform.Position + new Vector3(0, 1.6f, 0))
             .Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.62f, 0.28f); l.Intensity = 1.6f; l.Range = 9f; });
        Animal(scene, terrain, ModelKind.Marker, "", new Vector3(6, 0, 18), 0, null);

        var cam = scene.Create("MainCamera", new Vector3(0, terrain.SampleHeight(new Vector3(0, 0, -4)) + 4.2f, -4));
        cam.Tag = "MainCamera";
        cam.Add<Camera>(c => { c.FieldOfView = 60f; c.Far = 500f; });
        cam.Transform.LookAt(new Vector3(0, terrain.SampleHeight(new Vector3(0, 0, 12)) + 0.8f, 12));
    }

    /// <summary>
    /// Puts one model on the ground, whatever height the caller gave. The skin serves as both
    /// object name and material; an empty one leaves the kind as the name. A null clip adds no
    /// animation.
    /// </summary>
    static GameObject Animal(Scene scene, Terrain terrain, ModelKind kind, string skin, Vector3 at, float yaw, string? clip)
    {
        at.Y = terrain.SampleHeight(at);
        var o = scene.Create(skin.Length > 0 ? skin : kind.ToString(), at);
        o.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        o.Add<Model>(m => { m.Kind = kind; m.Material = skin; m.Size = new Vector3(2f); });
        if (clip != null) o.Add<ClipAnimation>().AddClip(clip, 1f);
        return o;
    }
}
