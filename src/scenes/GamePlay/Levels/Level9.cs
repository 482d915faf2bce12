using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>
/// Level 9, the goat hunt with the pups on the high meadow: a pack wolf ambles by the pups until the omega comes back
/// to them; then it takes up guard at the pups, the alpha's word comes through, and the goat grazing nearby is the
/// wolf's to take with a jump attack. Straying too far from the pack loses the hunt.
/// </summary>
sealed class Level9() : LevelDefinition(9, new("meadow", -175, 215, 45), new(-4, -4, 0), countdown: 100, missionBonus: 2000,
    objective: "Wait by the pups until the omega comes back. Then hunt the goat grazing nearby and leap on it (Space). Stay close to the pack: run off too far and you fail.")
{
    /// <summary>The pups' resting place: the follower's guard point.</summary>
    public static readonly Vector2 Point = new(0, 8);
    public static readonly Vector2 FollowerAt = new(-10, 4);
    public static readonly Vector2[] FollowerRoute = { new(-14, 2), new(-6, 2), new(-6, 10), new(-14, 10) };
    /// <summary>The omega's round: its second leg passes within 10 of the pups, about ten seconds into play.</summary>
    public static readonly Vector2 OmegaAt = new(28, 36);
    public static readonly Vector2[] OmegaRoute = { new(22, 30), new(14, 14), new(6, 12), new(-8, 26) };
    /// <summary>The goat grazes 19 units from the pups, so the wolf can take it without straying from the pack.</summary>
    public static readonly Vector2 GoatAt = new(10, 24);

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;

        var point = scene.Create("point", level.Ground(Point.X, Point.Y), root);
        for (int i = 0; i < 2; i++)
            PackAnimals.Pup(level, new Vector2(Point.X - 0.9f + 1.8f * i, Point.Y + 0.6f * i), 200f - 60f * i, i == 0 ? "Leo" : "Dommy", "Rest", "Idled");

        var omega = PackWolf(level, "WolfOmega", "Max", OmegaAt, OmegaRoute, 3f);
        omega.Add<Scent>(sc => sc.color = Scent.Pack);
        var follower = PackWolf(level, "Follower", "Dommy", FollowerAt, FollowerRoute, 1.5f);
        follower.GetComponent<ClipAnimation>()!.AddClip("Run", 0.6f).AddClip("Attack", 0.8f, WrapMode.Once);

        var guard = follower.Add<followtheAlpha>(f => { f.point = point; f.omega = omega; });
        // The warning to keep with the pack is the HUD's, so it goes with the other notices when a panel comes up.
        level.Game.LevelPanels.Add(hud =>
        {
            guard.msg = Text(scene, "msg", hud, "", Center, new Vector2(0, -6), new Vector2(900, 56), 34f, UiColors.Gold, bold: true);
            guard.msg.GameObject.SetActive(false);
        });
        Hunting.WaitForPlay(level, guard);

        // The goat grazes where it stands; the pack hands it to the hunt (tags it "Enemy") when the omega is back.
        var goat = scene.Create("GOAT", level.Ground(GoatAt.X, GoatAt.Y), root);
        goat.Transform.Rotation = Rotation.Euler(0, 120f, 0);
        goat.Add<Model>(m => { m.Kind = ModelKind.Goat; m.Size = new Vector3(0.9f, 1.5f, 1.5f); });
        goat.Add<Scent>();
        goat.Add<ClipAnimation>(a => a.AddClip("eat grass", 2.4f).AddClip("death", 1f, WrapMode.ClampForever));
        goat.Add<SphereCollider>(c => { c.Radius = 1.6f; c.Center = new Vector3(0, 0.75f, 0); c.IsTrigger = true; });
        goat.Add<AudioSource>(a => { a.Clip = SoundBank.Eating; a.PlayOnAwake = true; a.Enabled = false; a.Volume = 0.7f; });
        var kill = goat.Add<GoatKilled>();
        level.IntroWatches(goat);
        level.WhenBuilt(() => kill.player = level.Game.Player!);
        Hunting.Pointer(level, null, [goat], waitAt: point);
        Progress.Lines(level,
            Progress.Count("Goat", Progress.Caught([goat]), 1, () => goat.CompareTag("Enemy")),
            Progress.Count("Omega back", () => 0, 1));
        root.Add<NoticeOnce>(n => { n.done = () => goat.CompareTag("Enemy"); n.message = "The omega is back: now catch the goat!"; });
    }

    /// <summary>A grown wolf of the pack on its own round of four waypoints, which sets off when play begins.</summary>
    static GameObject PackWolf(LevelBuild level, string name, string fur, Vector2 at, Vector2[] route, float speed)
    {
        var wolf = PackAnimals.Wolf(level.Scene, level.Root, name, level.Ground(at.X, at.Y), 0f, fur, 1f, "Walk", "Idled");
        var t = level.Points("target", route);
        var walk = wolf.Add<omegaWalking>(w => PackAnimals.Round(w, t, speed));
        Hunting.WaitForPlay(level, walk);
        return wolf;
    }
}
