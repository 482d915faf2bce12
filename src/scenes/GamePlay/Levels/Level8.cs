using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 8, rescue in the dark forest. The sun stays off. Two hikers wait among the trees, each with a lantern,
/// calling for help; the wolf stays beside each until they are safe. The portal at the cave mouth puts the wolf in
/// the cave, where two more hikers wait one after the other; the second one's rescue opens the way out, and
/// walking out wins. The arrow over the wolf points at whoever still waits.
/// </summary>
sealed class Level8() : LevelDefinition(8, new("night", -110, 95, 45), new(0, -34, 0), countdown: 50, missionBonus: 2000,
    objective: "Follow the arrow through the dark forest to each lost hiker and stay beside them until they are safe. " +
               "Then take the cave, rescue the hikers inside and walk out by the exit.")
{
    // Places on the ground, as offsets from the level's centre.
    public static readonly Vector2 Hiker1At = new(-16, -16);
    public static readonly Vector2 Hiker2At = new(18, -6);
    public static readonly Vector2 PortalAt = new(0, 8);
    public static readonly Vector2 SecondAt = new(0, 20);
    public static readonly Vector2 Hiker3At = new(-14, 32);
    public static readonly Vector2 Hiker4At = new(14, 36);
    public static readonly Vector2 ExitAt = new(0, 40);

    /// <summary>The cave: a walled, roofed hollow north of the forest, reached only through the portal.</summary>
    const float CaveLeft = -25f, CaveRight = 25f, CaveSouth = 14f, CaveNorth = 44f;

    public const float SurvivorVolume = 4f;

    static readonly Color Lantern = new(1f, 0.62f, 0.28f);
    static readonly Color PortalGlow = new(0.62f, 0.45f, 1f);
    static readonly Color Moon = new(0.55f, 0.68f, 1f);

    public override void Build(LevelBuild level)
    {
        // In this order: the arrow points at the first hiker still waiting.
        var hikers = new[]
        {
            Hiker(level, "Hiker1", Hiker1At, 135f, "Jo", SoundBank.Survivor, 0.3f, active: true),
            Hiker(level, "Hiker2", Hiker2At, -120f, "Kim", SoundBank.SurvivorHelp, 0.3f, active: true),
            Hiker(level, "Hiker3", Hiker3At, 150f, "Ada", SoundBank.SurvivorHey, 0.22f, active: true),
            Hiker(level, "Hiker4", Hiker4At, 200f, "Sam", SoundBank.SurvivorHelp, 0.25f, active: false),
        };

        // The forest pair stand and call; the pair in the cave wave until they are found, then walk off.
        foreach (var still in new[] { hikers[0], hikers[1] })
        {
            var light = still.Transform.Find("light")!.GameObject;
            still.Add<HelpHim>(h => { h.light = light; h.Servivors = hikers; });
        }

        var exit = Exit(level);
        Chained(hikers[3], exit);
        Chained(hikers[2], hikers[3]);

        // The sun stays off in this level. A faint moon keeps the scene a night rather than a plain day (a scene
        // with no directional light at all is drawn as day) and leaves the lanterns and the portal to light it.
        var moon = level.Scene.Create("Moon", level.Root);
        moon.Transform.Rotation = Rotation.Euler(62f, 150f, 0f);
        moon.Add<Light>(l => { l.Type = LightType.Directional; l.Color = Moon; l.Intensity = 0.1f; });

        var portal = Portal(level);
        Cave(level);
        Forest(level);
        var overWolf = Arrow(level);

        // The way, in the order the rescue goes: the forest's hikers, the portal, the cave's hikers, the way out.
        var guide = PointerArrow.Guide(level, "RescuePointer", () =>
        {
            for (int i = 0; i < 2; i++) if (Waiting(hikers[i])) return hikers[i];
            if (portal.ActiveInHierarchy) return portal;
            for (int i = 2; i < hikers.Length; i++) if (Waiting(hikers[i])) return hikers[i];
            return exit.ActiveInHierarchy ? exit : null;
        });
        guide.overWolf = overWolf;
        overWolf.guided = true;
        // While the wolf stays by a hiker, the stay counts up to the rescue, so waiting there reads as doing something.
        // each hiker's stay counter, found once: the line asks for them every frame
        var stays = new Func<float>[hikers.Length];
        for (int i = 0; i < hikers.Length; i++)
        {
            var help = hikers[i].GetComponent<HelpHim>();
            var wave = hikers[i].GetComponent<AnimControllor>();
            stays[i] = help != null ? () => help.counter : wave != null ? () => wave.counter : () => 0f;
        }
        Progress.Lines(level, Progress.Distance("Exit", () => Progress.Metres(level.Game.Player, exit), () => exit.ActiveInHierarchy),
            Progress.Count("Stay by the hiker", () => StaySeconds(hikers, stays), StayTotal, () => StaySeconds(hikers, stays) > 0), Progress.Count("Hikers", () =>
        {
            int safe = 0;
            foreach (var h in hikers) if (h.CompareTag("served")) safe++;
            return safe;
        }, hikers.Length));
    }

    static bool Waiting(GameObject hiker) => hiker.ActiveInHierarchy && hiker.CompareTag("servivor");

    /// <summary>Whole seconds of the stay a rescue takes (its progress must pass the threshold).</summary>
    public static readonly int StayTotal = (int)MathF.Ceiling(SurvivorRescue.Threshold / Sniff.Rate);

    /// <summary>Whole seconds the wolf has stayed by the hiker it is with; 0 when it is with none.</summary>
    static int StaySeconds(GameObject[] hikers, Func<float>[] stays)
    {
        float most = 0f;
        for (int i = 0; i < hikers.Length; i++)
            if (Waiting(hikers[i])) most = MathF.Max(most, stays[i]());
        return Math.Min(StayTotal, (int)(most / Sniff.Rate));
    }

    /// <summary>A hiker calling for help from its own voice, a lantern beside them, a trigger volume to stay in.</summary>
    static GameObject Hiker(LevelBuild level, string name, Vector2 at, float yaw, string jacket, AudioClip call, float volume, bool active)
    {
        var scene = level.Scene;
        var hiker = scene.Create(name, level.Ground(at.X, at.Y), level.Root, active);
        hiker.Tag = "servivor";
        hiker.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        hiker.Add<Model>(m => { m.Kind = ModelKind.Hiker; m.Material = jacket; m.Size = new Vector3(0.8f, 2f, 0.6f); });
        hiker.Add<Scent>(sc => sc.color = Scent.People);
        hiker.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(SurvivorVolume, 3f, SurvivorVolume); b.Center = new Vector3(0, 1.5f, 0); });
        WolfRig.StandingBody(hiker, 0.3f, 1.9f);
        hiker.Add<AudioSource>(a => { a.Clip = call; a.Loop = true; a.PlayOnAwake = true; a.Volume = volume; });

        // The lantern stands on the ground at the hiker's side; its light goes out with the rescue.
        var light = scene.Create("light", hiker);
        light.Transform.LocalPosition = new Vector3(0.7f, 0, 0.35f);
        light.Add<Model>(m => { m.Kind = ModelKind.Torch; m.Size = new Vector3(0.5f, 1.2f, 0.5f); m.CastShadows = false; });
        var glow = scene.Create("LanternLight", light);
        glow.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        glow.Add<Light>(l => { l.Type = LightType.Point; l.Color = Lantern; l.Intensity = 1.5f; l.Range = 9f; });
        return hiker;
    }

    static void Chained(GameObject hiker, GameObject next)
    {
        var light = hiker.Transform.Find("light")!.GameObject;
        hiker.Add<Animator>(a => a.SetBool("help", true));
        hiker.Add<AnimControllor>(a => { a.light = light; a.nextServivor = next; });
    }

    /// <summary>The way out of the cave: shut until the last hiker is safe, then lit, and walking in wins.</summary>
    static GameObject Exit(LevelBuild level)
    {
        var scene = level.Scene;
        var exit = scene.Create("Exit", level.Ground(ExitAt.X, ExitAt.Y), level.Root, active: false);
        exit.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(5f, 3f, 4f); b.Center = new Vector3(0, 1.5f, 0); });
        exit.Add<gameOver>();
        exit.Add<NoticeWhenShown>(n => n.message = "All safe! Now to the exit.");
        var marker = scene.Create("ExitMarker", exit);
        marker.Add<Model>(m => { m.Kind = ModelKind.Marker; m.Tint = Moon; m.Size = new Vector3(1.6f); m.CastShadows = false; });
        var moon = scene.Create("ExitLight", exit);
        moon.Transform.LocalPosition = new Vector3(0, 3f, 1.5f);
        moon.Add<Light>(l => { l.Type = LightType.Point; l.Color = Moon; l.Intensity = 1.6f; l.Range = 12f; });
        return exit;
    }

    /// <summary>The portal at the cave mouth, its glow (off until play goes live), and where it puts the wolf.</summary>
    static GameObject Portal(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;
        var at = level.Ground(PortalAt.X, PortalAt.Y);

        var second = scene.Create("secondPosition", level.Ground(SecondAt.X, SecondAt.Y), root);
        var glow = scene.Create("direcctionLight", at + new Vector3(0, 3.2f, -2.5f), root);
        glow.Add<Light>(l => { l.Type = LightType.Point; l.Color = PortalGlow; l.Intensity = 2.2f; l.Range = 16f; });

        // The omega of the pack sheltered in the cave; going through makes it a target.
        var omega = scene.Create("omega", level.Ground(-7, 24), root);
        omega.Tag = "omega";
        omega.Transform.Rotation = Rotation.Euler(0, 140f, 0);
        omega.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = "Max"; m.Size = WolfRig.WolfSize; });
        WolfRig.Body(omega);
        omega.Add<ClipAnimation>(a => a.AddClip("idle1", 2.4f));
        omega.Add<Scent>(sc => sc.color = Scent.Pack);

        var portal = scene.Create("Portal", at, root);
        portal.Add<Model>(m => { m.Kind = ModelKind.Portal; m.Size = new Vector3(3f, 3.2f, 0.6f); m.CastShadows = false; });
        portal.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2.6f, 3f, 1.2f); b.Center = new Vector3(0, 1.5f, 0); });
        portal.Add<SwitchingScene>(p => { p.secondPosition = second; p.direcctionLight = glow; p.omega = omega; });

        // The mouth around it: two crags and a lintel against the cave's south wall.
        GamePlayWorld.Rock(scene, root, "CaveMouthLeft", at + new Vector3(-3.4f, -0.3f, 2.5f), new Vector3(3f, 6f, 4f), 8f);
        GamePlayWorld.Rock(scene, root, "CaveMouthRight", at + new Vector3(3.4f, -0.3f, 2.5f), new Vector3(3f, 6f, 4f), -10f);
        GamePlayWorld.Rock(scene, root, "CaveMouthTop", at + new Vector3(0, 4.6f, 3f), new Vector3(9f, 2.2f, 4f), 0f);
        return portal;
    }

    /// <summary>Walls of overlapping crags all round and slabs overhead: nothing gets in or out but by the portal and the exit.</summary>
    static void Cave(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;
        var rng = new Rng(0x0CA7E8);
        for (float x = CaveLeft; x <= CaveRight; x += 6.25f)
        {
            Crag(level, rng, x, CaveSouth, new Vector3(9.5f, 7.5f, 5f));
            Crag(level, rng, x, CaveNorth, new Vector3(9.5f, 7.5f, 5f));
        }
        for (float z = CaveSouth; z <= CaveNorth; z += 6f)
        {
            Crag(level, rng, CaveLeft - 1.5f, z, new Vector3(5f, 7.5f, 9.5f));
            Crag(level, rng, CaveRight + 1.5f, z, new Vector3(5f, 7.5f, 9.5f));
        }
        float floor = level.Ground(0, (CaveSouth + CaveNorth) / 2).Y;
        for (float x = -18f; x <= 18f; x += 12f)
            for (float z = 19f; z <= 40f; z += 10.5f)
                GamePlayWorld.Rock(scene, root, "CaveRoof", new Vector3(level.Root.Transform.Position.X + x, floor + 7.2f, level.Root.Transform.Position.Z + z),
                    new Vector3(15f, 2.4f, 13f), rng.Range(0f, 360f));
        // Loose boulders on the floor, off the hikers' spots and the way between them.
        Vector2[] boulders = { new(-20, 22), new(21, 24), new(4, 27), new(20, 41), new(-21, 41) };
        foreach (var b in boulders)
            GamePlayWorld.Rock(scene, root, "CaveBoulder", level.Ground(b.X, b.Y) - new Vector3(0, 0.3f, 0), new Vector3(2.2f, 1.4f, 2f), rng.Range(0f, 360f));
    }

    static void Crag(LevelBuild level, Rng rng, float dx, float dz, Vector3 size)
    {
        var at = level.Ground(dx, dz) - new Vector3(0, 0.6f, 0);
        GamePlayWorld.Rock(level.Scene, level.Root, "CaveWall", at, size * rng.Range(0.95f, 1.1f), rng.Range(-6f, 6f));
    }

    /// <summary>Dark pines between the start and the cave, kept off the ways between the hikers and the portal.</summary>
    static void Forest(LevelBuild level)
    {
        var scene = level.Scene;
        var trees = scene.Create("DarkForest", level.Root);
        Vector2 start = new(level.Level.Start.Dx, level.Level.Start.Dz);
        Vector2[] route = { start, Hiker1At, Hiker2At, PortalAt, start, Hiker2At };
        Vector2[] keepClear = { start, Hiker1At, Hiker2At, PortalAt, start + new Vector2(7f, -11f) };
        var rng = new Rng(0xDA4CF0);
        int placed = 0;
        for (int i = 0; i < 400 && placed < 70; i++)
        {
            var p = new Vector2(rng.Range(-44f, 44f), rng.Range(-44f, 9f));
            if (p.Length() > 44f || MathF.Abs(p.X) < 30f && p.Y > 3f) continue;
            if (Near(p, keepClear, 6.5f) || NearPath(p, route, 4.5f)) continue;
            float s = rng.Range(0.85f, 1.3f);
            var tree = scene.Create("Tree", level.Ground(p.X, p.Y) - new Vector3(0, 0.2f, 0), trees);
            tree.Transform.Rotation = Rotation.Euler(0, rng.Range(0f, 360f), 0);
            tree.Transform.LocalScale = new Vector3(s);
            tree.Add<Model>(m => { m.Kind = ModelKind.Tree; m.Material = "Pine"; m.Tint = new Color(0.5f, 0.55f, 0.58f); m.Size = new Vector3(3f, 9f, 3f); });
            tree.Add<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 9f; c.Center = new Vector3(0, 4.5f, 0); });
            placed++;
        }
    }

    static bool Near(Vector2 p, Vector2[] spots, float r)
    {
        foreach (var s in spots) if (Vector2.Distance(p, s) < r) return true;
        return false;
    }

    static bool NearPath(Vector2 p, Vector2[] route, float r)
    {
        for (int i = 0; i + 1 < route.Length; i++)
        {
            var a = route[i];
            var ab = route[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(p, a + ab * t) < r) return true;
        }
        return false;
    }

    /// <summary>The arrow over the wolf, turned to the hiker still waiting (unseen), with a faint light so the wolf reads in the dark.</summary>
    static PlayerArrowLookAt Arrow(LevelBuild level)
    {
        var scene = level.Scene;
        var start = level.Ground(level.Level.Start.Dx, level.Level.Start.Dz);
        var arrow = scene.Create("Arrow", start + new Vector3(0, 1.2f, 0), level.Root);
        // The arrow turns to the guide's target but is not drawn: the gold arrow of the HUD shows the same way, and
        // two pointers at once read as two ways. Its shape's place stays (the portal still puts it away on the pass),
        // and the light goes on with the wolf.
        var shape = scene.Create("ArrowShape", arrow);
        level.Root.Transform.Find("Portal")!.GameObject.GetComponent<SwitchingScene>()!.hideOnPass = shape;
        arrow.Add<KeepOverWolf>(k => k.height = 1.2f);
        var look = arrow.Add<PlayerArrowLookAt>();
        var light = scene.Create("WolfLight", arrow);
        light.Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(0.75f, 0.82f, 1f); l.Intensity = 0.6f; l.Range = 6f; });
        return look;
    }
}
