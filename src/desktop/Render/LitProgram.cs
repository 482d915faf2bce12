using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>A compiled lighting shader, its uniform slots and the material that draws with it.</summary>
sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    public Material Material;
    readonly int viewPos, sunDir, sunColor, skyAmbient, groundAmbient, fogColor, fogDensity, emissive, lightCount, lightPos, lightColor, time, wave, veil;

    public LitProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        viewPos = Loc("viewPos"); sunDir = Loc("sunDir"); sunColor = Loc("sunColor");
        skyAmbient = Loc("skyAmbient"); groundAmbient = Loc("groundAmbient");
        fogColor = Loc("fogColor"); fogDensity = Loc("fogDensity"); emissive = Loc("emissive");
        lightCount = Loc("lightCount"); lightPos = Loc("lightPos"); lightColor = Loc("lightColor");
        time = Loc("time"); wave = Loc("wave"); veil = Loc("veil");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        SetVeil(ScentVeil.None);
    }

    // the window library falls back to its own default shader when ours fails to compile
    public bool Valid => Shader.Id > 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(in Lighting l, Vector3 eye, float t)
    {
        Set(viewPos, eye); Set(sunDir, l.SunDir); Set(sunColor, l.SunColor);
        Set(skyAmbient, l.SkyAmbient); Set(groundAmbient, l.GroundAmbient); Set(fogColor, l.FogColor);
        Raylib.SetShaderValue(Shader, fogDensity, l.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, time, t, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, lightCount, l.LightCount, ShaderUniformDataType.Int);
        if (l.LightCount > 0)
        {
            fixed (Vector4* p = l.LightPos) Raylib.SetShaderValueV(Shader, lightPos, p, ShaderUniformDataType.Vec4, l.LightCount);
            fixed (Vector3* c = l.LightColor) Raylib.SetShaderValueV(Shader, lightColor, c, ShaderUniformDataType.Vec3, l.LightCount);
        }
        SetEmissive(0f);
        SetWave(0f);
    }

    public void SetEmissive(float e) => Raylib.SetShaderValue(Shader, emissive, e, ShaderUniformDataType.Float);
    /// <summary>The scent view's veil over what this draws (<see cref="ScentVeil"/>); <see cref="ScentVeil.None"/> for none.</summary>
    public void SetVeil(Vector4 v) => Raylib.SetShaderValue(Shader, veil, v, ShaderUniformDataType.Vec4);
    public void SetWave(float w) => Raylib.SetShaderValue(Shader, wave, w, ShaderUniformDataType.Float);

    public void SetColor(Platform.Color c)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = GpuConvert.ToRaylib(c);
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
