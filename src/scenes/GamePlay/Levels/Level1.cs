using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 1, the rabbit hunt for the family: the cub catches and eats the three rabbits of the den's meadow, then
/// carries its catch home to the glowing mark where the alpha and the pups wait.
/// </summary>
sealed class Level1() : LevelDefinition(1, new("den", -140, -245, 36), new(0, -18, 0), countdown: 130, missionBonus: 1000,
    objective: "Catch the three rabbits and stay on each one to eat it. Then carry your catch to the glowing mark at the den, where your family waits.")
{
    /// <summary>Where the rabbits run their loops, north of the den in the open meadow (the stream lies to the west).</summary>
    public static readonly Vector2[] Rabbits = { new(-9, 2), new(10, 8), new(1, 20) };
    public static readonly Vector2 Den = new(3, -27);
    public static readonly Vector2 AlphaAt = new(-2, -30);

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;
        var rabbits = new GameObject[Rabbits.Length];
        for (int i = 0; i < Rabbits.Length; i++)
        {
            rabbits[i] = Hunting.Rabbit(level, Rabbits[i], 4f, 40f * i).GameObject;
            if (i == 2) level.IntroWatches(rabbits[i]);
        }

        var (cube, dead) = Hunting.DropOff(level, Den, Rabbits.Length);
        Hunting.WolfKills(level, cube, dead);
        Hunting.Pointer(level, cube, rabbits);

        // The family at the den: the alpha, who eats with the pups when the catch comes home.
        var alpha = scene.Create("Alpha", level.Ground(AlphaAt.X, AlphaAt.Y), root);
        alpha.Transform.Rotation = Rotation.Euler(0, 20f, 0);
        alpha.Transform.LocalScale = new Vector3(1.35f);
        alpha.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = "Leo"; m.Tint = new Color(0.42f, 0.4f, 0.4f); m.Size = WolfRig.WolfSize; });
        alpha.Add<ClipAnimation>(a => a.AddClip("Idled", 2f).AddClip("start & End Eating", 2f));
        for (int i = 0; i < 2; i++)
        {
            var pup = scene.Create("Pup", level.Ground(AlphaAt.X - 2.4f + 4.6f * i, AlphaAt.Y + 2.6f), root);
            pup.Transform.Rotation = Rotation.Euler(0, 160f - 140f * i, 0);
            pup.Transform.LocalScale = new Vector3(0.42f);
            pup.Add<Model>(m => { m.Kind = ModelKind.Wolf; m.Material = i == 0 ? "Dommy" : "Max"; m.Size = WolfRig.WolfSize; });
            pup.Add<ClipAnimation>(a => a.AddClip("Idled", 2f));
        }
        GamePlayWorld.Rock(scene, root, "DenRock", level.Ground(-6, -35) - new Vector3(0, 0.4f, 0), new Vector3(7f, 4f, 4.5f), 15f);
    }
}
