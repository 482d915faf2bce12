using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The den behind the menus: a patch of ground, trees, rocks, a fire, the resting pack and the show rock.</summary>
public static class MenuBackdrop
{
    public static readonly Vector3 DenCentre = new(3.7f, 0f, 36f);
    public static readonly Vector3 TitleView = new(3.7f, 21f, 64f);
    static readonly Vector3 ShowRock = new(3.7f, 0f, 41f);
    static readonly string[] Furs = WolfFurs.Names;

    /// <summary>Builds the den; returns the three wolves on the show rock (hidden), one per wolf index.</summary>
    public static GameObject[] Build(Scene scene)
    {
        scene.World.SkyColor = new Color(0.98f, 0.72f, 0.5f);

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Rotation.Euler(40f, -30f, 0f);
        sun.Add<Light>(l => { l.Type = LightType.Directional; l.Color = new(1f, 0.9f, 0.78f); l.Intensity = 1.1f; });

        var ground = scene.Create("DenGround", new Vector3(-46f, 0f, -14f));
        var terrain = ground.Add<Terrain>(t => { t.Resolution = 65; t.SizeX = 100f; t.SizeZ = 100f; });
        terrain.Generate(Height);
        ground.Add<TerrainCollider>();

        var rng = new Rng(7);
        for (int i = 0; i < 46; i++)
        {
            float angle = rng.Range(0f, MathF.Tau);
            float r = rng.Range(18f, 44f);
            var p = DenCentre + new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
            if (p.Z > 40f && MathF.Abs(p.X - 3.7f) < 22f) continue;   // keep the view from the show rock open
            Place(scene, terrain, "Tree", ModelKind.Tree, p, new(2.6f, rng.Range(7f, 11f), 2.6f), new(0.2f, 0.42f, 0.24f), rng.Range(0f, 360f));
        }
        for (int i = 0; i < 14; i++)
        {
            float angle = rng.Range(0f, MathF.Tau);
            float r = rng.Range(8f, 20f);
            var p = DenCentre + new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r * 0.6f);
            if (p.Z > 38f && MathF.Abs(p.X - 3.7f) < 14f) continue;
            float s = rng.Range(1f, 2.6f);
            Place(scene, terrain, "Rock", ModelKind.Rock, p, new(s * 1.4f, s, s * 1.2f), new(0.52f, 0.5f, 0.5f), rng.Range(0f, 360f));
        }

        var fire = Place(scene, terrain, "DenFire", ModelKind.Torch, DenCentre + new Vector3(-1.5f, 0f, -1f), new(0.8f, 1.2f, 0.8f), new(1f, 0.6f, 0.25f), 0);
        fire.Add<Light>(l => { l.Type = LightType.Point; l.Color = new(1f, 0.6f, 0.3f); l.Intensity = 1.6f; l.Range = 14f; });
        fire.Add<AudioSource>(a => { a.Clip = SoundBank.Ambience; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.4f; });
        fire.Add<ChangeAudioVolume>(c => c.volumeVar = 0.4f);

        // The pack resting around the fire, seen from the title screen.
        var resting = new[] { new Vector3(-8.5f, 0f, 1f), new Vector3(-4.5f, 0f, -4.5f), new Vector3(4.6f, 0f, -4f) };
        for (int i = 0; i < 3; i++)
            Wolf(scene, "DenWolf" + Furs[i], i, Ground(terrain, DenCentre + resting[i]), 150f + 30f * i, true);
        // One of them answers the arrow keys and the game pad while the title screen is up.
        scene.FindAny("DenWolf" + Furs[2])!.Add<Player>(p => { p.moveSpeed = 2f; p.rotationSpeed = 45f; });

        // A flat stone for a stage: the show camera looks down over it at the whole wolf, nothing in front of it. The
        // wolf on show stands twice life size, so it fills the middle of the screen from where the show camera is.
        var size = new Vector3(2.6f, 0.6f, 2.2f);
        var rock = Place(scene, terrain, "ShowRock", ModelKind.Rock, ShowRock, size, new(0.58f, 0.55f, 0.52f), 0);
        // The rock's crown: its shape rises to 0.95 of its size, and the shown wolf stands right on it.
        var top = rock.Transform.Position + new Vector3(0f, size.Y * 0.95f, 0f);
        var shown = new GameObject[3];
        for (int i = 0; i < 3; i++) shown[i] = Wolf(scene, "ShowWolf" + Furs[i], i, top, ShowYaw, false, ShowScale);
        return shown;
    }

    /// <summary>How the wolf on the stage stands: turned to show its side and face, at this size.</summary>
    public const float ShowYaw = 35f, ShowScale = 2f;

    /// <summary>
    /// The wolf the player has chosen, standing on the stage while the title screen is up (under it, so it goes
    /// when the title screen does and the wolf selection's own wolf takes the stage).
    /// </summary>
    public static GameObject TitleWolf(Scene scene, GameObject titleScreen, Vector3 stageTop)
    {
        var wolf = Wolf(scene, "TitleWolf", 0, stageTop, ShowYaw, true, ShowScale);
        wolf.Transform.SetParent(titleScreen.Transform, worldPositionStays: true);
        wolf.Add<gamePlaySelecctedWolf>(w => w.mesh = Furs);
        return wolf;
    }

    static float Height(float x, float z)
    {
        float dx = x - DenCentre.X, dz = z - DenCentre.Z;
        float rim = MathF.Max(0f, MathF.Sqrt(dx * dx + dz * dz) - 24f) * 0.28f;
        return 14f + 1.3f * Perlin.Noise(x * 0.07f, z * 0.07f) + rim;
    }

    static Vector3 Ground(Terrain t, Vector3 p) => new(p.X, t.SampleHeight(p), p.Z);

    static GameObject Place(Scene scene, Terrain terrain, string name, ModelKind kind, Vector3 p, Vector3 size, Color tint, float yaw)
    {
        var go = scene.Create(name, Ground(terrain, p));
        go.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        go.Add<Model>(m => { m.Kind = kind; m.Size = size; m.Tint = tint; });
        return go;
    }

    static GameObject Wolf(Scene scene, string name, int fur, Vector3 p, float yaw, bool active, float scale = 1f)
    {
        var go = scene.Create(name, p, active: active);
        go.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        go.Transform.LocalScale = new Vector3(scale);
        go.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = Furs[fur]; m.Size = new(0.7f, 1.1f, 1.8f); });
        go.Add<ClipAnimation>(a => { a.AddClip("Idled", 2.4f, WrapMode.Loop); a.DefaultClip = "Idled"; });
        return go;
    }
}
