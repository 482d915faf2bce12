using System.Numerics;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;
using Raylib_cs;
using Model = PackTrail.Platform.Model;

namespace PackTrail.Desktop.Render;

/// <summary>Draws the world from the main camera: sky, terrain, posed models, merged scenery, water, shadows.</summary>
sealed class WorldRenderer : IDisposable
{
    // each model takes the build its place needs; water always the full one, for its highlight
    readonly LitPair modelLit, sceneryLit, terrainLit;
    readonly Meshes meshes = new();
    readonly MergedParts merged;
    readonly StaticBatches batches;
    readonly SceneryChunks scenery;
    readonly MotionTracks tracks = new();
    readonly Matrix4x4[] joints = new Matrix4x4[(int)Joint.Count];
    readonly List<(Model model, Matrix4x4 world, bool far)> transparent = new(16);
    readonly List<(Vector3 at, float radius)> shadows = new(64);
    readonly TerrainChunks ground = new();
    readonly SkyPainter sky = new();
    int skyScene;
    readonly WaterSurfaces water = new();
    readonly ScentPass scents = new();
    readonly ScentVeil veil = new();
    Lighting lighting = Lighting.Create();
    float frameTime;

    /// <summary>Trees, rocks and bushes further than this are not drawn; the fog has nearly swallowed them there.</summary>
    public const float SceneryDistance = 260f;
    /// <summary>Beyond this, scenery is drawn without its small parts.</summary>
    public const float DetailDistance = 110f;
    /// <summary>Beyond this, scenery is drawn as its bulk only; the fog has taken over half its colour there.</summary>
    public const float BulkDistance = 170f;
    /// <summary>Models smaller than this many pixels across are not drawn at all.</summary>
    public const float MinPixels = 2f;
    /// <summary>Models smaller than this many pixels across are drawn without their small parts.</summary>
    public const float DetailPixels = 40f;
    /// <summary>Models smaller than this many pixels across are drawn of the coarse shapes: a slice fewer round a leg
    /// or a body shows less than a pixel there.</summary>
    public const float CoarsePixels = 60f;
    /// <summary>Water further than this is drawn with fewer cells: its swell is too small to see there.</summary>
    public const float FineWater = 60f;

    /// <summary>How far scenery is drawn in this fog: up to <see cref="SceneryDistance"/>, nearer where thicker fog has hidden it.</summary>
    public static float SceneryLimit(float fogDensity) => MathF.Min(SceneryDistance, SceneryFog / MathF.Max(1e-4f, fogDensity));

    /// <summary>Fog density times this distance leaves about a tenth of a tree's own colour.</summary>
    public const float SceneryFog = 1.5f;

    public WorldRenderer()
    {
        modelLit = new LitPair(Shaders.Vertex, Shaders.Fragment);
        sceneryLit = new LitPair(Shaders.SceneryVertex, Shaders.SceneryFragment);
        terrainLit = new LitPair(Shaders.TerrainVertex, Shaders.TerrainFragment);
        scenery = new SceneryChunks(meshes);
        merged = new MergedParts(meshes);
        batches = new StaticBatches(meshes);
    }

    /// <summary>What the last frame drew: the models posed, and the draws and triangles their parts took.</summary>
    public int ModelsPosed { get; private set; }
    public int PartDraws { get; private set; }
    public int PartTriangles { get; private set; }
    /// <summary>The last frame's draws of merged scenery squares.</summary>
    public int SceneryDraws => scenery.Draws;
    /// <summary>The last frame's draws of batched still models, and the batches built since the start.</summary>
    public int BatchDraws => batches.Draws;
    public int BatchBuilds => batches.Builds;

    /// <summary>Models' parts are drawn merged by joint, and the ones that stand still batched by square; off, each
    /// part on its own.</summary>
    public bool MergeParts
    {
        get => mergeParts;
        set
        {
            // switched, the batches are gathered afresh
            if (value != mergeParts) batches.Clear();
            mergeParts = value;
        }
    }
    bool mergeParts = true;

