using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>
/// One lighting shader in its two builds: with the local lights worked out per pixel, and plain, all per vertex, for a
/// frame with no local light in view. The full build is compiled the first time a draw needs it: a scene without a
/// local light or water never does, and the software rasteriser keeps a few megabytes for every program.
/// </summary>
sealed class LitPair : IDisposable
{
    public readonly LitProgram Plain;
    readonly string vertex, fragment;
    LitProgram? full;
    // what the frame has set so far, for a full build made during it
    Lighting frameLight;
    Vector3 frameEye;
    float frameTime;
    Vector4 frameVeil = ScentVeil.None;
    bool framed;

    public LitPair(string vertex, string fragment)
    {
        this.vertex = vertex;
        this.fragment = fragment;
        Plain = new LitProgram(Shaders.Plain(vertex), Shaders.PlainFragment);
    }

    /// <summary>The full build, compiled on first use and given this frame's values.</summary>
    public LitProgram Full
    {
        get
        {
            if (full != null) return full;
            full = new LitProgram(vertex, fragment);
            if (framed) full.SetFrame(frameLight, frameEye, frameTime);
            full.SetVeil(frameVeil);
            return full;
        }
    }

    public void SetFrame(in Lighting l, Vector3 eye, float t)
    {
        frameLight = l; frameEye = eye; frameTime = t; framed = true;
        full?.SetFrame(l, eye, t);
        Plain.SetFrame(l, eye, t);
    }

    public void SetVeil(Vector4 v)
    {
        frameVeil = v;
        full?.SetVeil(v);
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
        full?.Dispose();
        Plain.Dispose();
    }
}
