using System.Numerics;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>A compiled lighting shader, its uniform slots and the material that draws with it.</summary>
sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    public Material Material;
    // the local lights a draw is given: those that reach what it draws, packed to the front
    readonly Vector4[] lightsPos = new Vector4[Lighting.MaxLights];
    readonly Vector3[] lightsColor = new Vector3[Lighting.MaxLights];
    int lightsGiven = -1;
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
        lightsGiven = -1;
        SetLights(l, l.AllLights);
        SetEmissive(0f);
        SetWave(0f);
    }

    /// <summary>
    /// Gives the next draws only the local lights in <paramref name="mask"/> (a <see cref="Lighting.ReachMask"/>): a
    /// light that cannot reach what is drawn adds nothing there, and every pixel pays for each light it is given.
    /// </summary>
    public void SetLights(in Lighting l, int mask)
    {
        if (mask == lightsGiven) return;
        lightsGiven = mask;
        int n = 0;
        for (int i = 0; i < l.LightCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            lightsPos[n] = l.LightPos[i]; lightsColor[n] = l.LightColor[i]; n++;
        }
        Raylib.SetShaderValue(Shader, lightCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        fixed (Vector4* p = lightsPos) Raylib.SetShaderValueV(Shader, lightPos, p, ShaderUniformDataType.Vec4, n);
        fixed (Vector3* c = lightsColor) Raylib.SetShaderValueV(Shader, lightColor, c, ShaderUniformDataType.Vec3, n);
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
