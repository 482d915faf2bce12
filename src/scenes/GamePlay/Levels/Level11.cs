using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 11, the town checkpoint. A stranger hides in an alley between the houses; the wolf stands on the gold circle
/// in front of it, sniffing by itself, until it finds him; then he runs round the town to his getaway car, "car1",
/// held at the barrier, and the countdown starts. The wolf catches him with its second attack (F) beside him, or loses
/// when he reaches the car or the countdown runs out. Sniffing
/// the cars at the barrier lets them through: once "car1" has gone, the car moved up behind it is his getaway.
/// </summary>
public sealed class Level11() : LevelDefinition(11, new("town", 195, 165, 50), new(-6, -44, 0), countdown: 100, missionBonus: 2000,
    objective: "Stand on the gold circle by the houses: you sniff out the stranger by yourself, no key. " +
               "Then the clock starts and he runs for his car at the barrier (\"His car\"): run after him with F held (near him, F draws the wolf onto him) and catch him before he gets there or time runs out.")
{
    public override bool SecondAction => true;

    /// <summary>The cars drive north along the road, in the east lane.</summary>
    public const float LaneX = 2.2f;
    /// <summary>Where "car1" stops at the check point: the queue's head, just short of the barrier.</summary>
    public const float CheckZ = -4f;
    public const float BarrierZ = 0f;
    /// <summary>The raised arm's angle about the road's axis; the arm lies towards -x, so it turns up through -80.</summary>
    public const float ArmRaised = -80f;

    public static readonly Vector2 SniffAt = new(13, 30);
    public static readonly Vector2 HideAt = new(21, 30);
    /// <summary>
    /// The stranger's way round the town, as offsets: out of the alley and down the east pavement, in front of the
    /// houses where the wolf can see him, past the end of the queue, across the road, up the west side and back over
    /// to "car1". About 70 s at his speed, pauses included; half the wolf's speed, so a chase straight after him from
    /// the find ends it. (Behind the houses a player lost sight of him at the first corner.)
    /// </summary>
    public static readonly Vector2[] EscapeRoute =
        { new(12, 10), new(11, -40), new(0, -60), new(-10, -30), new(-10, 12), new(0.2f, CheckZ) };
    public const float StrangerSpeed = 3.5f;
    /// <summary>
    /// How far his catch volume reaches round him: the wolf's body inside it while it plays "Attack2" catches him, so a
    /// wolf that runs up beside him and presses F has him, even as he walks on.
    /// </summary>
    public const float CatchReach = 2.2f;
    /// <summary>The height over his feet the gold arrow marks him at.</summary>
    const float StrangerAim = 1f;
    /// <summary>The sniff spot's size: the circle on the ground is as wide as its trigger.</summary>
    public const float SpotSize = 4f;

    /// <summary>Whole seconds of sniffing a progress stands for, as the progress line counts them.</summary>
    public static int SniffSeconds(float progress) => (int)MathF.Round(MathF.Min(progress, SniffingDetection.DetectAt) / Sniff.Rate);

    /// <summary>The queue at the barrier, head first: each car's place along the road before it moves up, and its paint.</summary>
    static readonly (string name, float dz, string paint)[] Queue = { ("car1", -19f, "Red"), ("car2", -34f, "Blue"), ("car3", -49f, "Sun") };

    public override void Build(LevelBuild level)
    {
        var root = level.Root;
        Barrier(level, root);
        // The stranger's getaway is whichever car waits at the check point, so letting one through never ends his escape.
        foreach (var (name, dz, paint) in Queue) Car(level, root, name, dz, paint).Tag = "Destination";
        var stranger = Stranger(level, root);
        var zone = SniffZone(level, root);
        var sniffing = zone.GetComponent<SniffingDetection>()!;
        // The circle until the sniff finds him, the arrow low over it, so it reads where to stand; then the stranger himself,
        // the arrow over his head.
        MissionGuide? guide = null;
        guide = PointerArrow.Guide(level, "StrangerPointer", () =>
        {
            bool found = SniffingDetection.timerStart || !zone.ActiveInHierarchy;
            guide!.pointer.aimHeight = found ? StrangerAim : 0f;
            return found ? stranger : zone;
        }, StrangerAim);
        Progress.Lines(level,
            Progress.Distance("Stranger", () => Progress.Metres(level.Game.Player, stranger), () => SniffingDetection.timerStart),
            Progress.Count("Sniff", () => SniffSeconds(sniffing.counter), SniffSeconds(SniffingDetection.DetectAt)));
        People(level, root);
        Props(level, root);
    }

    // ---- the checkpoint ----

    static void Barrier(LevelBuild level, GameObject root)
    {
        var s = level.Scene;
        var post = s.Create("BarrierPost", level.Ground(5.4f, BarrierZ), root);
        post.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = new Color(0.25f, 0.25f, 0.28f); m.Size = new Vector3(0.35f, 1.2f, 0.35f); });

        var arm = s.Create("BarrierArm", level.Ground(5.4f, BarrierZ) + new Vector3(0, 1.1f, 0), root);
        arm.Tag = "b_move";
        for (int i = 0; i < 4; i++)
        {
            var part = s.Create("ArmBar", arm);
            part.Transform.LocalPosition = new Vector3(-0.7f - 1.4f * i, -0.09f, 0);
            part.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = i % 2 == 0 ? new Color(0.85f, 0.2f, 0.17f) : new Color(0.95f, 0.95f, 0.95f); m.Size = new Vector3(1.4f, 0.18f, 0.18f); });
        }

        var booth = s.Create("Booth", level.Ground(9.5f, BarrierZ - 1f), root);
        booth.Transform.Rotation = Rotation.Euler(0, -90f, 0);
        booth.Transform.LocalScale = new Vector3(0.35f, 0.45f, 0.35f);
        GamePlayWorld.House(booth);

        // The check point: the head of the queue and the shoulder beside it, where the wolf stands to sniff the car.
        var check = s.Create("b_cube", level.Ground(3.8f, CheckZ), root);
        check.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(8f, 3f, 6f); b.Center = new Vector3(0, 1.5f, 0); });
        check.Add<AudioSource>(a => a.Volume = 0.8f);
        check.Add<SniffingCar>(k => { k.audios = SoundBank.Bark; k.Enabled = false; });
        var pad = s.Create("CheckPad", level.Ground(6f, CheckZ) + new Vector3(0, 0.03f, 0), root);
        // painted white, so it is not taken for the gold circle where the wolf sniffs out the stranger
        pad.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.92f, 0.92f, 0.9f); m.Size = new Vector3(2.6f, 0.04f, 3.6f); m.CastShadows = false; });

        var past = s.Create("d_cube", level.Ground(LaneX, 14f), root);
        past.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(5f, 3f, 3f); b.Center = new Vector3(0, 1.5f, 0); });
    }

    static GameObject Car(LevelBuild level, GameObject root, string name, float dz, string paint)
    {
        var car = level.Scene.Create(name, level.Ground(LaneX, dz), root);
        car.Add<Model>(m => { m.Kind = ModelKind.Car; m.Material = paint; m.Size = new Vector3(1.9f, 1.4f, 4.1f); });
        car.Add<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        car.Add<BoxCollider>(b => { b.Size = new Vector3(1.8f, 1.4f, 4f); b.Center = new Vector3(0, 0.7f, 0); });
        car.Add<AudioSource>(a => { a.Clip = SoundBank.Car; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.25f; });
        car.Add<moving_car>(m => { m.axis = "z"; m.b_axis = "z"; m.angle = ArmRaised; });
        return car;
    }

    // ---- the stranger and the sniff zone ----

    static GameObject Stranger(LevelBuild level, GameObject root)
    {
        var s = level.Scene;
        var route = level.Points("EscapeRoute", EscapeRoute, first: 0);

        var table = s.Create("Table", level.Ground(HideAt.X - 1.1f, HideAt.Y), root);
        table.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.45f, 0.3f, 0.18f); m.Size = new Vector3(0.7f, 0.75f, 1.1f); });
        var laptop = s.Create("Laptop", table);
        laptop.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        laptop.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.15f, 0.15f, 0.18f); m.Size = new Vector3(0.35f, 0.05f, 0.45f); });

        var guy = s.Create("Model_Badguy", level.Ground(HideAt.X, HideAt.Y), root);
        guy.Tag = "Enemy";
        guy.Transform.Rotation = Rotation.Euler(0, -90f, 0);   // at his laptop, facing the alley's mouth
        guy.Add<Model>(m => { m.Kind = ModelKind.Human; m.Material = "Badguy"; m.Size = new Vector3(0.6f, 1.9f, 0.4f); });
        guy.Add<Scent>(sc => sc.color = Scent.People);
        WolfRig.StandingBody(guy, 0.3f, 1.9f);
        guy.Add<NavAgent>(a => { a.Speed = StrangerSpeed; a.Radius = 0.4f; a.AngularSpeed = 240f; });
        guy.Add<Animator>().SetBool("IDleTyping", true);
        // What his waypoint walk plays; off while he works and once he is caught, when the animator's flags show.
        guy.Add<ClipAnimation>(a => { a.AddClip("walk", 1.1f).AddClip("idle1", 2f); a.Enabled = false; });
        guy.Add<AudioSource>();
        guy.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = CatchReach; c.Center = new Vector3(0, 1f, 0); });
        guy.Add<EnemyAI>(e => { e.target = route; e.Enabled = false; });
        guy.Add<CollisionDetection>(c => c.enemyDeathSound = SoundBank.Cry);
        guy.Add<EnemyRunFlag>();
        var hint = guy.Add<CatchHint>();
        // holding F near him leans the wolf's run onto him, from any side
        var draw = guy.Add<CatchDraw>(d => d.prey = guy);
        // and the find turns the wolf to him, so the chase starts with him ahead
        var face = guy.Add<FaceTheFind>(f => f.found = guy);
        level.WhenBuilt(() =>
        {
            hint.wolfClips = level.Game.Player?.GetComponentInChildren<ClipAnimation>(true)!;
            draw.wolf = face.wolf = level.Game.Player!;
        });

        // A guide for whoever places the route; hidden when the level starts.
        var end = s.Create("EscapeMarker", route[^1].Transform.Position, root);
        end.Add<Model>(m => { m.Kind = ModelKind.Marker; m.Tint = new Color(1f, 0.3f, 0.3f); m.Size = new Vector3(1.4f, 2f, 1.4f); });
        root.Add<aaarrw>(a => a.aar = end);

        // Where he runs to, marked while he runs: his getaway car waits at the barrier, and reaching it ends the chase.
        // over the car waiting at the check point, in its lane, not over the middle of the road where his way ends
        var getaway = s.Create("GetawayMark", level.Ground(LaneX, CheckZ) + new Vector3(0, 3.4f, 0), root);
        getaway.Transform.Rotation = Rotation.Euler(90f, 0, 0);   // pointing down at the car
        getaway.Add<Model>(m => { m.Kind = ModelKind.Arrow; m.Tint = GamePlayWorld.MarkRed; m.Size = new Vector3(1.2f, 1.2f, 1.5f); m.CastShadows = false; });
        // named, so it is not taken for a second stranger's mark (the arrow points down: its -z is up)
        var carLabel = s.Create("GetawayLabel", getaway);
        carLabel.Transform.LocalPosition = new Vector3(0, 0, -1.6f);
        carLabel.Add<Text3D>(t => { t.Text = "His car"; t.CharacterSize = 0.8f; t.Color = new Color(1f, 0.35f, 0.3f); });
        getaway.SetActive(false);
        root.Add<GetawayMark>(g => { g.fleeing = guy.GetComponent<EnemyAI>()!; g.mark = getaway; });

        // Over his head from the start, so he is never taken for a passer-by, at his laptop or on the run.
        var mark = s.Create("StrangerMark", guy);
        mark.Transform.LocalPosition = new Vector3(0, 2.6f, 0);
        mark.Transform.LocalRotation = Rotation.Euler(90f, 0, 0);   // pointing down at him
        mark.Add<Model>(m => { m.Kind = ModelKind.Arrow; m.Tint = GamePlayWorld.MarkRed; m.Size = new Vector3(0.7f, 0.7f, 0.9f); m.CastShadows = false; });
        mark.Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.3f, 0.25f); l.Intensity = 1.2f; l.Range = 5f; });
        return guy;
    }

    static GameObject SniffZone(LevelBuild level, GameObject root)
    {
        var s = level.Scene;
        var zone = s.Create("SniffZone", level.Ground(SniffAt.X, SniffAt.Y), root);
        zone.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(SpotSize, 3f, SpotSize); b.Center = new Vector3(0, 1.5f, 0); });
        // First: the find; second-to-last, a second later: the alarm as he runs; last: the wolf sniffing.
        foreach (var clip in new[] { SoundBank.Bark, SoundBank.Alarm, SoundBank.Sniff })
            zone.Add<AudioSource>(a => { a.Clip = clip; a.PlayOnAwake = true; a.Enabled = false; });
        zone.Add<SniffingDetection>();
        zone.Add<SniffSpotHint>();

        // Where to stand: a gold circle on the ground as wide as the spot, just over the grass.
        var circle = s.Create("SniffCircle", zone);
        circle.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        circle.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = new Color(1f, 0.82f, 0.25f); m.Size = new Vector3(SpotSize, 0.05f, SpotSize); m.CastShadows = false; });

        var marker = s.Create("SniffMarker", zone);
        marker.Add<Model>(m => { m.Kind = ModelKind.Marker; m.Tint = new Color(1f, 0.85f, 0.3f); m.Size = new Vector3(1.4f, 2f, 1.4f); });
        marker.Add<blinging>();
        var arrow = s.Create("SniffArrow", zone, active: false);
        arrow.Transform.LocalPosition = new Vector3(0, 1.6f, 0);   // low, so from behind the wolf it stands over the circle, not past it
        arrow.Transform.LocalRotation = Rotation.Euler(90f, 0, 0);   // pointing down at the spot
        arrow.Add<Model>(m => { m.Kind = ModelKind.Arrow; m.Size = new Vector3(0.8f, 0.8f, 1f); });
        root.Add<arroww>(a => a.ar = arrow);
        return zone;
    }

    // ---- the town's people and things ----

    static void People(LevelBuild level, GameObject root)
    {
        Walker(level, root, "Human_Walker1", "Anna", new Vector2(-7f, -25f), new Vector2(-7f, 15f));
        // along the east pavement, short of the sniff spot: there he would shoulder the wolf off it, and walk into the
        // view behind it as the chase starts
        Walker(level, root, "Human_Walker2", "Ben", new Vector2(7.5f, -18f), new Vector2(7.5f, 18f));
        Walker(level, root, "Human_Walker3", "Cleo", new Vector2(-15f, 48f), new Vector2(-5.5f, 48f));

        // Someone resting at the foot of the steps of a house on the west side, her back to them, legs out.
        var steps = level.Scene.Create("Stairs", level.Ground(-15f, 22f), root);
        steps.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.6f, 0.58f, 0.55f); m.Size = new Vector3(1.6f, 0.45f, 2.4f); });
        var sitter = Person(level, root, "Human_Sitter", "Dora", new Vector2(-13.9f, 22f), 90f);
        sitter.Add<AnimatorControllers>();

        // The town's dogs: one pacing the pavement in front of the east houses, one lying by the sitter's steps.
        PackAnimals.PacingDog(level, "TownDog", new Vector2(13f, -24f), new Vector2(13f, -10f));
        PackAnimals.IdleDog(level, "TownDogResting", new Vector2(-12.5f, 19.5f), 200f);

        // A mechanic busy at a parked car.
        var parked = level.Scene.Create("ParkedCar", level.Ground(-9f, 30f), root);
        parked.Transform.Rotation = Rotation.Euler(0, 180f, 0);
        parked.Add<Model>(m => { m.Kind = ModelKind.Car; m.Material = "Green"; m.Size = new Vector3(1.9f, 1.4f, 4.1f); });
        parked.Add<BoxCollider>(b => { b.Size = new Vector3(1.8f, 1.4f, 4f); b.Center = new Vector3(0, 0.7f, 0); });
        var mechanic = Person(level, root, "Human_Mechanic", "Emil", new Vector2(-10.6f, 31f), 90f);
        mechanic.GetComponent<Animator>()!.SetBool("BombFixing", true);
    }

    static GameObject Person(LevelBuild level, GameObject root, string name, string look, Vector2 at, float yaw)
    {
        var p = level.Scene.Create(name, level.Ground(at.X, at.Y), root);
        p.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        p.Add<Model>(m => { m.Kind = ModelKind.Human; m.Material = look; m.Size = new Vector3(0.6f, 1.9f, 0.4f); });
        WolfRig.StandingBody(p, 0.3f, 1.9f);
        p.Add<Animator>();
        return p;
    }

    static void Walker(LevelBuild level, GameObject root, string name, string look, Vector2 a, Vector2 b)
    {
        var s = level.Scene;
        var t1 = s.Create(name + "Target1", level.Ground(a.X, a.Y), root);
        var t2 = s.Create(name + "Target2", level.Ground(b.X, b.Y), root);
        var p = Person(level, root, name, look, Vector2.Lerp(a, b, 0.3f), 0f);
        p.Add<Walking_People>(w => { w.target1 = t1; w.target2 = t2; });
    }

    static void Props(LevelBuild level, GameObject root)
    {
        var s = level.Scene;
        root.Add<RandomMatrial>(r => r.Colors = new[]
        {
            new Color(0.58f, 0.76f, 0.93f), new Color(0.93f, 0.78f, 0.6f), new Color(0.75f, 0.82f, 0.9f), new Color(0.95f, 0.7f, 0.55f),
        });

        var bin = s.Create("garbage", level.Ground(-6f, -12f), root);
        bin.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = new Color(0.2f, 0.5f, 0.25f); m.Size = new Vector3(0.7f, 1f, 0.7f); });
        bin.Add<MovingObject>();
        var cart = s.Create("FruitCart", level.Ground(-14f, 8f), root);
        cart.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.85f, 0.55f, 0.2f); m.Size = new Vector3(1.6f, 1f, 1f); });
        cart.Add<MovingObject>();

        // A shop sign turning on its pole.
        var pole = s.Create("SignPole", level.Ground(11.5f, 46f), root);
        pole.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = new Color(0.3f, 0.3f, 0.32f); m.Size = new Vector3(0.15f, 3.2f, 0.15f); });
        var sign = s.Create("ShopSign", pole);
        sign.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        sign.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.95f, 0.75f, 0.15f); m.Size = new Vector3(1.6f, 0.8f, 0.12f); });
        sign.Add<Weapon_Rotation>();

        // The fountain: its water ripples while the wolf stands in it.
        var basin = s.Create("Fountain", level.Ground(-11f, -30f), root);
        basin.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = new Color(0.62f, 0.6f, 0.58f); m.Size = new Vector3(4f, 0.5f, 4f); });
        var water = s.Create("FountainWater", basin);
        // square water on the round basin's top: its corners keep inside the rim, just over the stone
        water.Transform.LocalPosition = new Vector3(0, 0.52f, 0);
        water.Add<Model>(m => { m.Kind = ModelKind.Water; m.Size = new Vector3(2.8f, 0.05f, 2.8f); m.CastShadows = false; });
        var ripples = s.Create("FountainRipples", basin, active: false);
        ripples.Transform.LocalPosition = new Vector3(0, 0.54f, 0);
        ripples.Add<Model>(m => { m.Kind = ModelKind.Water; m.Tint = new Color(1.2f, 1.25f, 1.3f); m.Size = new Vector3(2.8f, 0.05f, 2.8f); m.CastShadows = false; });
        basin.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3.6f, 2f, 3.6f); b.Center = new Vector3(0, 1f, 0); });
        basin.Add<waterSurfaceExit>(w => w.water = new[] { ripples });

        // Leaflets blowing on the road by the start; each goes once it is out of sight.
        var rng = new Rng(11);
        for (int i = 0; i < 5; i++)
        {
            var leaf = s.Create("Leaflet", level.Ground(rng.Range(-4f, 2f), rng.Range(-40f, -30f)) + new Vector3(0, 0.02f, 0), root);
            leaf.Transform.Rotation = Rotation.Euler(0, rng.Range(0f, 360f), 0);
            leaf.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = new Color(0.96f, 0.96f, 0.92f); m.Size = new Vector3(0.3f, 0.01f, 0.42f); m.CastShadows = false; });
            leaf.Add<Destroyer>();
        }
    }
}
