using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The scent view's muted world, laid on as each thing is drawn rather than as a blended rectangle over the finished
/// frame: a software rasteriser pays for every pixel of such a rectangle again. Every colour is moved part of the way
/// to the dusk colour, <c>c * (1 - k) + dusk * k</c>, which is what the rectangle blended onto each pixel; the lighting
/// shaders do it to their output, the sky is painted through <see cref="BeginSky"/>, the cleared background through
/// <see cref="Over"/>. Blending is linear, so a see-through thing veiled over a veiled background ends as the rectangle
/// over both would have left it.
/// </summary>
public sealed class ScentVeil : IDisposable
{
    /// <summary>The colour the muted world goes towards, and how far at full strength.</summary>
    public static readonly Platform.Color Dusk = new(0.05f, 0.06f, 0.08f, 0.62f);

    /// <summary>No veil: the colour as it is.</summary>
    public static readonly Vector4 None = new(0f, 0f, 0f, 1f);

    const string SkyFragment = @"#version 330
in vec2 fragTexCoord; in vec4 fragColor;
uniform sampler2D texture0; uniform vec4 colDiffuse; uniform vec4 veil;
out vec4 finalColor;
void main() {
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    finalColor = vec4(c.rgb * veil.a + veil.rgb, c.a);
}";

    readonly Shader sky;
    readonly int skyVeil;

    public ScentVeil()
    {
        sky = Raylib.LoadShaderFromMemory(null, SkyFragment);
        skyVeil = Raylib.GetShaderLocation(sky, "veil");
    }

    /// <summary>The veil this frame: the dusk colour times its share in rgb, the share left to the colour in a.</summary>
    public Vector4 Value { get; private set; } = None;

    public bool On => Value != None;

    /// <summary>How muted the world is now (0 to 1). Taken as the rectangle's bytes were, so the look is the same.</summary>
    public void Set(float muted)
    {
        if (muted <= 0f) { Value = None; return; }
        var c = DuskAt(muted);
        float k = c.A / 255f;
        Value = new Vector4(c.R / 255f * k, c.G / 255f * k, c.B / 255f * k, 1f - k);
    }

    /// <summary>The dusk colour and its share (alpha) at this much muted, in the bytes the rectangle was drawn in.</summary>
    public static Raylib_cs.Color DuskAt(float muted) => GpuConvert.ToRaylib(Dusk with { A = Dusk.A * Math.Clamp(muted, 0f, 1f) });

    /// <summary>A colour drawn under the veil, as the rectangle would have left it.</summary>
    public Raylib_cs.Color Over(Raylib_cs.Color c)
    {
        var v = Value;
        return new Raylib_cs.Color(Byte(c.R / 255f * v.W + v.X), Byte(c.G / 255f * v.W + v.Y), Byte(c.B / 255f * v.W + v.Z), c.A);
    }

    static byte Byte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);

    /// <summary>What is drawn in 2D until <see cref="EndSky"/> goes under the veil (the sky's gradient, sun, clouds, stars).</summary>
    public void BeginSky()
    {
        if (!On || sky.Id == 0 || sky.Id == Rlgl.GetShaderIdDefault()) return;
        Raylib.SetShaderValue(sky, skyVeil, Value, ShaderUniformDataType.Vec4);
        Raylib.BeginShaderMode(sky);
    }

    public void EndSky()
    {
        if (On && sky.Id != 0 && sky.Id != Rlgl.GetShaderIdDefault()) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (sky.Id != 0 && sky.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(sky);
    }
}
