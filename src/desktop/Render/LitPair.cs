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

    /// <summary>The build this frame's lights need anywhere, given all of them.</summary>
    public LitProgram For(in Lighting l)
    {
        if (l.LightCount == 0 && Plain.Valid) return Plain;
        Full.SetLights(l, l.AllLights);
        return Full;
    }

    /// <summary>
    /// The build what lies in this box (world space) needs: the plain one where no local light reaches, else the full
    /// one given only the lights that reach the box.
    /// </summary>
    public LitProgram For(in Lighting l, in Bounds box)
    {
        int mask = l.ReachMask(box);
        return mask == 0 && Plain.Valid ? Plain : FullFor(l, mask);
    }

    /// <summary>The full build, whatever the lights, given those that reach the box (the water's highlight wants it).</summary>
    public LitProgram FullFor(in Lighting l, in Bounds box) => FullFor(l, l.ReachMask(box));

    LitProgram FullFor(in Lighting l, int mask)
    {
        Full.SetLights(l, mask);
        return Full;
    }

    public void Dispose()
    {
        Full.Dispose();
        Plain.Dispose();
    }
}
