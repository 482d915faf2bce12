using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 10, the rival pack: the rival alpha comes for the wolf while two of its wolves hold their ground on either
/// side of its rocks and lunge at a wolf that comes near. Five bites on the alpha win; its seventh bite loses.
/// </summary>
sealed class Level10() : LevelDefinition(10, new("rocky", 55, 175, 45), new(0, -22, 0), countdown: 100, missionBonus: 2000,
    objective: "The rival pack is here. Bite their alpha five times (leap at him with Space when he is close) to win; his guards only snap. Seven bites from the alpha and you die.")
{
    public static readonly Vector2 AlphaStart = new(0, 14);
    public static readonly Vector2[] Guards = { new(-10, 8), new(10, 8) };

    public override void Build(LevelBuild level)
    {
        var alpha = PackAnimals.Rival(level, "RivalAlpha", level.Ground(AlphaStart.X, AlphaStart.Y), 180f, 1.3f);
        level.IntroWatches(alpha.GameObject);
        PointerArrow.Guide(level, "RivalPointer", () => alpha.GameObject);
        Progress.Lines(level, Progress.Count("Bites", Progress.Bites(alpha, 20), 5));
        for (int i = 0; i < Guards.Length; i++)
            PackAnimals.Guard(level, $"RivalGuard{i + 1}", level.Ground(Guards[i].X, Guards[i].Y), 180f);

        // The pack's rocks behind them.
        var s = level.Scene;
        GamePlayWorld.Rock(s, level.Root, "PackRock", level.Ground(-6, 26) - new Vector3(0, 0.4f, 0), new Vector3(8f, 5f, 5f), 15f);
        GamePlayWorld.Rock(s, level.Root, "PackRock", level.Ground(8, 28) - new Vector3(0, 0.4f, 0), new Vector3(6f, 4f, 6f), -30f);
        GamePlayWorld.Rock(s, level.Root, "PackRock", level.Ground(-20, 18) - new Vector3(0, 0.3f, 0), new Vector3(4f, 2.5f, 4f), 50f);
        PackAnimals.HoldCameraOnWin(level);
    }
}
