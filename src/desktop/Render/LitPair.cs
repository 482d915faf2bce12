using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>
/// One lighting shader in its two builds: with the local lights worked out per pixel, and plain, all per vertex, for a
/// frame with no local light in view.
/// </summary>
sealed class LitPair : IDisposable
{
    public readonly LitProgram Full, Plain;

    public LitPair(string vertex, string fragment)
    {
        Full = new LitProgram(vertex, fragment);
        Plain = new LitProgram(Shaders.Plain(vertex), Shaders.PlainFragment);
    }

    public void SetFrame(in Lighting l, Vector3 eye, float t)
    {
        Full.SetFrame(l, eye, t);
        Plain.SetFrame(l, eye, t);
    }

    public void SetVeil(Vector4 v)
    {
        Full.SetVeil(v);
        Plain.SetVeil(v);
    }

    /// <summary>The build this frame's lights need anywhere.</summary>
    public LitProgram For(in Lighting l) => l.LightCount > 0 || !Plain.Valid ? Full : Plain;

    /// <summary>The build what lies in this box (world space) needs: the plain one where no local light reaches.</summary>
    public LitProgram For(in Lighting l, in Bounds box) => Plain.Valid && !l.Reaches(box) ? Plain : Full;

    public void Dispose()
    {
        Full.Dispose();
        Plain.Dispose();
    }
}
