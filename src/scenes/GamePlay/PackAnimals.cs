using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The pack's animals as the levels place them: the omega and the young wolves, rival wolves with their own fur,
/// and the companion dogs, each with the clips its behaviours play.
/// </summary>
public static class PackAnimals
{
    /// <summary>Every clip the pack's animals play, with its length and wrap.</summary>
    static readonly Dictionary<string, (float length, WrapMode wrap)> ClipLengths = new()
    {
        ["Idled"] = (2f, WrapMode.Loop), ["Walk"] = (1.1f, WrapMode.Loop), ["walk"] = (1.1f, WrapMode.Loop),
        ["Run"] = (0.6f, WrapMode.Loop), ["Rest"] = (3f, WrapMode.Loop), ["Attack"] = (0.8f, WrapMode.Once),
        ["Attack Jump"] = (0.9f, WrapMode.Once), ["Death01"] = (1.2f, WrapMode.ClampForever), ["idle1"] = (2f, WrapMode.Loop),
        ["Traping"] = (1.2f, WrapMode.Loop), ["Eating01"] = (2f, WrapMode.Loop), ["Fight Idle"] = (1.2f, WrapMode.Loop),
        ["Barking"] = (1f, WrapMode.Loop), ["start & End Eating"] = (2f, WrapMode.Loop),
    };

    /// <summary>The rivals' fur, unlike any wolf the player can choose.</summary>
    public const string RivalFur = "Rival";
    public const string OmegaFur = "Omega";
    public const string DogCoat = "Dog";

