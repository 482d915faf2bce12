using System.Numerics;
using PackTrail.Platform;
using Raylib_cs;
using Model = PackTrail.Platform.Model;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The scents that shine through the muted world. The normal pass hands over each scented model it draws, with the
/// part placements and the lighting build it already worked out, so only what the camera shows is drawn again and
/// nothing is posed twice; a model the normal pass left out (off screen, or a speck) keeps its halo where that is in
/// view. Then, over the world and through whatever stands in front: the trails on the ground, the halos, the models.
/// </summary>
sealed class ScentPass
{
    struct Glow
    {
        public Model Model;
        public LitProgram? Lit;
        public int First, Count;
        public Vector3 Halo;
        public float HaloRadius;
    }

    readonly List<Glow> glows = new(16);
    readonly List<(Mesh mesh, Matrix4x4 at, Platform.Color color)> parts = new(256);
    bool on;

    /// <summary>A new frame; <paramref name="muted"/> above 0 while the scent view is on.</summary>
    public void Begin(float muted)
    {
        on = muted > 0f;
        glows.Clear();
        parts.Clear();
    }

    /// <summary>Whether this model shines this frame, so the normal pass hands its parts over.</summary>
    public bool Shines(Model m) => on && m.Scent > 0f;

    /// <summary>A scented model the normal pass draws, with the build it is lit by; its parts follow with <see cref="Part"/>.</summary>
    public void Open(Model m, LitProgram lit) => glows.Add(Halo(m, lit, parts.Count));

    /// <summary>A part of the model last opened, where the normal pass put it (already for the GPU) and its own colour.</summary>
    public void Part(Mesh mesh, in Matrix4x4 gpu, Platform.Color color, Platform.Color scent) => Add(mesh, gpu, Shine(color, scent));

    /// <summary>Merged parts of the model last opened, their colours already made <see cref="Shine"/>s in their vertices.</summary>
    public void Merged(Mesh mesh, in Matrix4x4 gpu) => Add(mesh, gpu, Platform.Color.White);

    /// <summary>The colour a part of this colour shines in, in a scent of that colour.</summary>
    public static Platform.Color Shine(Platform.Color color, Platform.Color scent) => Platform.Color.Lerp(color, scent, 0.85f);

    void Add(Mesh mesh, in Matrix4x4 gpu, Platform.Color color)
    {
        parts.Add((mesh, gpu, color));
        var g = glows[^1];
        g.Count++;
        glows[^1] = g;
    }

    /// <summary>A scented model the normal pass left out: its halo alone, where the camera sees it.</summary>
    public void Unseen(Model m, Platform.Camera cam)
    {
        if (!Shines(m)) return;
        var g = Halo(m, null, parts.Count);
        if (cam.Sees(Bounds.FromCenter(m.WorldBounds.Center, new Vector3(g.HaloRadius * 2f)))) glows.Add(g);
    }

    // a soft halo, so a far scent still shows as more than a speck
    static Glow Halo(Model m, LitProgram? lit, int first)
    {
        var b = m.WorldBounds;
        return new Glow { Model = m, Lit = lit, First = first, Halo = GpuConvert.ToGpu(b.Center), HaloRadius = 0.35f * b.Size.X + 0.4f };
    }

    public void Draw(IReadOnlyList<Trail> trails, float time)
    {
        Rlgl.DisableDepthTest();
        DrawTrails(trails, time);
        Rlgl.DrawRenderBatchActive();
        // a halo is a closed ball: its near side alone covers what both sides did, at the alpha the two laid on together
        Rlgl.EnableBackfaceCulling();
        for (int i = 0; i < glows.Count; i++)
        {
            var g = glows[i];
            Raylib.DrawSphereEx(g.Halo, g.HaloRadius, 6, 8, GpuConvert.ToRaylib(g.Model.ScentColor with { A = Twice(0.22f * g.Model.Scent) }));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < glows.Count; i++)
        {
            var g = glows[i];
            if (g.Count == 0 || g.Lit == null) continue;
            var lit = g.Lit;
            float scent = g.Model.Scent;
            lit.SetEmissive(0.9f * scent);
            for (int p = g.First; p < g.First + g.Count; p++)
            {
                var (mesh, at, color) = parts[p];
                lit.SetColor(color with { A = 0.3f + 0.7f * scent });
                Raylib.DrawMesh(mesh, lit.Material, at);
            }
            lit.SetEmissive(0f);
        }
        Rlgl.EnableDepthTest();
    }

    // newest first: past the first one too old, all the rest are too
    static void DrawTrails(IReadOnlyList<Trail> trails, float time)
    {
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.Shine <= 0f || !trail.IsActiveAndEnabled) continue;
            for (int k = 0; k < trail.Count; k++)
            {
                float fade = 1f - trail.AgeAt(k, time) / trail.Span;
                if (fade <= 0f) break;
                var at = GpuConvert.ToGpu(trail.PointAt(k)) + new Vector3(0f, 0.05f, 0f);
                float r = 0.12f + 0.14f * fade;
                // a low disc: seen from the wolf's low eye its rim shows the mark better than a flat one would
                Raylib.DrawCylinder(at, r, r, 0.02f, 8, GpuConvert.ToRaylib(trail.Color with { A = 0.85f * trail.Shine * fade }));
            }
        }
    }

    /// <summary>The alpha of one layer that covers as two layers of <paramref name="a"/> did.</summary>
    public static float Twice(float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        return 1f - (1f - a) * (1f - a);
    }
}
