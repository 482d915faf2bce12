using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>This frame's light: the sun, the ambient from sky and ground, fog, the sky colours and local lights (GPU space).</summary>
public struct Lighting
{
    public const int MaxLights = 8;
    public Vector3 SunDir, SunColor, SkyAmbient, GroundAmbient, FogColor;
    public float FogDensity;
    /// <summary>0 dark .. 1 full day; drives the sky's brightness.</summary>
    public float Daylight;
    public Platform.Color Zenith, Horizon;
    public int LightCount;
    public Vector4[] LightPos;
    public Vector3[] LightColor;

    public static Lighting Create() => new() { LightPos = new Vector4[MaxLights], LightColor = new Vector3[MaxLights] };

    /// <summary>
    /// Works out the look from the scene's lights. No directional light at all is a plain day; a directional light that
    /// is off (or dimmed) darkens the scene, so local lights carry it. A bluish dim sun reads as moonlight.
    /// </summary>
    public void Compute(Platform.Color skyColor, IReadOnlyList<Light> lights, Vector3 eye)
    {
        Light? sun = null;
        bool anyDirectional = false;
        LightCount = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.IsDestroyed || l.GameObject == null) continue;
            if (l.Type == LightType.Directional)
            {
                anyDirectional = true;
                if (l.IsActiveAndEnabled && (sun == null || l.Intensity > sun.Intensity)) sun = l;
            }
        }
        float level;
        Vector3 sunRgb;
        if (sun != null)
        {
            level = Mathf.Clamp01(sun.Intensity) * Luma(sun.Color);
            sunRgb = GpuConvert.Rgb(sun.Color) * sun.Intensity;
            SunDir = Vector3.Normalize(GpuConvert.ToGpu(sun.Transform.Forward));
        }
        else
        {
            level = anyDirectional ? 0f : 1f;
            sunRgb = anyDirectional ? Vector3.Zero : new Vector3(1f, 0.96f, 0.88f);
            SunDir = Vector3.Normalize(GpuConvert.ToGpu(new Vector3(-0.4f, -0.75f, 0.5f)));
        }
        Daylight = level;
        SunColor = sunRgb * 0.95f;
        var sky = GpuConvert.Rgb(skyColor);
        float dim = 0.12f + 0.88f * level;
        // Night is blue: what light is left leans to the moon's colour.
        var night = new Vector3(0.10f, 0.14f, 0.26f);
        SkyAmbient = Vector3.Lerp(night, sky * 0.42f + new Vector3(0.05f), level);
        GroundAmbient = Vector3.Lerp(night * 0.5f, new Vector3(0.24f, 0.21f, 0.17f), level);
        Horizon = Platform.Color.Lerp(new Platform.Color(0.05f, 0.07f, 0.14f), skyColor, dim);
        var z = new Platform.Color(skyColor.R * 0.45f, skyColor.G * 0.62f, MathF.Min(1f, skyColor.B * 1.05f));
        Zenith = Platform.Color.Lerp(new Platform.Color(0.01f, 0.02f, 0.06f), z, dim);
        FogColor = GpuConvert.Rgb(Horizon);
        // about 87% fogged at the scenery distance by day; at night the dark closes in twice as near
        FogDensity = 0.011f + (0.0055f - 0.011f) * level;

        // The nearest local lights to the eye.
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type == LightType.Directional || !l.IsActiveAndEnabled || l.Intensity <= 0f) continue;
            var p = GpuConvert.ToGpu(l.Transform.Position);
            var entry = new Vector4(p, MathF.Max(0.1f, l.Range));
            var rgb = GpuConvert.Rgb(l.Color) * l.Intensity;
            if (LightCount < MaxLights) { LightPos[LightCount] = entry; LightColor[LightCount] = rgb; LightCount++; continue; }
            int far = 0; float farD = -1f;
            for (int k = 0; k < LightCount; k++)
            {
                float d = Vector3.DistanceSquared(new Vector3(LightPos[k].X, LightPos[k].Y, LightPos[k].Z), eye);
                if (d > farD) { farD = d; far = k; }
            }
            if (Vector3.DistanceSquared(p, eye) < farD) { LightPos[far] = entry; LightColor[far] = rgb; }
        }
    }

    /// <summary>Whether a local light's reach touches this box (world space): beyond it the light adds nothing.</summary>
    public readonly bool Reaches(in Bounds box) => ReachMask(box) != 0;

    /// <summary>The local lights whose reach touches this box (world space), one bit each by index.</summary>
    public readonly int ReachMask(in Bounds box)
    {
        int mask = 0;
        for (int i = 0; i < LightCount; i++)
        {
            var l = LightPos[i];
            // the flip to GPU space is its own inverse
            var p = GpuConvert.ToGpu(new Vector3(l.X, l.Y, l.Z));
            if (Vector3.DistanceSquared(Vector3.Clamp(p, box.Min, box.Max), p) < l.W * l.W) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Every local light, as a <see cref="ReachMask"/>.</summary>
    public readonly int AllLights => (1 << LightCount) - 1;

    static float Luma(Platform.Color c) => MathF.Min(1f, 0.3f * c.R + 0.59f * c.G + 0.11f * c.B + 0.15f);
}
