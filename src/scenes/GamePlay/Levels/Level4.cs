using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 4, the rival wolf: a rival stands on the hill ahead and comes for the wolf when play starts. Five bites win;
/// its seventh bite on the wolf loses.
/// </summary>
sealed class Level4() : LevelDefinition(4, new("hills", 150, -225, 40), new(0, -20, 0), countdown: 50, missionBonus: 2000,
    objective: "A rival wolf wants your ground. Bite it five times (leap at it with Space when it is close) to win. Seven of its bites and you die: keep moving round it between leaps: its bites land on a wolf that stays in its reach.")
{
    public static readonly Vector2 RivalStart = new(0, 10);

    public override void Build(LevelBuild level)
    {
        var rival = PackAnimals.Rival(level, "RivalWolf", level.Ground(RivalStart.X, RivalStart.Y), 180f, 1.1f);
        level.IntroWatches(rival.GameObject);
        PointerArrow.Guide(level, "RivalPointer", () => rival.GameObject);
        Progress.Lines(level, Progress.Count("Bites", Progress.Bites(rival, 20), 5));

        // A few boulders at the edge of the ring, and a wolf of the pack watching from them.
        GamePlayWorld.Rock(level.Scene, level.Root, "HillRock", level.Ground(-22, 6) - new Vector3(0, 0.3f, 0), new Vector3(4f, 2.5f, 3.5f), 20f);
        GamePlayWorld.Rock(level.Scene, level.Root, "HillRock", level.Ground(24, -4) - new Vector3(0, 0.3f, 0), new Vector3(3f, 2f, 4f), 65f);
        PackAnimals.IdleDog(level, "PackWatcher", new Vector2(-19, 1), 70f);
        PackAnimals.HoldCameraOnWin(level);
    }
}
