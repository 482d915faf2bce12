using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The wolf the player runs with, its follow camera "DogCamera", and the intro camera.</summary>
public static class WolfRig
{
    public static readonly Vector3 WolfSize = new(0.9f, 1.2f, 2.2f);

    /// <summary>
    /// Every clip the missions play on the wolf, with its length, wrap and layer. A rival's damage check comes once a
    /// second and a frame or two, and a bite counts only while the leap plays: at 1.05 s a leap made within reach spans
    /// a check wherever between two checks it was pressed, and only rarely two. The leap and the catch ("Attack2") sit
    /// on the layer above the run and the idle, so the run's fades, re-issued every frame, leave them to play out whole.
    /// </summary>
    public static readonly (string name, float length, WrapMode wrap, int layer)[] Clips =
    {
        ("Idled", 2f, WrapMode.Loop, 0), ("Run", 0.6f, WrapMode.Loop, 0), ("Walk", 1.1f, WrapMode.Loop, 0),
        ("Attack Jump", 1.05f, WrapMode.Once, AttackLayer), ("Death01", 1.2f, WrapMode.ClampForever, 0),
        ("Hit Up", 0.8f, WrapMode.Once, 0), ("Eating", 2f, WrapMode.Loop, 0), ("Eating01", 2f, WrapMode.Loop, 0),
        ("Barking", 1f, WrapMode.Loop, 0), ("Smell", 2f, WrapMode.Loop, 0), ("idle1", 2f, WrapMode.Loop, 0),
        ("Attack2", 0.8f, WrapMode.Once, AttackLayer),
    };

    /// <summary>The layer of the wolf's attacks, over its run and idle.</summary>
    public const int AttackLayer = 1;

    // The live joystick's drive: quick enough to keep up with the pack and to catch prey, turning without twitch.
    public const float MoveSpeed = 7f;
    public const float TurnSpeed = 110f;
    public const float JumpSpeed = 7f;
    public const float Gravity = 25f;

    public static void Build(GamePlayContext ctx)
    {
        var scene = ctx.Scene;
        var start = ctx.PlayerPos[0].Transform;

        var wolf = scene.Create("Player", start.Position);
        wolf.Tag = "Player";
        wolf.Transform.Rotation = start.Rotation;
        wolf.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.3f; c.Center = new Vector3(0, 0.65f, 0); });
        wolf.Add<ClipAnimation>(a => { foreach (var (name, length, wrap, layer) in Clips) a.AddClip(name, length, wrap, layer); a.DefaultClip = "Idled"; });
        wolf.Add<AudioSource>();
        wolf.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = WolfFurs.Names[0]; m.Size = WolfSize; });
        wolf.Add<gamePlaySelecctedWolf>(w => w.mesh = WolfFurs.Names);   // dressed as the wolf chosen in the menu
        wolf.Add<CharacterAnimation>();
        wolf.Add<attack>(a => a.dogbark = SoundBank.Bark);
        wolf.Add<Wading>();
        ctx.Player = wolf;

        var followPoint = scene.Create("followPoint", wolf);
        followPoint.Tag = "followPoint";
        followPoint.Transform.LocalPosition = new Vector3(0, 0, 2f);

        var cam = scene.Create("DogCamera", wolf);
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 2.6f, -6f);
        cam.Add<Camera>(c => { c.FieldOfView = 60f; c.Depth = 0f; c.Background = GamePlayWorld.Sky; });
        cam.Add<FollowCamera>();
        cam.Add<OpeningSwing>();   // play opens on the wolf from the front and swings round behind it

        var introAt = ctx.InitCamPos[0].Transform;
        var intro = scene.Create("IntroCamera", introAt.Position);
        intro.Transform.Rotation = introAt.Rotation;
        intro.Add<Camera>(c => { c.FieldOfView = 55f; c.Depth = 10f; c.Background = GamePlayWorld.Sky; });
        // Only the level being played has its root shown, so the camera turns to that level's target.
        // It reads 20 entries: past the last level they repeat the first level's, which is never shown with another.
        var look = new Transform[Math.Max(20, ctx.IntroTargets.Length)];
        for (int i = 0; i < look.Length; i++) look[i] = ctx.IntroTargets[i < ctx.IntroTargets.Length ? i : 0]!;
        intro.Add<LookatScript>(l => l.target = look);
        ctx.IntroCamera = intro;
    }

    /// <summary>
    /// Gives a pack wolf or another animal moved by its own behaviour a solid body the size of <see cref="WolfSize"/>
    /// (times its scale), so the wolf cannot run through it and is pushed aside when it walks into the wolf. The body
    /// reaches the animal's back, so even a pup lying down stands taller than a step the wolf climbs.
    /// </summary>
    public static void Body(GameObject animal, Vector3? size = null)
    {
        var s = size ?? WolfSize;
        float radius = MathF.Min(s.X, s.Y) * 0.5f;
        animal.Add<CapsuleCollider>(c => { c.Direction = 2; c.Radius = radius; c.Height = s.Z; c.Center = new Vector3(0, s.Y - radius, 0); });
    }

    /// <summary>
    /// An animal the wolf meets body to body (a foe, a catch): the follow camera swings to the side when the two are
    /// close, so they show side by side rather than one behind the other.
    /// </summary>
    public static void KeepBeside(GameObject wolf, GameObject animal) =>
        wolf.GetComponentInChildren<FollowCamera>()?.beside.Add(animal.Transform);

    /// <summary>A person's upright solid body, so the wolf walks round a hiker or a passer-by instead of through them.</summary>
    public static void StandingBody(GameObject person, float radius, float height) =>
        person.Add<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; c.Center = new Vector3(0, height * 0.5f, 0); });

    /// <summary>Makes a HUD joystick drive the wolf.</summary>
    public static void ConfigureJoystick(OnScreenJoystick j, GamePlayContext ctx)
    {
        j.Target = ctx.Player?.GetComponent<CharacterController>();
        j.MoveSpeed = MoveSpeed;
        j.TurnSpeed = TurnSpeed;
        j.Gravity = Gravity;
        j.JumpSpeed = JumpSpeed;
    }
}
