using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;
using static PackTrail.Scenes.UiKit;

namespace PackTrail.Scenes;

/// <summary>Level 0, follow the alpha: the alpha walks the cub round the den; keep up, and attack beside it at the end.</summary>
sealed class Level0() : LevelDefinition(0, new("den", -200, -190, 36), new(0, -12, 0), countdown: 35, missionBonus: 500,
    objective: "Follow the Alpha through the den and stay close. At the end of the walk, leap (Space) beside him. Wander too far and you are lost.")
{
    /// <summary>The alpha's route through the den, as offsets from the clearing's centre, walked in this order.</summary>
    public static readonly Vector2[] Route = { new(0, 14), new(-14, 24), new(-26, 10), new(-18, -8) };
    public static readonly Vector2 AlphaStart = new(0, -6);

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;
        var targets = level.Points("target", Route);

        var alpha = PackAnimals.Alpha(level, AlphaStart, 0f, "Walk", "Idled", "Run");
        var walk = alpha.Add<KelvoAlpha_walking>(k =>
        {
            k.target1 = targets[0]; k.target2 = targets[1]; k.target3 = targets[2]; k.target4 = targets[3];
        });
        // The alpha's one line is the HUD's, clear of the badges and the notices, and it goes with them when a panel
        // comes up or the walk ends; over his head it ran under the progress line and stayed over the end.
        level.Game.LevelPanels.Add(hud =>
        {
            var msg = Text(scene, "textMsg", hud, "", Center, new Vector2(0, 200), new Vector2(900, 56), 34f, UiColors.Gold, bold: true);
            msg.GameObject.Add<HideWhenPlayEnds>();
            walk.textMsg = msg.GameObject;
        });
        PackAnimals.SleepUntilPlay(alpha, walk);
        // he sets off as play begins: the view starts behind the wolf, on him, not round at the wolf's front
        level.WhenBuilt(() => root.Add<NoOpeningSwing>(n => n.swing = level.Game.Player?.GetComponentInChildren<OpeningSwing>(true)!));

        // While the camera does not show the alpha, an arrow at the screen's edge points the way to him.
        var pointer = PointerArrow.Create(scene, "AlphaPointer", 120f);
        PointerArrow.Pointer(level, alpha, pointer, t => t.target = alpha);
        Progress.Lines(level, Progress.Count("Walk", () => Math.Clamp(walk.number - 1, 0, Route.Length), Route.Length));

        // The den itself: a rock hollow on the clearing's south-west side, with the litter resting in front of it.
        GamePlayWorld.Rock(scene, root, "DenRock", level.Ground(-20, -20) - new Vector3(0, 0.4f, 0), new Vector3(7f, 4.5f, 5f), 40f);
        GamePlayWorld.Rock(scene, root, "DenRock", level.Ground(-25, -13) - new Vector3(0, 0.4f, 0), new Vector3(5f, 3f, 6f), 65f);
        for (int i = 0; i < 2; i++)
            PackAnimals.Pup(level, new Vector2(-15f + 2.2f * i, -15.5f + 1.4f * i), 30f + 70f * i, i == 0 ? "Leo" : "Max", "Idled");

        // A grown pack wolf ambling across the far side of the den.
        var packWolf = PackAnimals.Wolf(scene, root, "PackWolf", level.Ground(-4, 36), 90f, "Dommy", 1f, "Idled", "Walk");
        packWolf.Add<wolfWalk>();
    }
}
