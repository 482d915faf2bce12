using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 6, the lion attack: the pack rests at the forest edge when a lion comes out of the trees and stalks the wolf.
/// Close in, it roars, the omega leads the young wolves off to the rocks, and the lion fights the wolf.
/// </summary>
sealed class Level6() : LevelDefinition(6, new("hills", 185, -100, 45), new(0, -20, 0), countdown: 75, missionBonus: 2000,
    objective: "A lion is stalking the pack. When it closes in, the pack runs and the lion fights you: leap at it with Space while it is close, and ten bites drive it off. Seven of its bites and you die: after each leap back off with Down for a second (it is slower than you): it bites a wolf that stays in its reach.")
{
    public static readonly Vector2 LionStart = new(0, 22);
    /// <summary>Where the pack rests, and the rocks the omega runs to.</summary>
    public static readonly Vector2 PackAt = new(-4, -27), Refuge = new(-30, -30);

    /// <summary>How fast the lion runs after the wolf in the fight: a little over half the wolf's run.</summary>
    public const float LionFightSpeed = 4f;

    /// <summary>Ten bites of 0.17 empty the lion's bar.</summary>
    const float LionBarScale = 10 * 0.17f;

    public override void Build(LevelBuild level)
    {
        var s = level.Scene;
        var root = level.Root;

        var lion = s.Create("LION", level.Ground(LionStart.X, LionStart.Y), root);
        lion.Transform.Rotation = Rotation.Euler(0, 180, 0);
        lion.Add<Model>(m => { m.Kind = ModelKind.Lion; m.Size = new Vector3(1.6f, 1.8f, 2.8f); });
        lion.Add<Scent>(sc => sc.color = Scent.Danger);
        WolfRig.Body(lion, new Vector3(1.6f, 1.8f, 2.8f));
        lion.Add<ClipAnimation>(a =>
        {
            a.AddClip("Idled", 2.4f).AddClip("walk", 1.2f).AddClip("roar", 2f, WrapMode.Once).AddClip("Run", 0.6f)
                .AddClip("Attack", 0.8f, WrapMode.Once).AddClip("Attack Jump", 0.9f, WrapMode.Once).AddClip("Death01", 1.2f, WrapMode.ClampForever);
            a.DefaultClip = "Idled";
        });
        var fight = PackAnimals.Fighter(level, lion, 1f, 0.7f);   // woken by its stalk when it closes in
        // heavier than a wolf: a wolf that runs clear after a leap gets away to turn and leap again
        lion.GetComponent<NavAgent>()!.Speed = LionFightSpeed;
        var stalk = lion.Add<LionAttack>();
        level.IntroWatches(lion);
        PointerArrow.Guide(level, "LionPointer", () => lion);
        Progress.Lines(level, Progress.Count("Bites", Progress.Bites(fight, 10), 10));

        var view = s.Create("StalkCamera", level.Ground(6, -29) + new Vector3(0, 5, 0), root, active: false);
        view.Transform.Rotation = Rotation.LookRotation(level.Ground(0, 12) + new Vector3(0, 1, 0) - view.Transform.Position);
        view.Add<Camera>(c => { c.FieldOfView = 50f; c.Depth = 5f; c.Background = GamePlayWorld.Sky; });
        view.Add<CameraShake>();
        var cut = lion.Add<LionStalkView>(v => { v.stalker = stalk; v.view = view; });
        PackAnimals.SleepUntilPlay(lion, stalk, cut);

        Pack(level);

        level.WhenBuilt(() =>
        {
            stalk.player = level.Game.Player!;
            root.Add<FullPowerBar>(f => { f.bar = s.FindAny("AlphaPower")!; f.scale = LionBarScale; });
            root.Add<RivalBarName>(r => { r.label = s.FindAny("EnemyPowerBarLabel")!.GetComponent<UiText>()!; r.rival = "Lion"; });
        });

        GamePlayWorld.Rock(s, root, "RefugeRock", level.Ground(Refuge.X - 5, Refuge.Y - 4) - new Vector3(0, 0.4f, 0), new Vector3(6f, 4f, 5f), 30f);
        GamePlayWorld.Rock(s, root, "RefugeRock", level.Ground(Refuge.X + 3, Refuge.Y - 6) - new Vector3(0, 0.4f, 0), new Vector3(4f, 3f, 4f), 70f);
        PackAnimals.HoldCameraOnWin(level);
    }

    // The omega rests while two young wolves amble round it; it runs for the rocks when the lion roars, and the young
    // ones go after it.
    static void Pack(LevelBuild level)
    {
        var s = level.Scene;
        var root = level.Root;
        var refuge = s.Create("dpoint", level.Ground(Refuge.X, Refuge.Y), root);
        var omega = PackAnimals.Wolf(s, root, "WolfOmega", level.Ground(PackAt.X, PackAt.Y), 90f, PackAnimals.OmegaFur, 0.92f, "Rest", "Run", "Idled");
        omega.Add<runOmega>(r => r.dpoint = refuge);
        omega.Add<Scent>(sc => sc.color = Scent.Pack);

        string[] furs = { "Leo", "Max" };
        for (int i = 0; i < furs.Length; i++)
        {
            var at = PackAt + new Vector2(3f + 2.5f * i, -2f - 1.5f * i);
            var young = PackAnimals.Wolf(s, root, "YoungWolf" + (i + 1), level.Ground(at.X, at.Y), 200f, furs[i], 0.55f, "Walk", "Idled");
            young.Add<omegaWalking>(w => Loop(level, w, $"youngPoint{i + 1}_", at, 2.5f, 1.5f));
            young.Add<followOmega>(f => f.Omega = omega);
        }
    }

    // A small square loop round a point, walked slowly.
    static void Loop(LevelBuild level, omegaWalking walk, string name, Vector2 centre, float half, float speed)
    {
        Vector2[] corners = { centre + new Vector2(-half, half), centre + new Vector2(half, half), centre + new Vector2(half, -half), centre + new Vector2(-half, -half) };
        PackAnimals.Round(walk, level.Points(name, corners), speed);
    }
}