    /// <summary>A wolf (or dog) model with its clips, the first clip its default, and a solid body the wolf walks round.</summary>
    public static GameObject Wolf(Scene s, GameObject parent, string name, Vector3 at, float yaw, string fur, float scale, params string[] clips)
    {
        var wolf = s.Create(name, at, parent);
        wolf.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        wolf.Transform.LocalScale = new Vector3(scale);
        wolf.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = fur; m.Size = WolfRig.WolfSize; });
        WolfRig.Body(wolf);
        wolf.Add<ClipAnimation>(a =>
        {
            foreach (var clip in clips)
            {
                var (length, wrap) = ClipLengths[clip];
                a.AddClip(clip, length, wrap);
            }
            a.DefaultClip = clips[0];
        });
        return wolf;
    }

    /// <summary>The grey alpha of the den, a head taller than the pack.</summary>
    public static GameObject Alpha(LevelBuild level, Vector2 at, float yaw, params string[] clips)
    {
        var alpha = Wolf(level.Scene, level.Root, "Alpha", level.Ground(at.X, at.Y), yaw, "Leo", 1.35f, clips);
        alpha.GetComponent<Model>()!.Tint = new Color(0.42f, 0.4f, 0.4f);
        alpha.Add<Scent>(s => s.color = Scent.Pack);
        return alpha;
    }

    /// <summary>A pup of the litter, resting where it lies.</summary>
    public static GameObject Pup(LevelBuild level, Vector2 at, float yaw, string fur, params string[] clips) =>
        Wolf(level.Scene, level.Root, "Pup", level.Ground(at.X, at.Y), yaw, fur, 0.42f, clips);

    /// <summary>
    /// A rival that fights the wolf: it waits until play is live, then runs for the wolf's follow point and trades
    /// bites with it.
    /// </summary>
    public static wolfsFight Rival(LevelBuild level, string name, Vector3 at, float yaw, float scale)
    {
        var rival = Wolf(level.Scene, level.Root, name, at, yaw, RivalFur, scale, "Fight Idle", "Run", "Attack", "Attack Jump", "Death01", "Idled");
        var fight = Fighter(level, rival, scale, 0.6f);
        SleepUntilPlay(rival, fight);
        return fight;
    }

    /// <summary>
    /// What makes an animal a fighter of the wolf (a rival, the lion): its voice, its reach, its legs and its fight,
    /// off until something wakes it, wired to the wolf and the power bars once they stand. Its trigger reaches ahead
    /// of it (it always faces the wolf), so a wolf standing still with the fighter parked at its follow point is
    /// within reach, and so is the fighter of the wolf's bite.
    /// </summary>
    public static wolfsFight Fighter(LevelBuild level, GameObject body, float scale, float radius)
    {
        body.Add<AudioSource>(a => a.Volume = 0.9f);
        body.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3f, 2.2f, 5f) / scale; b.Center = new Vector3(0, 1.1f, 1.6f) / scale; });
        body.Add<NavAgent>(a => { a.Speed = 5f; a.StoppingDistance = 2f; a.AngularSpeed = 360f; a.Radius = radius; });
        var fight = body.Add<wolfsFight>(f =>
        {
            f.audioClip = new[] { SoundBank.Growl, SoundBank.Bite, SoundBank.Yelp };
            f.biteLanded = SoundBank.Bite;
            f.biteTaken = SoundBank.Yelp;
        });
        fight.Enabled = false;
        body.Add<BiteFeedback>(b => b.fight = fight);
        level.WhenBuilt(() =>
        {
            var wolf = level.Game.Player!;
            fight.player = wolf;
            WolfRig.KeepBeside(wolf, body);
            fight.followPoint = wolf.Transform.Find("followPoint")!.GameObject;
            fight.AlphaPower = level.Scene.FindAny("AlphaPower")!;
            fight.objectRectTransform = level.Scene.FindAny("PlayerPower")!.GetComponent<UiElement>();
            // the HUD's line over the wolf's bar: how many more bites it can take in this fight
            body.Add<BitesLeft>(b => { b.fight = fight; b.text = level.Scene.FindAny(HudControls.BitesLeftName)!.GetComponent<UiText>()!; });
            // the leap at a foe near and roughly ahead is drawn onto it, as at the stag: a leap a little off its line still bites
            level.Scene.Create("FightLunge", level.Root).Add<LeapLunge>(l => { l.wolf = wolf; l.prey = body; l.drawAngle = 75f; });
        });
        return fight;
    }

    /// <summary>The behaviours stay off until play is live, woken by a waker on <paramref name="on"/>.</summary>
    public static void SleepUntilPlay(GameObject on, params Behaviour[] sleepers)
    {
        foreach (var b in sleepers) b.Enabled = false;
        on.Add<WaitForPlay>(w => w.wake = sleepers);
    }

    /// <summary>An <see cref="omegaWalking"/> round of four waypoints, walked at this speed.</summary>
    public static void Round(omegaWalking walk, GameObject[] points, float speed)
    {
        walk.target1 = points[0]; walk.target2 = points[1]; walk.target3 = points[2]; walk.target4 = points[3];
        walk.speed = speed;
    }

    /// <summary>A rival of the pack that holds its ground and lunges at a wolf that comes close.</summary>
    public static AlphaWolfsAttack Guard(LevelBuild level, string name, Vector3 at, float yaw)
    {
        var guard = Wolf(level.Scene, level.Root, name, at, yaw, RivalFur, 1f, "Idled", "Attack", "Attack Jump");
        guard.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2.5f, 2f, 3f); b.Center = new Vector3(0, 1f, 0.6f); });
        var attack = guard.Add<AlphaWolfsAttack>();
        level.WhenBuilt(() => attack.player = level.Game.Player!);
        return attack;
    }

    /// <summary>A companion dog that paces between two points, barking now and then.</summary>
    public static GameObject PacingDog(LevelBuild level, string name, Vector2 from, Vector2 to)
    {
        var s = level.Scene;
        var a = s.Create(name + "Turn1", level.Ground(from.X, from.Y), level.Root);
        var b = s.Create(name + "Turn2", level.Ground(to.X, to.Y), level.Root);
        var dog = Wolf(s, level.Root, name, a.Transform.Position, 0f, DogCoat, 0.7f, "walk", "Idled");
        dog.Add<AudioSource>(x => x.Volume = 0.5f);
        dog.Add<DogMoveAround>(d => { d.target1 = a.Transform; d.target2 = b.Transform; });
        dog.Add<DogBarkingSound>(d => d.barking = new[] { SoundBank.Bark, SoundBank.Yip });
        return dog;
    }

    /// <summary>
    /// A companion dog that idles where it lies, changing between its idles, barking; when the mission is won it lets
    /// the wolf's follow point go and stands idle.
    /// </summary>
    public static GameObject IdleDog(LevelBuild level, string name, Vector2 at, float yaw)
    {
        var dog = Wolf(level.Scene, level.Root, name, level.Ground(at.X, at.Y), yaw, DogCoat, 0.7f,
            "idle1", "Traping", "Eating01", "Fight Idle", "Idled", "walk", "Barking");
        dog.Add<AudioSource>(x => x.Volume = 0.5f);
        dog.Add<DogAnimations>();
        dog.Add<DogBarkingSound>(d => d.barking = new[] { SoundBank.Yip, SoundBank.Bark });
        dog.Add<GameOverDogMovemet>();
        return dog;
    }

    /// <summary>Holds the follow camera where it is once the level is won.</summary>
    public static void HoldCameraOnWin(LevelBuild level) => level.Scene.Create("CameraDogIdle", level.Root).Add<CameraDogIdle>();
}
