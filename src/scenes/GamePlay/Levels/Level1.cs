using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 1, the rabbit hunt for the family: the cub catches and eats the three rabbits of the den's meadow, then
/// carries its catch home to the glowing mark where the alpha and the pups wait.
/// </summary>
sealed class Level1() : LevelDefinition(1, new("den", -140, -245, 36), new(0, -18, 0), countdown: 130, missionBonus: 1000,
    objective: "Catch the three rabbits: run into each one or leap on it (Space), and stay on it to eat it. Then carry your catch to the glowing mark at the den, where your family waits.")
{
    /// <summary>Where the rabbits run their loops, north of the den in the open meadow (the stream lies to the west).</summary>
    public static readonly Vector2[] Rabbits = { new(-9, 2), new(10, 8), new(1, 20) };
    public static readonly Vector2 Den = new(3, -27);
    public static readonly Vector2 AlphaAt = new(-2, -30);

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;
        var rabbits = Hunting.Rabbits(level, Rabbits, 4f, 0f, 40f);
        level.IntroWatches(rabbits[2]);

        var (cube, dead) = Hunting.DropOff(level, Den, Rabbits.Length);
        Hunting.WolfKills(level, cube, dead);
        Hunting.Pointer(level, cube, rabbits);
        Progress.Hunt(level, rabbits, cube);

        // The family at the den: the alpha, who eats with the pups when the catch comes home.
        PackAnimals.Alpha(level, AlphaAt, 20f, "Idled", "start & End Eating");
        for (int i = 0; i < 2; i++)
            PackAnimals.Pup(level, new Vector2(AlphaAt.X - 2.4f + 4.6f * i, AlphaAt.Y + 2.6f), 160f - 140f * i, i == 0 ? "Dommy" : "Max", "Idled");
        GamePlayWorld.Rock(scene, root, "DenRock", level.Ground(-6, -35) - new Vector3(0, 0.4f, 0), new Vector3(7f, 4f, 4.5f), 15f);
    }
}
