using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 3, the stag hunt in the open hills: the stag grazes on its beat until the wolf comes near, then bolts for
/// the rocks at the far side of the valley. A jump attack that lands on it before it gets there wins; if it reaches
/// its refuge the hunt is lost. A second stag, pale grey and unmarked, walks its own lap on the west side, out of the
/// way: the one to hunt is brown and carries the red mark and the gold arrow.
/// </summary>
sealed class Level3() : LevelDefinition(3, new("hills", 30, -200, 50), new(WolfAt.X, WolfAt.Y, 0f), countdown: 60, missionBonus: 2000,
    objective: "Hunt the brown stag the gold arrow points to, not the grey one. Near it, it bolts for the Refuge flag beyond it and soon tires: run it down with Space held (the wolf leaps the moment it is in reach) before it gets there, or it escapes.")
{
    public static readonly Vector2 StagAt = new(12, -28);
    /// <summary>
    /// The wolf starts south of the stag's beat, facing it, with the refuge straight beyond: the stag bolts away from
    /// the wolf, never across its way, and the chase is a straight run.
    /// </summary>
    public static readonly Vector2 WolfAt = new(10, -48);
    /// <summary>
    /// The rocks the stag flees to, 74 units from its beat: a straight chase catches it about half way, so a wolf that
    /// weaves or misses a leap still has time.
    /// </summary>
    public static readonly Vector2 Refuge = new(12, 46);
    /// <summary>Slower than the wolf's 7, so the wolf gains about 2 units a second on it.</summary>
    public const float FlightSpeed = 5f;
    /// <summary>After its first sprint of 4 s the stag tires over 2 s to this, and the wolf gains 3.5 units a second.</summary>
    public const float TiredSpeed = 3.5f;
    public const float SprintSeconds = 4f, TiringSeconds = 2f;
    public static readonly Vector2[] Lap = { new(-38, 8), new(-22, 8), new(-22, 26), new(-38, 26) };

    /// <summary>The stag's trigger reaches a little past its body (2.2 long), so a leap that meets it is a catch.</summary>
    public const float StagReach = 2.8f;
    /// <summary>The other stag's coat: pale grey, never taken for the brown one the hunt is after.</summary>
    public static readonly Color DecoyCoat = new(1.45f, 1.75f, 2.2f);

    static readonly Vector3 StagSize = new(1f, 2.6f, 2.2f);
    /// <summary>Its solid body: to the top of its back, not its antlers, which the wolf's head passes under.</summary>
    static readonly Vector3 StagBody = new(1f, 1.4f, 2.2f);

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;

        var patrol = Hunting.Prey(level, "STAG", ModelKind.Stag, StagSize, StagAt, Hunting.Triangle(StagAt, 5f, 30f), 1.8f, StagReach, StagClips);
        level.IntroWatches(patrol.GameObject);
        // solid to the height of its back, so the wolf runs round it and stops at it where it falls
        WolfRig.Body(patrol.GameObject, StagBody);
        var refuge = scene.Create("destination", level.Ground(Refuge.X, Refuge.Y), root);
        var flight = patrol.GameObject.Add<destinationPoint>(d =>
        {
            d.destination = refuge;
            d.speed = FlightSpeed;
            d.escapeReason = "The stag reached its refuge!";
        });
        patrol.GameObject.Add<FlightTiring>(f =>
        {
            f.flight = flight; f.sprint = SprintSeconds; f.tiring = TiringSeconds; f.tiredSpeed = TiredSpeed;
            f.notice = "The stag is tiring: close in and leap!";
        });
        Mark(level, patrol.GameObject);
        RefugeMark(level);
        Hunting.WolfKills(level, null, []);
        Hunting.Pointer(level, null, [patrol.GameObject]);
        var caught = Progress.Caught([patrol.GameObject]);
        // once it has run, what matters is how near it is to safety (its distance is measured from its first flight on,
        // and it keeps standing where it stopped should the wolf fall back)
        Progress.Lines(level,
            Progress.Count("Stag", caught, 1, () => caught() > 0),
            Progress.Distance("Stag to refuge", () => Progress.Metres(patrol.GameObject, refuge), () => flight.distance > 0f),
            Progress.Count("Stag", caught, 1));
        Hunting.Leaps(level, patrol.GameObject);

        // The refuge: a gap between two crags with a thicket behind.
        GamePlayWorld.Rock(scene, root, "RefugeRock", level.Ground(Refuge.X - 6f, Refuge.Y + 3f) - new Vector3(0, 0.5f, 0), new Vector3(5f, 5f, 6f), 20f);
        GamePlayWorld.Rock(scene, root, "RefugeRock", level.Ground(Refuge.X + 6.5f, Refuge.Y + 2f) - new Vector3(0, 0.5f, 0), new Vector3(6f, 4f, 5f), -25f);
        for (int i = 0; i < 3; i++)
        {
            var bush = scene.Create("Bush", level.Ground(Refuge.X - 3f + 3f * i, Refuge.Y + 7f), root);
            bush.Transform.LocalScale = new Vector3(1.6f);
            bush.Add<Model>(m => { m.Kind = ModelKind.Bush; m.Size = new Vector3(1.8f, 1.2f, 1.8f); });
        }

        // The second stag, on its lap well away from the first one's beat and flight.
        var lap = new GameObject[4];
        string[] names = { "starttarget", "target2", "target3", "target4" };
        for (int i = 0; i < 4; i++) lap[i] = scene.Create(names[i], level.Ground(Lap[i].X, Lap[i].Y), root);
        var stag = scene.Create("myTransform", level.Ground(-30, 0), root);
        stag.Add<Model>(m => { m.Kind = ModelKind.Stag; m.Size = StagSize; m.Tint = DecoyCoat; });
        stag.Add<ClipAnimation>(StagClips);
        stag.Add<Scent>(sc => sc.color = Scent.Faint);
        var walk = stag.Add<Stag_Controller>(s =>
        {
            s.starttarget = lap[0]; s.target2 = lap[1]; s.target3 = lap[2]; s.target4 = lap[3];
            s.myTransform = stag;
        });
        Hunting.WaitForPlay(level, walk);
    }

    /// <summary>
    /// The red mark "StagMark" over the stag to hunt, pointing down at it, until it falls. On screen the gold arrow's
    /// marker hangs over the same stag and mostly hides it, so the objective names the arrow; the mark is a deep red,
    /// never read as the arrow's orange.
    /// </summary>
    static void Mark(LevelBuild level, GameObject stag)
    {
        var mark = level.Scene.Create("StagMark", stag);
        mark.Transform.LocalPosition = new Vector3(0, 3.4f, 0);
        mark.Transform.LocalRotation = Rotation.Euler(90f, 0, 0);
        mark.Add<Model>(m => { m.Kind = ModelKind.Arrow; m.Tint = GamePlayWorld.MarkRed; m.Size = new Vector3(0.8f, 0.8f, 1f); m.CastShadows = false; });
        mark.Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.3f, 0.25f); l.Intensity = 1.2f; l.Range = 6f; });
        mark.Add<HideWhenCaught>(h => h.prey = stag);
    }

    /// <summary>
    /// "StagRefugeMark", where the stag runs: a pole with a red flag and the word "Refuge" over it, seen from the wolf's
    /// start across the valley, and a see-through red disc on the ground as wide as the stag's escape (2 units round).
    /// </summary>
    static void RefugeMark(LevelBuild level)
    {
        var scene = level.Scene;
        var mark = scene.Create("StagRefugeMark", level.Ground(Refuge.X, Refuge.Y), level.Root);
        var disc = scene.Create("RefugeDisc", mark);
        disc.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = GamePlayWorld.MarkRed; m.Size = new Vector3(4f, 0.05f, 4f); m.Fade = 0.55f; m.CastShadows = false; });
        var pole = scene.Create("RefugePole", mark);
        pole.Transform.LocalPosition = new Vector3(1.6f, 0, 0);
        pole.Add<Model>(m => { m.Kind = ModelKind.Cylinder; m.Tint = new Color(0.35f, 0.25f, 0.15f); m.Size = new Vector3(0.18f, 6f, 0.18f); });
        var flag = scene.Create("RefugeFlag", pole);
        flag.Transform.LocalPosition = new Vector3(1.1f, 4.9f, 0);
        flag.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = GamePlayWorld.MarkRed; m.Size = new Vector3(2.2f, 1.3f, 0.08f); });
        var label = scene.Create("RefugeLabel", mark);
        label.Transform.LocalPosition = new Vector3(1.6f, 7.2f, 0);
        label.Add<Text3D>(t => { t.Text = "Refuge"; t.CharacterSize = 1.2f; t.Color = new Color(1f, 0.35f, 0.3f); });
    }

    static void StagClips(ClipAnimation a) =>
        a.AddClip("walk", 1.1f).AddClip("idle1", 2f).AddClip("run", 0.5f).AddClip("idle2", 2f).AddClip("death", 1.2f, WrapMode.ClampForever);
}