    public Camera3D View { get; private set; }
    public bool HasView { get; private set; }
    public ref readonly Lighting Light => ref lighting;

    public void Draw(World world, int width, int height)
    {
        var drawn = world.Visibility;
        var cam = drawn.MainCamera;
        HasView = cam != null;
        var bg = cam != null ? world.SkyColor : new Platform.Color(0.08f, 0.09f, 0.12f);
        Vector3 eye = cam != null ? cam.Transform.Position : Vector3.Zero;
        lighting.Compute(world.SkyColor, drawn.Lights, GpuConvert.ToGpu(eye));
        if (cam == null) { Raylib.ClearBackground(GpuConvert.ToRaylib(bg)); return; }

        var t = cam.Transform;
        var fwd = t.Forward; var up = t.Up;
        veil.Set(drawn.Muted);
        scents.Begin(drawn.Muted);
        veil.BeginSky();
        DrawSky(width, height, fwd, cam.FieldOfView);
        // the sun, clouds, moon and stars hang over the open air: a scene with ground to stand on, not a studio
        if (world.Scene != null && world.Scene.GetHashCode() != skyScene)
        {
            // each scene's sky has its clouds turned its own way, from where its first view stands: the levels do not
            // all open under the same two clouds, and a level played again looks as it did
            skyScene = world.Scene.GetHashCode();
            sky.Turn = SkyPainter.TurnFor(eye);
        }
        if (world.Terrain != null && world.Terrain.IsActiveAndEnabled) sky.Paint(lighting, t, cam.FieldOfView, width, height, (float)world.Time.Time,
                world.Ui.ContentRect.Y + world.Ui.TopRow * world.Ui.Scale, world.Terrain);
        veil.EndSky();
        View = new Camera3D(GpuConvert.ToGpu(eye), GpuConvert.ToGpu(eye + fwd), GpuConvert.ToGpu(up), cam.FieldOfView, CameraProjection.Perspective);

        Rlgl.SetClipPlanes(Math.Max(0.01f, cam.Near), Math.Max(cam.Near + 1f, cam.Far));
        Raylib.BeginMode3D(View);
        float time = (float)world.Time.Time;
        frameTime = world.Time.DeltaTime;
        var gpuEye = GpuConvert.ToGpu(eye);
        modelLit.SetFrame(lighting, gpuEye, time);
        sceneryLit.SetFrame(lighting, gpuEye, time);
        terrainLit.SetFrame(lighting, gpuEye, time);
        modelLit.SetVeil(veil.Value);
        sceneryLit.SetVeil(veil.Value);
        terrainLit.SetVeil(veil.Value);

        // near things first, so the ground behind them is rejected by the depth test
        DrawModels(world, cam, time, height);
        // scenery, the batches and ground are closed or seen from above only: their back faces need no drawing
        Rlgl.EnableBackfaceCulling();
        batches.Draw(cam, modelLit, lighting);
        scenery.Draw(cam, sceneryLit, lighting, MathF.Min(cam.Far, SceneryLimit(lighting.FogDensity)), DetailDistance, BulkDistance);
        ground.Draw(world.Terrain, world.Visibility.Models, cam, terrainLit, lighting);
        Rlgl.DisableBackfaceCulling();
        ground.DrawDetail(cam, terrainLit, lighting);
        DrawShadows(world);
        DrawTransparent(time, world.Terrain);
        if (drawn.Muted > 0f)
        {
            // the scents shine through the veil, not under it
            modelLit.SetVeil(ScentVeil.None);
            scents.Draw(drawn.Trails, time);
        }
        Raylib.EndMode3D();
        tracks.Sweep();
    }

