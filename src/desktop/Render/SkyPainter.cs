using System.Numerics;
using PackTrail.Desktop.Ui;
using PackTrail.Platform;
using Raylib_cs;
using Transform = PackTrail.Platform.Transform;

namespace PackTrail.Desktop.Render;

/// <summary>
/// What hangs in the sky behind everything, painted flat over the sky's gradient before the world is drawn: by day a
/// sun toward the light and a few drifting clouds, by night a moon and stars. Directions are engine space; the sky
/// turns with the camera's facing only, never its place.
/// </summary>
public sealed class SkyPainter
{
    /// <summary>The sun and moon stand at least and at most this high (degrees): the light may come from straight
    /// above, where no one would see its source, so the disc keeps to where a player looking ahead finds it.</summary>
    public const float LowestDisc = 10f, HighestDisc = 22f;

    const int StarCount = 420, CloudCount = 10, PuffsPerCloud = 7;
    /// <summary>Clouds float this high above the horizon (degrees): up over the hills, low enough to stay in the
    /// band of sky a player looking ahead sees under the HUD's top row.</summary>
    public const float CloudLow = 3.5f, CloudHigh = 7.5f;
    readonly Vector3[] stars = new Vector3[StarCount];
    readonly float[] starSize = new float[StarCount];
    // each cloud: its bearing (degrees), height above the horizon (degrees), size (degrees) and its puffs: offset
    // across and up from the cloud's flat base (of its size) and radius; the first ones make the base, the rest the
    // domes on it
    readonly (float bearing, float height, float size)[] clouds = new (float, float, float)[CloudCount];
    readonly Vector3[] puffs = new Vector3[CloudCount * PuffsPerCloud];

    public SkyPainter()
    {
        var rng = new Random(24);
        for (int i = 0; i < StarCount; i++)
        {
            // all round the sky, more of them low down where a player looking ahead sees the sky
            float y = 0.03f + 0.97f * MathF.Pow((float)rng.NextDouble(), 1.6f);
            float a = (float)rng.NextDouble() * MathF.Tau;
            float r = MathF.Sqrt(1f - y * y);
            stars[i] = new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
            starSize[i] = rng.NextDouble() < 0.12 ? 2f : 1f;
        }
        for (int i = 0; i < CloudCount; i++)
        {
            clouds[i] = (i * 360f / CloudCount + (float)rng.NextDouble() * 30f, CloudLow + (float)rng.NextDouble() * (CloudHigh - CloudLow),
                6f + (float)rng.NextDouble() * 4f);
            for (int k = 0; k < PuffsPerCloud; k++)
            {
                float r = (float)rng.NextDouble();
                puffs[i * PuffsPerCloud + k] = k < 4
                    ? new Vector3(-0.6f + k * 0.4f + (r - 0.5f) * 0.1f, 0.14f, 0.17f + r * 0.05f)
                    : new Vector3(-0.36f + (k - 4) * 0.34f + (r - 0.5f) * 0.12f, 0.24f + r * 0.1f, 0.22f + r * 0.1f);
            }
        }
    }

    /// <summary>How far round the sky (degrees) the clouds are turned from where they were made.</summary>
    public float Turn;

    /// <summary>A turn of the clouds that follows from a place, the same every time and unlike a place's nearby.</summary>
    public static float TurnFor(Vector3 at)
    {
        float h = MathF.Sin(at.X * 12.9898f + at.Y * 78.233f + at.Z * 37.719f) * 43758.5453f;
        return (h - MathF.Floor(h)) * 360f;
    }

    /// <summary>Paints the sky's things for a camera with this facing, field of view and window, at this light, under
    /// the strip along the top down to <paramref name="topRow"/>, over this ground (its hills lift the clouds clear of
    /// their tops).</summary>
    public void Paint(in Lighting light, Transform cam, float fov, int w, int h, float time, float topRow, Terrain? ground = null)
    {
        var view = new View(cam, fov, w, h, topRow);
        // ground further off than this is lost in the haze, and hides no cloud: only nearer hills lift them
        Over(ground, cam.Position, light.FogDensity > 0f ? HazeReach / light.FogDensity : 1200f);
        float day = Mathf.Clamp01((light.Daylight - 0.2f) / 0.5f);
        // the light's direction in engine space (the flip to GPU space is its own inverse), and where it comes from
        var toLight = -GpuConvert.ToGpu(light.SunDir);
        var disc = Disc(toLight);
        if (day < 1f) Night(view, light, disc, 1f - day);
        if (day > 0f) Day(view, light, disc, day, time);
    }

