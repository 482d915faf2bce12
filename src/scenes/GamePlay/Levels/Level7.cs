using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// Level 7, the night rabbit hunt in the night forest: six rabbits on both banks of a stream under the moon. Catch and
/// eat them all, then bring the catch to the glowing mark by the den.
/// </summary>
sealed class Level7() : LevelDefinition(7, new("night", -215, 45, 45), new(0, -20, 0), countdown: 90, missionBonus: 2000,
    objective: "Night hunt: catch the six rabbits on both sides of the stream: run into each one or leap on it (Space), and stay on it to eat it. Then carry your catch to the glowing mark by the den.")
{
    public static readonly Vector2[] Rabbits = { new(-16, -4), new(15, -6), new(-22, 22), new(20, 24), new(-5, 34), new(9, 16) };
    public static readonly Vector2 Den = new(3, -27);
    /// <summary>The stream runs east to west across the clearing at this offset north of its centre.</summary>
    public const float StreamZ = 8f;
    public const float StreamWidth = 5f, StreamLength = 92f;

    public override void Build(LevelBuild level)
    {
        var scene = level.Scene;
        var root = level.Root;
        // Pale winter fur, so the rabbits stand out under the moon.
        var rabbits = Hunting.Rabbits(level, Rabbits, 3.5f, 25f, 50f, new Color(1.5f, 1.55f, 1.65f));
        level.IntroWatches(rabbits[0]);

        var (cube, dead) = Hunting.DropOff(level, Den, Rabbits.Length);
        Hunting.WolfKills(level, cube, dead);
        Hunting.Pointer(level, cube, rabbits);
        Progress.Hunt(level, rabbits, cube);

        Stream(level);
        if (level.Game.Sun is Light sun)
            scene.Create("NightSky", root).Add<NightSky>(n => { n.sun = sun; n.moonIntensity = 0.55f; n.moonColor = new Color(0.62f, 0.72f, 1f); });
        // The den's mark and two torches by it glow in the dark.
        for (int i = 0; i < 2; i++)
        {
            var torch = scene.Create("Torch", level.Ground(Den.X - 4f + 8f * i, Den.Y - 3f), root);
            torch.Add<Model>(m => { m.Kind = ModelKind.Torch; m.Size = new Vector3(0.4f, 1.8f, 0.4f); });
            var flame = scene.Create("TorchLight", torch);
            flame.Transform.LocalPosition = new Vector3(0, 1.8f, 0);
            flame.Add<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.7f, 0.35f); l.Intensity = 1f; l.Range = 8f; });
        }
    }

    /// <summary>
    /// The stream across the clearing, in short pieces of moving water the wolf wades in, with a trigger along its bed:
    /// while the wolf is in it the water splashes round its legs.
    /// </summary>
    static void Stream(LevelBuild level)
    {
        var scene = level.Scene;
        var stream = scene.Create("Stream", level.Ground(0, StreamZ), level.Root);
        for (float x = -StreamLength / 2; x < StreamLength / 2; x += 8f)
        {
            float mid = x + 4f, width = Width(mid);
            var at = level.Ground(mid, Middle(mid));
            var piece = scene.Create("StreamWater", at + new Vector3(0, 0.12f, 0), stream);
            // turned along the bend, so the pieces follow one winding line
            piece.Transform.Rotation = Rotation.Euler(0, 90f - MathF.Atan(Slope(mid)) * Mathf.Rad2Deg, 0);
            piece.Add<Model>(m => { m.Kind = ModelKind.Water; m.Size = new Vector3(width, 0.05f, 8.6f); m.CastShadows = false; });
            GamePlayWorld.WaterVolume(piece, new Vector3(width, 2f, 8.6f));
        }
        Banks(level, stream);
        var bed = scene.Create("StreamBed", level.Ground(0, StreamZ), level.Root);
        bed.Add<BoxCollider>(b => { b.Size = new Vector3(StreamLength, 2f, StreamWidth + 1.2f); b.Center = new Vector3(0, 1f, 0); b.IsTrigger = true; });
        var surface = bed.Add<waterSurfaceExit>(w => w.water = []);
        level.WhenBuilt(() =>
        {
            if (level.Game.Player is not GameObject wolf) return;
            var splash = scene.Create("Splash", wolf, active: false);
            splash.Transform.LocalPosition = new Vector3(0, 0.12f, 0.1f);
            splash.Add<Model>(m => { m.Kind = ModelKind.Sphere; m.Tint = new Color(0.85f, 0.95f, 1.1f, 0.75f); m.Size = new Vector3(1.5f, 0.08f, 2.4f); m.CastShadows = false; });
            surface.water = [splash];
        });
    }

    // The stream winds a little either side of its line (within its bed, where the splash shows) and narrows and
    // widens as it goes, so its banks never run as one straight edge.
    const float Bend = 0.5f, BendLength = 9f;
    static float Middle(float x) => StreamZ + Bend * MathF.Sin(x / BendLength);
    static float Slope(float x) => Bend / BendLength * MathF.Cos(x / BendLength);
    static float Width(float x) => StreamWidth - 0.3f + 0.3f * MathF.Sin(x * 0.37f + 1f);

    /// <summary>Reeds and pebbles along both banks, at uneven steps and distances from the water.</summary>
    static void Banks(LevelBuild level, GameObject stream)
    {
        var scene = level.Scene;
        var rng = new Rng(7707);
        var reedTint = new Color(0.42f, 0.5f, 0.3f);
        for (int side = -1; side <= 1; side += 2)
            for (float x = -StreamLength / 2 + rng.Range(0f, 2f); x < StreamLength / 2; x += rng.Range(3f, 6f))
            {
                float edge = Middle(x) + side * (Width(x) / 2 + rng.Range(0.05f, 0.7f));
                var at = level.Ground(x, edge);
                bool pebble = rng.Value < 0.3f;
                var thing = scene.Create(pebble ? "BankStone" : "Reeds", at + new Vector3(0, pebble ? -0.1f : 0f, 0), stream);
                thing.Transform.Rotation = Rotation.Euler(0, rng.Range(0f, 360f), 0);
                float s = pebble ? rng.Range(0.35f, 0.8f) : rng.Range(0.4f, 0.75f);
                thing.Transform.LocalScale = new Vector3(s, pebble ? s * 0.6f : s * 1.3f, s);
                thing.Add<Model>(m =>
                {
                    m.Kind = pebble ? ModelKind.Rock : ModelKind.Bush;
                    m.Size = pebble ? new Vector3(1f) : new Vector3(1.8f, 1.2f, 1.8f);
                    if (!pebble) m.Tint = reedTint;
                    m.CastShadows = false;
                });
            }
    }
}