    void DrawSky(int w, int h, Vector3 fwd, float fov)
    {
        // Where the horizon crosses the screen for this camera pitch.
        float pitch = MathF.Asin(Math.Clamp(-fwd.Y, -1f, 1f));
        float focal = h * 0.5f / MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        int horizon = (int)Math.Clamp(h * 0.5f - focal * MathF.Tan(pitch), -h, 2 * h);
        var zen = GpuConvert.ToRaylib(lighting.Zenith);
        var hor = GpuConvert.ToRaylib(lighting.Horizon);
        Raylib.ClearBackground(veil.Over(hor));
        // the gradient spans one screen height above the horizon; below it the fogged ground takes over
        if (horizon > 0) Raylib.DrawRectangleGradientV(0, horizon - h, w, h, zen, hor);
    }

    void DrawModels(World world, Platform.Camera cam, float time, int screenHeight)
    {
        var models = world.Visibility.Models;
        var eye = cam.Transform.Position;
        float focal = screenHeight * 0.5f / MathF.Tan(cam.FieldOfView * 0.5f * Mathf.Deg2Rad);
        float focal2 = focal * focal;
        shadows.Clear();
        transparent.Clear();
        ModelsPosed = PartDraws = PartTriangles = 0;
        scenery.Begin();
        batches.Begin();
        for (int i = 0; i < models.Count; i++)
        {
            var m = models[i];
            if (!m.IsActiveAndEnabled) continue;
            var def = ModelLibrary.Get(m.Kind);
            if (def.Instanced && m.Fade >= 0.99f) { scenery.Add(m); continue; }
            bool batched = MergeParts && batches.Take(m, def, Driven(m));
            var bounds = m.WorldBounds;
            // smaller than a pixel or two on screen: nothing a player could make out
            float d2 = Vector3.DistanceSquared(bounds.Center, eye);
            float across = bounds.Size.LengthSquared() * focal2;
            if (across < MinPixels * MinPixels * d2 || !cam.Sees(bounds)) { scents.Unseen(m, cam); continue; }
            if (batched)
            {
                if (def.Shadow > 0f && m.CastShadows) shadows.Add((m.Transform.Position, def.Shadow * MathF.Abs(m.Transform.LossyScale.X)));
                continue;
            }
            var w = GpuConvert.World(m.Transform);
            if (def.ScalesWithSize) w = Matrix4x4.CreateScale(m.Size) * w;
            if (m.Water || m.Tint.A < 0.99f || m.Fade < 0.99f)
            {
                bool far = Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye) > FineWater * FineWater;
                transparent.Add((m, w, far));
                continue;
            }
            var size = across < DetailPixels * DetailPixels * d2 ? Far.Small : across < CoarsePixels * CoarsePixels * d2 ? Far.Coarse : Far.Near;
            DrawPosed(m, def, w, time, modelLit.For(lighting, bounds), size);
            if (def.Shadow > 0f && m.CastShadows) shadows.Add((m.Transform.Position, def.Shadow * MathF.Abs(m.Transform.LossyScale.X)));
        }
        scenery.End();
        batches.End();
    }

    // posed by a clip or an animator this frame
    static bool Driven(Model m)
    {
        var clips = m.GetComponent<ClipAnimation>();
        if (clips != null && clips.Enabled) return true;
        var animator = m.GetComponent<Animator>();
        return animator != null && animator.Enabled;
    }

    // How small a model is on screen: near, of coarse shapes, or small (coarse and without its tiny parts).
    enum Far { Near, Coarse, Small }

    void DrawPosed(Model m, ModelDef def, in Matrix4x4 w, float time, LitProgram lit, Far size = Far.Near)
    {
        bool small = size == Far.Small;
        ModelsPosed++;
        var pose = PoseOf(m, def, time, frameTime);
        Rig.Solve(def, pose, joints);
        var colors = ModelColors.For(def, m);
        bool shines = scents.Shines(m);
        // the glow is drawn after the world, when the full build holds another draw's lamps: it takes the plain build,
        // its own shine far brighter than any lamp on it (and a lantern-lit glow cost the view as much as the world)
        if (shines) scents.Open(m, modelLit.Plain.Valid ? modelLit.Plain : lit);
        // a flame's glow wavers
        float flicker = 0.85f + 0.15f * MathF.Sin(time * 13f + m.GetHashCode()) * MathF.Sin(time * 7.3f);
        float glow = m.Flicker ? m.Glow * flicker : m.Glow;
        // see-through, each part blends over the ones drawn before it in the model's own order
        var set = MergeParts && m.Fade >= 1f && m.Tint.A >= 1f && MergedParts.Worth(def) ? merged.For(m.Kind, def, colors) : null;
        // a scent shines in the same groups, coloured toward it
        var shine = set != null && shines ? merged.For(m.Kind, def, colors, m.ScentColor with { A = 1f }) : null;
        if (set != null && (!shines || shine != null))
        {
            DrawMerged(set, shine, m, def, w, lit, size, colors, glow);
            return;
        }
        for (int i = 0; i < def.Parts.Length; i++) DrawPart(m, def, i, w, lit, small, colors, glow, shines);
    }

    void DrawMerged(MergedParts.Set set, MergedParts.Set? shine, Model m, ModelDef def, in Matrix4x4 w, LitProgram lit, Far size, in ModelColors colors, float glow)
    {
        lit.SetColor(Platform.Color.White);
        // the merged parts face out: their backs are hidden behind their fronts, unless the model is mirrored
        Rlgl.EnableBackfaceCulling();
        for (int i = 0; i < set.Groups.Length; i++)
        {
            var g = set.Groups[i];
            var mesh = Lod(g, size);
            if (mesh.VaoId == 0) continue;
            var at = joints[(int)g.Joint] * w;
            bool mirrored = at.GetDeterminant() < 0f;
            if (mirrored) Rlgl.DisableBackfaceCulling();
            if (g.Glow) lit.SetEmissive(glow);
            var gpu = GpuConvert.ForGpu(at);
            Raylib.DrawMesh(mesh, lit.Material, gpu);
            PartTriangles += mesh.TriangleCount;
            PartDraws++;
            if (g.Glow) lit.SetEmissive(0f);
            if (mirrored) Rlgl.EnableBackfaceCulling();
            if (shine != null) scents.Merged(Lod(shine.Groups[i], size), gpu);
        }
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < set.Single.Length; i++) DrawPart(m, def, set.Single[i], w, lit, size == Far.Small, colors, glow, shine != null);
    }

    static Mesh Lod(MergedParts.Group g, Far size) => size == Far.Small ? g.Small : size == Far.Coarse ? g.Coarse : g.Full;

    void DrawPart(Model m, ModelDef def, int i, in Matrix4x4 w, LitProgram lit, bool small, in ModelColors colors, float glow, bool shines)
    {
        // far off, the small parts (eyes, claws, buckles) are lost anyway
        if (small && def.Tiny[i]) return;
        ref readonly var part = ref def.Parts[i];
        var local = def.Locals[i] * joints[(int)part.Joint] * w;
        var col = colors.Of(part);
        if (m.Fade < 1f) col = col with { A = col.A * MathF.Max(m.Fade, 0f) };
        lit.SetColor(col);
        bool glows = part.Slot == Slot.Glow;
        if (glows) lit.SetEmissive(glow);
        var gpu = GpuConvert.ForGpu(local);
        Raylib.DrawMesh(meshes[part.Shape], lit.Material, gpu);
        PartTriangles += meshes[part.Shape].TriangleCount;
        PartDraws++;
        if (glows) lit.SetEmissive(0f);
        if (shines) scents.Part(meshes[part.Shape], gpu, colors.Of(part), m.ScentColor);
    }

    Pose PoseOf(Model m, ModelDef def, float time, float dt)
    {
        float phase = (m.GetHashCode() & 1023) * 0.01f;
        var clips = m.GetComponent<ClipAnimation>();
        var animator = clips != null && clips.Enabled ? null : m.GetComponent<Animator>();
        if ((clips != null && clips.Enabled) || (animator != null && animator.Enabled)) return tracks.PoseOf(m, def, clips, animator, time, dt);
        return m.Idle switch
        {
            IdleMotion.SpinAndBob => new Pose { Spin = time * 90f, Lift = 0.12f * MathF.Sin(time * 2.4f + phase) },
            IdleMotion.Bob => new Pose { Lift = 0.1f * MathF.Sin(time * 3f + phase) },
            IdleMotion.Breathe => Poser.Of(Motion.Idle, time + phase, 0f),
            _ => default,
        };
    }

    void DrawShadows(World world)
    {
        if (shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var lit = modelLit.For(lighting);
        lit.SetColor(new Platform.Color(0.02f, 0.03f, 0.02f, 0.42f * MathF.Max(0.25f, lighting.Daylight)));
        var terrain = world.Terrain;
        foreach (var (at, r) in shadows)
        {
            float ground = terrain != null && terrain.IsActiveAndEnabled ? terrain.SampleHeight(at) : at.Y;
            if (at.Y - ground > 4f) continue;
            // On the ground, or under the feet of one that stands on something (a rock) or is in a leap.
            float under = at.Y - ground > 0.5f ? at.Y : ground;
            var m = Matrix4x4.CreateScale(r * 2f, 1f, r * 2f) * Matrix4x4.CreateTranslation(at.X, under + 0.04f, at.Z);
            Raylib.DrawMesh(meshes.Disc, lit.Material, GpuConvert.ForGpu(m));
        }
        Rlgl.EnableDepthMask();
    }

    void DrawTransparent(float time, Terrain? terrain)
    {
        if (transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        foreach (var (m, w, far) in transparent)
        {
            var def = ModelLibrary.Get(m.Kind);
            if (m.Water)
            {
                var surfaceLit = modelLit.FullFor(lighting, m.WorldBounds);
                var colors = ModelColors.For(def, m);
                surfaceLit.SetColor(colors.Main with { A = 0.78f * m.Tint.A });
                surfaceLit.SetWave(0.12f);
                // over a terrain, the surface cut to its basin; else the plain plane
                if (!water.TryGet(m, w, terrain, out var surface)) surface = far ? meshes.FarPlane : meshes[Shape.Plane];
                if (surface.VaoId != 0) Raylib.DrawMesh(surface, surfaceLit.Material, GpuConvert.ForGpu(w));
                surfaceLit.SetWave(0f);
                Splashes(w, time);
            }
            else DrawPosed(m, def, w, time, modelLit.For(lighting, m.WorldBounds));
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>Foam spreading and fading on the water round every body that stands in it (the ones that cast a
    /// shadow: animals and people), a ring after another while it is there.</summary>
    void Splashes(in Matrix4x4 water, float time)
    {
        if (shadows.Count == 0 || !Matrix4x4.Invert(water, out var toLocal)) return;
        float surfaceY = water.M42;
        var lit = modelLit.For(lighting);
        foreach (var (at, r) in shadows)
        {
            var local = Vector3.Transform(at, toLocal);
            if (MathF.Abs(local.X) > 0.5f || MathF.Abs(local.Z) > 0.5f) continue;
            // wading: the feet under the surface, the back above it
            if (at.Y > surfaceY + 0.05f || at.Y < surfaceY - 1.4f) continue;
            for (int k = 0; k < 2; k++)
            {
                float wave = time * 0.9f + k * 0.5f + (at.X + at.Z) * 0.13f, phase = wave - MathF.Floor(wave);
                float radius = r * (0.7f + 1.6f * phase);
                lit.SetColor(new Platform.Color(0.92f, 0.96f, 1f, 0.45f * (1f - phase)));
                var ring = Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f) * Matrix4x4.CreateTranslation(at.X, surfaceY + 0.04f, at.Z);
                Raylib.DrawMesh(meshes.Disc, lit.Material, GpuConvert.ForGpu(ring));
            }
        }
    }

    public void Dispose()
    {
        ground.Dispose();
        water.Dispose();
        scenery.Dispose();
        batches.Dispose();
        merged.Dispose();
        meshes.Dispose();
        veil.Dispose();
        modelLit.Dispose();
        sceneryLit.Dispose();
        terrainLit.Dispose();
    }
}
