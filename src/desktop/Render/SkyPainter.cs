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
sealed class SkyPainter
{
    /// <summary>The sun and moon stand at least and at most this high (degrees): the light may come from straight
    /// above, where no one would see its source, so the disc keeps to where a player looking ahead finds it.</summary>
    public const float LowestDisc = 10f, HighestDisc = 22f;

    const int StarCount = 420, CloudCount = 7, PuffsPerCloud = 4;
    readonly Vector3[] stars = new Vector3[StarCount];
    readonly float[] starSize = new float[StarCount];
    // each cloud: its bearing (degrees), height above the horizon (degrees), size (degrees) and its puffs' offsets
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
            clouds[i] = (i * 360f / CloudCount + (float)rng.NextDouble() * 30f, 7f + (float)rng.NextDouble() * 12f, 6f + (float)rng.NextDouble() * 5f);
            for (int k = 0; k < PuffsPerCloud; k++)
                puffs[i * PuffsPerCloud + k] = new Vector3(((float)rng.NextDouble() - 0.5f) * 1.6f, ((float)rng.NextDouble() - 0.3f) * 0.35f, 0.45f + (float)rng.NextDouble() * 0.4f);
        }
    }

    /// <summary>Paints the sky's things for a camera with this facing, field of view and window, at this light.</summary>
    public void Paint(in Lighting light, Transform cam, float fov, int w, int h, float time)
    {
        var view = new View(cam, fov, w, h);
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
            var warm = GpuConvert.ToRaylib(Platform.Color.Lerp(light.Horizon, new Platform.Color(1f, 0.95f, 0.8f), 0.6f));
            Raylib.DrawCircleV(sun, r * 3.2f, warm with { A = (byte)(50 * day) });
            Raylib.DrawCircleV(sun, r * 1.7f, warm with { A = (byte)(90 * day) });
            Raylib.DrawCircleV(sun, r, UiColor.Rgba(255, 250, 228, (byte)(255 * day)));
        }
        var lit = Platform.Color.Lerp(light.Horizon, Platform.Color.White, 0.8f);
        var shade = Platform.Color.Lerp(light.Horizon, new Platform.Color(0.6f, 0.65f, 0.75f), 0.5f);
        for (int i = 0; i < CloudCount; i++)
        {
            var (bearing, height, size) = clouds[i];
            // they drift slowly round the sky
            float b = (bearing + time * 0.25f) * Mathf.Deg2Rad, e = height * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Cos(e) * MathF.Sin(b), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(b));
            if (!view.Project(dir, out var at)) continue;
            float px = view.Pixels(size);
            // one that is fully off screen costs nothing more
            if (at.X < -px * 2 || at.X > view.Width + px * 2 || at.Y < -px || at.Y > view.Height + px) continue;
            for (int k = 0; k < PuffsPerCloud; k++)
            {
                var p = puffs[i * PuffsPerCloud + k];
                var c = new Vector2(at.X + p.X * px, at.Y - p.Y * px);
                Raylib.DrawEllipse((int)c.X, (int)(c.Y + px * 0.08f), p.Z * px, p.Z * px * 0.42f, GpuConvert.ToRaylib(shade with { A = 0.55f * day }));
                Raylib.DrawEllipse((int)c.X, (int)c.Y, p.Z * px * 0.92f, p.Z * px * 0.36f, GpuConvert.ToRaylib(lit with { A = 0.85f * day }));
            }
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

        public View(Transform cam, float fov, int w, int h)
        {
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
