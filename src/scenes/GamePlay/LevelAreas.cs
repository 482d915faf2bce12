using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>One level's playing area: a flat clearing in the world where its mission takes place.</summary>
public readonly record struct LevelArea(string Region, float X, float Z, float Radius);

/// <summary>
/// Where each level plays on the one big terrain, and the shape of that terrain. The ground is rolling Perlin hills,
/// raised into a high meadow in the north-west, with a flat clearing around each level's centre, a shallow stream
/// through the den and a lake by the meadow. Round the square the levels play in the ground rises into a ridge of
/// hills too steep to climb: the edge of the world, which hides the terrain's end from every camera inside it.
/// </summary>
public static class LevelAreas
{
    /// <summary>Half the side of the square the levels play in, about the world's centre.</summary>
    public const float PlayHalf = 300f;
    /// <summary>How far the terrain runs on past the play square: the ridge round it.</summary>
    public const float RimWidth = 37.5f;
    public const float WorldSize = 2f * (PlayHalf + RimWidth);
    public const float WorldMin = -(PlayHalf + RimWidth);
    /// <summary>Samples across the terrain: one every 4.6875 units, as over the play square alone before the ridge.</summary>
    public const int TerrainResolution = 145;
    /// <summary>How far past the play square the wolf may still stand: beyond it, on the ridge's steep face, it is outside.</summary>
    public const float RimReach = 16f;

    /// <summary>Every level's area, by level index, as the level table gives them.</summary>
    public static readonly LevelArea[] Areas = AreasOf(Levels.Table);

    public static readonly Vector2 LakeCentre = new(-235, 262);
    public const float LakeRadius = 32f;
    /// <summary>The town's road runs north-south along this x.</summary>
    public const float RoadX = 195f;
    public static readonly Vector2 CaveMouth = new(-78, 136);

    static LevelArea[] AreasOf(LevelTable table)
    {
        var areas = new LevelArea[table.Count];
        for (int i = 0; i < areas.Length; i++) areas[i] = table[i].Area;
        return areas;
    }

    /// <summary>A point on the ground, at an area's centre plus an offset on the ground plane.</summary>
    public static Vector3 Ground(LevelArea a, float dx, float dz) => new(a.X + dx, Height(a.X + dx, a.Z + dz), a.Z + dz);

    /// <summary>x of the den's stream at a given z.</summary>
    public static float StreamX(float z) => -170f + 9f * MathF.Sin(z / 23f);

    public static bool StreamRuns(float z) => z > -300f && z < -40f;

    /// <summary>Ground height at a world point.</summary>
    public static float Height(float x, float z)
    {
        float h = Hills(x, z);
        // Each clearing is flat at the height of its centre and blends into the hills around it; where two blends
        // meet, the nearer clearing wins by far.
        float wMax = 0f, sum = 0f, flat = 0f;
        foreach (var a in Areas)
        {
            float d = Vector2.Distance(new Vector2(x, z), new Vector2(a.X, a.Z));
            float w = 1f - SmoothStep(a.Radius, a.Radius + 35f, d);
            if (w <= 0f) continue;
            float k = MathF.Pow(w, 12f);
            sum += k; flat += k * Hills(a.X, a.Z);
            if (w > wMax) wMax = w;
        }
        if (sum > 0f) h = Mathf.Lerp(h, flat / sum, wMax);
        if (StreamRuns(z))
        {
            float ds = MathF.Abs(x - StreamX(z));
            h -= 0.9f * (1f - SmoothStep(2.5f, 6f, ds));
        }
        float dl = Vector2.Distance(new Vector2(x, z), LakeCentre);
        h -= 3.5f * (1f - SmoothStep(LakeRadius - 6f, LakeRadius + 8f, dl));
        return h + Rim(x, z);
    }

    /// <summary>
    /// The ridge round the play square: nothing inside it, then hills of uneven height rising steeper than a wolf can
    /// climb (over 45 degrees across their middle) and still rising a little to the terrain's end.
    /// </summary>
    public static float Rim(float x, float z)
    {
        float past = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - PlayHalf;
        if (past <= -11f) return 0f;
        float wobble = 5f * Perlin.Noise(x / 31f + 3.7f, z / 31f + 9.1f);
        float high = 30f + 10f * Perlin.Noise(x / 53f + 7.3f, z / 53f + 1.9f);
        return high * SmoothStep(-6f, 24f, past + wobble) + 0.4f * MathF.Max(0f, past - 20f);
    }

    /// <summary>The rolling ground before clearings, stream and lake are cut into it.</summary>
    static float Hills(float x, float z)
    {
        float h = 16f * Perlin.Noise(x / 130f + 11.3f, z / 130f + 4.7f) + 4f * Perlin.Noise(x / 37f + 2.1f, z / 37f + 8.9f);
        // the high meadow in the north-west
        float dm = Vector2.Distance(new Vector2(x, z), new Vector2(-190, 225));
        h += 14f * (1f - SmoothStep(60f, 150f, dm));
        // the rival pack's rocky ground is rougher
        float dr = Vector2.Distance(new Vector2(x, z), new Vector2(55, 175));
        h += 6f * (1f - SmoothStep(40f, 110f, dr)) * Perlin.Noise(x / 12f, z / 12f);
        return h;
    }

    public static int AreaAt(float x, float z, float margin)
    {
        for (int i = 0; i < Areas.Length; i++)
        {
            var a = Areas[i];
            if (Vector2.Distance(new Vector2(x, z), new Vector2(a.X, a.Z)) < a.Radius + margin) return i;
        }
        return -1;
    }

    static float SmoothStep(float e0, float e1, float x)
    {
        float t = Mathf.Clamp01((x - e0) / (e1 - e0));
        return t * t * (3f - 2f * t);
    }
}
