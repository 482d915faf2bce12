using System.Numerics;

namespace PackTrail.Desktop.Render;

/// <summary>Between the engine's space (left-handed, +Z forward) and the GPU's (right-handed): z is mirrored.</summary>
static class GpuConvert
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGpu(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Raylib_cs.Color ToRaylib(Platform.Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);

    public static Platform.Color Mul(Platform.Color a, Platform.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Platform.Color Scale(Platform.Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    /// <summary>An object's placement in the world as a row-vector matrix (scale, then rotation, then position).</summary>
    public static Matrix4x4 World(Platform.Transform t)
        => Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);

    /// <summary>Raylib wants its matrices the other way round.</summary>
    public static Matrix4x4 ForGpu(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * Mirror);
}
