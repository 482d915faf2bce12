using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>The ground every level plays on: the terrain, sky and sun, water, and the scattered trees, rocks and bushes.</summary>
public static class GamePlayWorld
{
    /// <summary>Fixed, so the forest is the same in every run and in every test.</summary>
    public const ulong ScenerySeed = 0x5CA77E12;

    public static readonly Color Sky = new(0.58f, 0.76f, 0.93f);

    public static void Build(GamePlayContext ctx)
    {
        var scene = ctx.Scene;
        scene.World.SkyColor = Sky;

        var ground = scene.Create("Terrain", new Vector3(LevelAreas.WorldMin, 0, LevelAreas.WorldMin));
        ground.Add<Terrain>(t =>
        {
            t.Resolution = LevelAreas.TerrainResolution;
            t.SizeX = t.SizeZ = LevelAreas.WorldSize;
            t.Generate(LevelAreas.Height);
            t.PlayedHalf = LevelAreas.PlayHalf;
            t.Patches = GroundLooks.Patches(LevelAreas.Areas);
        });
        ground.Add<TerrainCollider>();

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, -35f, 0f);
        ctx.Sun = sun.Add<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(1f, 0.96f, 0.88f); l.Intensity = 1.1f; });

        Water(scene, ground.GetComponent<Terrain>()!);
        Landmarks(scene);
        Scatter(scene);
        RidgeTrees(scene);
    }

    /// <summary>
    /// A fringe of pines up the foot of the ridge round the world, so its rise reads as wooded hills. Their own seed
    /// keeps the forest inside the same as it always was.
    /// </summary>
    static void RidgeTrees(Scene scene)
    {
        var rng = new Rng(ScenerySeed ^ 0x51D6E);
        var trees = scene.Create("RidgeTrees");
        const float step = 9f, half = LevelAreas.PlayHalf;
        for (int side = 0; side < 4; side++)
            for (float along = -half; along < half; along += step)
            {
                int count = rng.Value < 0.5f ? 1 : 2;
                for (int k = 0; k < count; k++)
                {
                    float a = along + rng.Range(0f, step), past = rng.Range(-9f, 5f);
                    // side 0 north, 1 east, 2 south, 3 west
                    float x = side switch { 1 => half + past, 3 => -half - past, _ => a };
                    float z = side switch { 0 => half + past, 2 => -half - past, _ => a };
                    if (!Free(x, z, 0f)) continue;
                    float s = rng.Range(0.9f, 1.5f);
                    var tree = scene.Create("Tree", new Vector3(x, LevelAreas.Height(x, z) - 0.3f, z), trees);
                    tree.Transform.Rotation = Rotation.Euler(0, rng.Range(0f, 360f), 0);
                    tree.Transform.LocalScale = new Vector3(s);
                    float shade = rng.Range(0.8f, 1.05f);
                    tree.Add<Model>(m => { m.Kind = ModelKind.Tree; m.Material = "Pine"; m.Tint = new Color(shade, shade, shade); m.Size = new Vector3(3f, 9f, 3f); });
                    tree.Add<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 9f; c.Center = new Vector3(0, 4.5f, 0); });
                }
            }
    }

    /// <summary>How deep the wolf wades at the middle of the stream: the surface stands this far above its bed.</summary>
    public const float StreamDepth = 0.45f;

    static void Water(Scene scene, Terrain terrain)
    {
        var root = scene.Create("Water");
        // The den's stream, in short straight pieces following its bend. Each piece's surface stands over the lowest
        // point of its bed as the ground is really walked (the terrain's own samples), so the wolf wades in it.
        for (float z = -296f; z < -44f; z += 8f)
        {
            float x = LevelAreas.StreamX(z + 4f);
            float yaw = MathF.Atan2(LevelAreas.StreamX(z + 8f) - LevelAreas.StreamX(z), 8f) * Mathf.Rad2Deg;
            float bed = float.MaxValue;
            for (float dz = 0f; dz <= 8f; dz += 1f)
                bed = MathF.Min(bed, terrain.SampleHeight(new Vector3(LevelAreas.StreamX(z + dz), 0, z + dz)));
            var piece = scene.Create("Stream", new Vector3(x, bed + StreamDepth, z + 4f), root);
            piece.Transform.Rotation = Rotation.Euler(0, yaw, 0);
            // the surfaces overlap only as much as the bend needs: where two see-through pieces lie over each other
            // the water shows a darker band
            piece.Add<Model>(m => { m.Kind = ModelKind.Water; m.Size = new Vector3(6f, 0.05f, 8.6f); m.CastShadows = false; });
            WaterVolume(piece, new Vector3(6f, 3f, 9f));
        }
        var c = LevelAreas.LakeCentre;
        float rim = LevelAreas.Height(c.X + LevelAreas.LakeRadius + 10f, c.Y);
        var lake = scene.Create("Lake", new Vector3(c.X, rim - 1.2f, c.Y), root);
        float across = 2f * LevelAreas.LakeRadius + 6f;
        lake.Add<Model>(m => { m.Kind = ModelKind.Water; m.Size = new Vector3(across, 0.05f, across); m.CastShadows = false; });
        WaterVolume(lake, new Vector3(across, 8f, across));
    }

    // The water a wolf wades in: a trigger from the surface down, tagged so the wolf's wading finds it.
    internal static void WaterVolume(GameObject water, Vector3 size)
    {
        water.Tag = Wading.WaterTag;
        water.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; b.Center = new Vector3(0, -size.Y / 2, 0); });
    }

    /// <summary>Things that give an area its face: the cave in the night forest, the town's road and houses.</summary>
    static void Landmarks(Scene scene)
    {
        var root = scene.Create("Landmarks");
        var cave = LevelAreas.CaveMouth;
        float cy = LevelAreas.Height(cave.X, cave.Y);
        Rock(scene, root, "CaveWallLeft", new Vector3(cave.X - 5f, cy - 0.5f, cave.Y + 3f), new Vector3(4f, 7f, 10f), 20f);
        Rock(scene, root, "CaveWallRight", new Vector3(cave.X + 5f, cy - 0.5f, cave.Y + 3f), new Vector3(4f, 7f, 10f), -15f);
        Rock(scene, root, "CaveRoof", new Vector3(cave.X, cy + 5.5f, cave.Y + 4f), new Vector3(15f, 3f, 12f), 5f);

        var town = LevelAreas.Areas[11];
        // The road ends at the foot of the ridge round the world. Each piece runs from the ground at one end to the
        // ground at the other, tilted to the slope, so where the road goes over a rise or into a dip its pieces meet end
        // to end instead of stepping.
        for (float z = 50f; z < LevelAreas.PlayHalf - 16f; z += RoadStep)
        {
            var (at, pitch, length) = RoadPiece(z, z + RoadStep);
            var road = scene.Create("Road", at, root);
            road.Transform.Rotation = Rotation.Euler(pitch, 0, 0);
            road.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Material = "Road"; m.Tint = new Color(0.32f, 0.32f, 0.34f); m.Size = new Vector3(9f, 0.06f, length + 0.2f); m.CastShadows = false; });
            RoadMarks(scene, road, length);
        }
        float[] houseZ = { -38f, -22f, 22f, 38f };
        foreach (float dz in houseZ)
            foreach (float side in new[] { -1f, 1f })
            {
                float x = town.X + side * 20f, z = town.Z + dz;
                var house = scene.Create("House", new Vector3(x, LevelAreas.Height(x, z), z), root);
                house.Transform.Rotation = Rotation.Euler(0, side > 0 ? -90f : 90f, 0);
                House(house);
            }
    }

    /// <summary>The red of the marks over what a mission is after (the stag, the stranger, his car): a deep one, as a
    /// lighter red glows orange under the sun.</summary>
    public static readonly Color MarkRed = new(0.85f, 0.04f, 0.04f);

    /// <summary>What a house covers, roof and eaves included, and its walls, to the ridge: the wolf and the people walk
    /// right up to the walls, under the eaves, and the camera sees through only what stands in its way.</summary>
    public static readonly Vector3 HouseSize = new(6.4f, 4.1f, 5.8f), HouseWalls = new(4f, 4.1f, 3.6f);

    /// <summary>A house on this object: drawn at its own size, solid to its walls.</summary>
    public static void House(GameObject house)
    {
        house.Add<Model>(m => { m.Kind = ModelKind.House; m.Size = HouseSize; });
        house.Add<BoxCollider>(b => { b.Size = HouseWalls; b.Center = new Vector3(0, HouseWalls.Y / 2, 0); });
    }

    /// <summary>
    /// The paint on a piece of road, on its top and tilted with it: a white line along each edge, running on over the joint into the
    /// next piece, and a dashed centre line, a dash a piece (each mark is a draw).
    /// </summary>
    static void RoadMarks(Scene scene, GameObject road, float length)
    {
        var paint = new Color(0.86f, 0.86f, 0.8f);
        void Mark(string name, float x, float z, float width, float along)
        {
            var mark = scene.Create(name, road);
            mark.Transform.LocalPosition = new Vector3(x, 0.061f, z);
            mark.Add<Model>(m => { m.Kind = ModelKind.Cube; m.Tint = paint; m.Size = new Vector3(width, 0.012f, along); m.CastShadows = false; });
        }
        foreach (float x in new[] { -4.1f, 4.1f }) Mark("RoadEdgeLine", x, 0f, 0.18f, length + 0.2f);
        Mark("RoadCentreDash", 0f, 0f, 0.16f, 4f);
    }

    /// <summary>How long a piece of the town road is along the ground.</summary>
    const float RoadStep = 10f;

    /// <summary>The town road's piece from <paramref name="z0"/> to <paramref name="z1"/>: its middle, its tilt (degrees
    /// about x) and its length along the slope, its ends where its neighbours' ends are.</summary>
    static (Vector3 at, float pitch, float length) RoadPiece(float z0, float z1)
    {
        float y0 = RoadEnd(z0), y1 = RoadEnd(z1), run = z1 - z0;
        return (new Vector3(LevelAreas.RoadX, (y0 + y1) / 2f, (z0 + z1) / 2f), -MathF.Atan2(y1 - y0, run) * Mathf.Rad2Deg,
            MathF.Sqrt(run * run + (y1 - y0) * (y1 - y0)));
    }

    // The road's height where two pieces meet: just over the ground, and lifted as far as the higher of the two
    // pieces needs to clear a rise between its ends (the ground there stands above the straight line).
    static float RoadEnd(float z)
    {
        static float Ground(float z) => LevelAreas.Height(LevelAreas.RoadX, z);
        static float Rise(float z0, float z1) => MathF.Max(0f, Ground((z0 + z1) / 2f) - (Ground(z0) + Ground(z1)) / 2f);
        return Ground(z) + 0.03f + MathF.Max(Rise(z - RoadStep, z), Rise(z, z + RoadStep));
    }

    /// <summary>Trees, rocks and bushes by a seeded generator, thick in the forests and thin in the open, never in a clearing.</summary>
    static void Scatter(Scene scene)
    {
        var rng = new Rng(ScenerySeed);
        var trees = scene.Create("Trees");
        var rocks = scene.Create("Rocks");
        var bushes = scene.Create("Bushes");
        for (int i = 0; i < 3200; i++)
        {
            float x = rng.Range(-LevelAreas.PlayHalf + 6f, LevelAreas.PlayHalf - 6f);
            float z = rng.Range(-LevelAreas.PlayHalf + 6f, LevelAreas.PlayHalf - 6f);
            float roll = rng.Value;
            if (!Free(x, z, 0f)) continue;
            var region = RegionAt(x, z);
            float y = LevelAreas.Height(x, z);
            if (roll < TreeChance(region, x))
            {
                float s = rng.Range(0.8f, 1.35f);
                var tree = scene.Create("Tree", new Vector3(x, y - 0.2f, z), trees);
                tree.Transform.Rotation = Rotation.Euler(0, rng.Range(0f, 360f), 0);
                tree.Transform.LocalScale = new Vector3(s);
                bool pine = region is "night" or "meadow" || rng.Value < 0.5f;
                float shade = region == "night" ? 0.55f : rng.Range(0.85f, 1.1f);
                tree.Add<Model>(m => { m.Kind = ModelKind.Tree; m.Material = pine ? "Pine" : "Oak"; m.Tint = new Color(shade, shade, shade); m.Size = new Vector3(3f, 9f, 3f); });
                tree.Add<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 9f; c.Center = new Vector3(0, 4.5f, 0); });
            }
            else if (roll < TreeChance(region, x) + RockChance(region))
            {
                var size = new Vector3(rng.Range(1.2f, 4f), rng.Range(0.8f, 2.8f), rng.Range(1.2f, 4f));
                Rock(scene, rocks, "Rock", new Vector3(x, y - 0.3f, z), size, rng.Range(0f, 360f));
            }
            else if (roll < TreeChance(region, x) + RockChance(region) + 0.12f && Free(x, z, 0f))
            {
                var bush = scene.Create("Bush", new Vector3(x, y, z), bushes);
                float s = rng.Range(0.7f, 1.4f);
                bush.Transform.LocalScale = new Vector3(s);
                bush.Add<Model>(m => { m.Kind = ModelKind.Bush; m.Size = new Vector3(1.8f, 1.2f, 1.8f); m.CastShadows = false; });
            }
        }
    }

    internal static void Rock(Scene scene, GameObject parent, string name, Vector3 at, Vector3 size, float yaw)
    {
        var rock = scene.Create(name, at, parent);
        rock.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        rock.Add<Model>(m => { m.Kind = ModelKind.Rock; m.Size = size; });
        rock.Add<BoxCollider>(b => { b.Size = size; b.Center = new Vector3(0, size.Y / 2, 0); });
    }

    /// <summary>Whether scenery may stand here: off every clearing, the stream, the lake shore, the road and the cave mouth.</summary>
    public static bool Free(float x, float z, float margin)
    {
        if (LevelAreas.AreaAt(x, z, margin + 2f) >= 0) return false;
        if (LevelAreas.StreamRuns(z) && MathF.Abs(x - LevelAreas.StreamX(z)) < 6f + margin) return false;
        if (Vector2.Distance(new Vector2(x, z), LevelAreas.LakeCentre) < LevelAreas.LakeRadius + 6f + margin) return false;
        if (z > 45f && MathF.Abs(x - LevelAreas.RoadX) < 12f + margin) return false;
        if (Vector2.Distance(new Vector2(x, z), LevelAreas.CaveMouth) < 16f + margin) return false;
        return true;
    }

    static string RegionAt(float x, float z)
    {
        string best = "hills"; float bestD = float.MaxValue;
        foreach (var a in LevelAreas.Areas)
        {
            float d = Vector2.DistanceSquared(new Vector2(x, z), new Vector2(a.X, a.Z));
            if (d < bestD) { bestD = d; best = a.Region; }
        }
        return best;
    }

    static float TreeChance(string region, float x) => region switch
    {
        "den" or "night" => 0.85f,
        "hills" => x < -20f ? 0.7f : 0.12f,   // the forest edge west of the open hills
        "meadow" => 0.2f,
        "rocky" => 0.06f,
        _ => 0.05f,
    };

    static float RockChance(string region) => region switch
    {
        "rocky" => 0.6f,
        "hills" or "meadow" => 0.12f,
        _ => 0.06f,
    };
}