    void Day(in View view, in Lighting light, Vector3 toSun, float day, float time)
    {
        if (view.Project(toSun, out var sun))
        {
            float r = view.Pixels(2.2f);
            // a sun just under the strip along the top (the banner, the HUD's badges) comes down to show whole below it
            if (sun.Y < view.TopRow + 1.7f * r && sun.Y > view.TopRow - 4f * r) sun.Y = view.TopRow + 1.7f * r;
            var warm = GpuConvert.ToRaylib(Platform.Color.Lerp(light.Horizon, new Platform.Color(1f, 0.95f, 0.8f), 0.6f));
            Raylib.DrawCircleV(sun, r * 3.2f, warm with { A = (byte)(50 * day) });
            Raylib.DrawCircleV(sun, r * 1.7f, warm with { A = (byte)(90 * day) });
            Raylib.DrawCircleV(sun, r, UiColor.Rgba(255, 250, 228, (byte)(255 * day)));
        }
        // at dusk the clouds take the sky's dim colour instead of glowing white in it
        var lit = GpuConvert.ToRaylib(Platform.Color.Lerp(light.Horizon, Platform.Color.White, 0.85f * day * day));
        var shade = GpuConvert.ToRaylib(Platform.Color.Lerp(light.Horizon, new Platform.Color(0.62f, 0.67f, 0.78f), 0.55f));
        var glow = GpuConvert.ToRaylib(Platform.Color.Lerp(light.Horizon, Platform.Color.White, day * day));
        for (int i = 0; i < CloudCount; i++)
        {
            var (bearing, height, size) = clouds[i];
            // they drift slowly round the sky, and stand clear above the hills behind them, never cut by a ridge
            float deg = bearing + Turn + time * 0.25f;
            float b = deg * Mathf.Deg2Rad, e = height * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Cos(e) * MathF.Sin(b), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(b));
            if (!view.Project(dir, out var at)) continue;
            float px = view.Pixels(size);
            if (at.X < -px * 2 || at.X > view.Width + px * 2) continue;
            float clear = MathF.Max(Skyline(deg - 0.7f * size), MathF.Max(Skyline(deg), Skyline(deg + 0.7f * size))) + 0.1f * size + 0.3f;
            bool lifted = clear > height;
            if (lifted)
            {
                e = clear * Mathf.Deg2Rad;
                dir = new Vector3(MathF.Cos(e) * MathF.Sin(b), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(b));
                if (!view.Project(dir, out at)) continue;
            }
            // one that is fully off screen costs nothing more
            if (at.X < -px * 2 || at.X > view.Width + px * 2 || at.Y < -px || at.Y > view.Height + px) continue;
            // a cloud that would rise behind the HUD's top row fades out there rather than run under its badges
            float top = at.Y - 0.5f * px;
            // one the hills have lifted goes out sooner; both go over a short way: a cloud half faded shows its puffs
            // one through another, so it is seen whole or not at all but for a moment
            float a = day * (lifted ? Mathf.Clamp01((top - view.TopRow - 0.2f * px) / (0.04f * px)) : Mathf.Clamp01((top - view.TopRow) / (0.06f * px)));
            if (a <= 0.01f) continue;
            var first = i * PuffsPerCloud;
            // a soft rim, the shaded underside, the sunlit body, then the brightest tops: solid layers, so the puffs
            // merge into one shape instead of showing where they overlap
            Puffs(at, px, first, 1.18f, 0f, lit with { A = (byte)(70 * a) });
            Puffs(at, px, first, 1f, 0.08f, shade with { A = (byte)(255 * a) });
            Puffs(at, px, first, 0.92f, -0.02f, lit with { A = (byte)(255 * a) });
            for (int k = 4; k < PuffsPerCloud; k++)
            {
                var p = puffs[first + k];
                var c = new Vector2(at.X + (p.X - 0.05f) * px, at.Y - (p.Y + 0.06f) * px);
                Raylib.DrawCircleV(c, p.Z * px * 0.55f, glow with { A = (byte)(120 * a) });
            }
        }
    }

    Terrain? ground;
    Vector3 eye;
    float reach = 1200f;

    /// <summary>Times the fog's density: how far off the ground stands where the haze has all but swallowed it
    /// (85 parts in 100 fogged).</summary>
    public const float HazeReach = 1.38f;

    /// <summary>The ground the sky stands over, the eye it is seen from and how far off its hills still show, for
    /// <see cref="Skyline"/>.</summary>
    public void Over(Terrain? ground, Vector3 eye, float reach = 1200f)
    {
        this.ground = ground;
        this.eye = eye;
        this.reach = reach;
    }

    /// <summary>How high (degrees above the eye's level) the ground stands at its highest seen from the eye towards
    /// this bearing (degrees, engine space: 0 along +z, 90 along +x), within its reach; 0 without ground.</summary>
    public float Skyline(float bearing)
    {
        var g = ground;
        if (g == null || g.Heights == null) return 0f;
        var origin = g.Transform.Position;
        float r = bearing * Mathf.Deg2Rad;
        float sx = MathF.Sin(r), sz = MathF.Cos(r);
        float best = 0f;
        // out to the ground's far side in steps that grow with the distance: a far hill needs fewer to be found
        for (float d = 8f; d < reach; d += 4f + d * 0.04f)
        {
            float x = eye.X + sx * d, z = eye.Z + sz * d;
            if (x < origin.X || z < origin.Z || x > origin.X + g.SizeX || z > origin.Z + g.SizeZ) break;
            float rise = (g.SampleHeight(new Vector3(x, 0f, z)) - eye.Y) / d;
            if (rise > best) best = rise;
        }
        return MathF.Atan(best) * Mathf.Rad2Deg;
    }

    // One layer of a cloud: each puff at this share of its radius, lowered by this share of the cloud's size.
    void Puffs(Vector2 at, float px, int first, float grow, float down, Raylib_cs.Color color)
    {
        for (int k = 0; k < PuffsPerCloud; k++)
        {
            var p = puffs[first + k];
            var c = new Vector2(at.X + p.X * px, at.Y - (p.Y - down) * px);
            float r = p.Z * px * grow;
            // the base's puffs are flattened into the cloud's level underside
            if (k < 4) Raylib.DrawEllipse((int)c.X, (int)c.Y, r * 1.25f, r * 0.7f, color);
            else Raylib.DrawCircleV(c, r, color);
        }
    }

    void Night(in View view, in Lighting light, Vector3 toMoon, float night)
    {
        for (int i = 0; i < StarCount; i++)
        {
            if (!view.Project(stars[i], out var s)) continue;
            // fainter low down, where the haze is
            byte a = (byte)(night * (150 + 100 * stars[i].Y));
            if (starSize[i] > 1f) Raylib.DrawRectangle((int)s.X, (int)s.Y, 2, 2, UiColor.Rgba(235, 238, 255, a));
            else Raylib.DrawPixel((int)s.X, (int)s.Y, UiColor.Rgba(220, 225, 255, a));
        }
        if (!view.Project(toMoon, out var moon)) return;
        float r = view.Pixels(1.6f);
        Raylib.DrawCircleV(moon, r * 2.6f, UiColor.Rgba(150, 170, 220, (byte)(30 * night)));
        Raylib.DrawCircleV(moon, r, UiColor.Rgba(232, 236, 246, (byte)(255 * night)));
        // a few darker seas on its face
        Raylib.DrawCircleV(moon + new Vector2(-0.3f, -0.2f) * r, r * 0.28f, UiColor.Rgba(200, 206, 222, (byte)(255 * night)));
        Raylib.DrawCircleV(moon + new Vector2(0.25f, 0.3f) * r, r * 0.2f, UiColor.Rgba(204, 210, 226, (byte)(255 * night)));
    }

    /// <summary>Where the sun's or moon's disc stands for light coming from <paramref name="toLight"/>: its bearing,
    /// its height kept between <see cref="LowestDisc"/> and <see cref="HighestDisc"/>.</summary>
    public static Vector3 Disc(Vector3 toLight)
    {
        var flat = new Vector2(toLight.X, toLight.Z);
        if (flat.LengthSquared() < 1e-6f) flat = new Vector2(0.3f, 1f);
        flat = Vector2.Normalize(flat);
        float e = Math.Clamp(MathF.Asin(Math.Clamp(toLight.Y, -1f, 1f)) * Mathf.Rad2Deg, LowestDisc, HighestDisc) * Mathf.Deg2Rad;
        return new Vector3(flat.X * MathF.Cos(e), MathF.Sin(e), flat.Y * MathF.Cos(e));
    }

    /// <summary>The camera's facing and lens for projecting sky directions onto the window (top-left origin).</summary>
    readonly struct View
    {
        readonly Vector3 right, up, forward;
        readonly float focal;
        public readonly int Width, Height;
        /// <summary>The bottom of the strip along the top that the sky's things keep under: the advert banner's, or the
        /// HUD's top row of controls, window pixels.</summary>
        public readonly float TopRow;

        public View(Transform cam, float fov, int w, int h, float topRow)
        {
            TopRow = topRow;
            right = cam.Right; up = cam.Up; forward = cam.Forward;
            focal = h * 0.5f / MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
            Width = w; Height = h;
        }

        public float Pixels(float degrees) => degrees * Mathf.Deg2Rad * focal;

        public bool Project(Vector3 dir, out Vector2 at)
        {
            float z = Vector3.Dot(dir, forward);
            at = default;
            if (z < 0.05f) return false;
            at = new Vector2(Width * 0.5f + Vector3.Dot(dir, right) / z * focal, Height * 0.5f - Vector3.Dot(dir, up) / z * focal);
            return at.X > -Width && at.X < 2 * Width && at.Y > -Height && at.Y < 2 * Height;
        }
    }
}
