using System.Numerics;
using System.Runtime.CompilerServices;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;
using Raylib_cs;
using Model = PackTrail.Platform.Model;

namespace PackTrail.Desktop.Render;

/// <summary>
/// The models a level builds and never moves (houses, fences, barrels, parked cars without their lights, plain
/// blocks) merged into one mesh per square of the ground, placed in the world already: a square of them is one draw
/// and nothing of them is posed each frame. A model joins once it has stood still for <see cref="StillFrames"/>
/// frames with nothing driving it; one that moves (the engine counts its <see cref="Model.Moves"/>), fades, starts
/// to shine or is hidden after it joined leaves its square, which is built again, and it is drawn on its own from
/// then on, so a model that stops and starts again, or is hidden and shown again, costs its square two builds and no
/// more.
/// </summary>
sealed class StaticBatches : IDisposable
{
    /// <summary>A model this many frames still, and all else as a batch wants it, joins its square.</summary>
    public const int StillFrames = 30;
    /// <summary>The side of one square, in world units.</summary>
    public const float Size = 32f;

    sealed class Watch
    {
        public uint Moves;
        public int Still, Seen;
        public bool Batched, Left;
    }

    sealed class Square
    {
        public readonly List<Model> Members = new(16);
        public ulong Print = Start, BuiltPrint;
        public readonly List<Mesh> Meshes = new(1);
        public Bounds Bounds;
        public bool Built;
    }

    const ulong Start = Squares.Start;

    readonly Dictionary<Model, Watch> watched = new();
    readonly List<Model> gone = new();
    readonly Dictionary<long, Square> squares = new();
    readonly List<long> emptied = new();
    readonly Meshes meshes;
    readonly MeshBuffer buffer = new();
    int frame;

    public StaticBatches(Meshes meshes) => this.meshes = meshes;

    /// <summary>The meshes the last <see cref="Draw"/> drew, and how many squares were built since the start.</summary>
    public int Draws { get; private set; }
    public int Builds { get; private set; }

    /// <summary>Starts a frame's gathering: every square forgets its members.</summary>
    public void Begin()
    {
        frame++;
        foreach (var s in squares.Values) { s.Members.Clear(); s.Print = Start; }
    }

    /// <summary>
    /// Whether this model, live and drawn this frame, is one of a batch: true once it has stood still long enough
    /// with nothing driving it, until the first frame it is not so.
    /// </summary>
    public bool Take(Model m, ModelDef def, bool moving)
    {
        if (!watched.TryGetValue(m, out var w)) watched.Add(m, w = new Watch { Moves = m.Moves, Seen = frame - 1 });
        // hidden for a while after it joined: back on its own, so a model shown and hidden again and again never
        // has its square built each time
        bool back = w.Seen != frame - 1;
        w.Seen = frame;
        if (w.Left) return false;
        bool still = !moving && !back && m.Moves == w.Moves && Steady(m, def);
        w.Moves = m.Moves;
        if (!still)
        {
            w.Still = 0;
            // it moved or changed after it joined: its square goes on without it, for good
            if (w.Batched) { w.Batched = false; w.Left = true; }
            return false;
        }
        if (!w.Batched && ++w.Still < StillFrames) return false;
        w.Batched = true;
        Add(m);
        return true;
    }

    // Nothing of it changes from frame to frame: no idle motion, no glow, solid, not water, no scent on it.
    static bool Steady(Model m, ModelDef def)
        => m.Idle == IdleMotion.Still && !def.Glows && !m.Water && m.Fade >= 1f && m.Tint.A >= 1f && m.Scent <= 0f && !def.Instanced;

    void Add(Model m)
    {
        var p = m.Transform.Position;
        long key = Squares.Key(p, Size);
        if (!squares.TryGetValue(key, out var s)) squares.Add(key, s = new Square());
        s.Members.Add(m);
        ulong h = s.Print;
        h = Squares.Mix(h, (ulong)(uint)RuntimeHelpers.GetHashCode(m));
        h = Squares.Mix(h, (ulong)m.KindId);
        h = Squares.Mix(h, m.Moves);
        var t = m.Tint;
        h = Squares.Mix(h, t.R); h = Squares.Mix(h, t.G); h = Squares.Mix(h, t.B);
        // the skin by identity: a string's content hash would be worked out anew every frame
        h = Squares.Mix(h, (ulong)(uint)RuntimeHelpers.GetHashCode(m.Material));
        s.Print = h;
    }

    /// <summary>Builds the squares whose members changed, lets go of the ones left empty and forgets models gone.</summary>
    public void End()
    {
        foreach (var (key, s) in squares)
        {
            if (s.Members.Count == 0) { emptied.Add(key); continue; }
            if (s.Built && s.Print == s.BuiltPrint) continue;
            Build(s);
        }
        for (int i = 0; i < emptied.Count; i++)
        {
            Unload(squares[emptied[i]]);
            squares.Remove(emptied[i]);
        }
        emptied.Clear();
        if ((frame & 255) != 0) return;
        gone.Clear();
        foreach (var kv in watched) if (frame - kv.Value.Seen > 300) gone.Add(kv.Key);
        foreach (var m in gone) watched.Remove(m);
    }

    /// <summary>Draws the squares the camera sees, with the build each one's lamps need.</summary>
    public void Draw(Platform.Camera cam, LitPair programs, in Lighting light)
    {
        Draws = 0;
        foreach (var s in squares.Values)
        {
            if (!s.Built || s.Meshes.Count == 0 || !cam.Sees(s.Bounds)) continue;
            var lit = programs.For(light, s.Bounds);
            lit.SetColor(Platform.Color.White);
            for (int i = 0; i < s.Meshes.Count; i++) Raylib.DrawMesh(s.Meshes[i], lit.Material, Matrix4x4.Identity);
            Draws += s.Meshes.Count;
        }
    }

    // Every part of every member, placed in the world for the GPU, facing out (its back faces are culled) and
    // coloured from its slot; a new mesh whenever the 16-bit indices would run out.
    void Build(Square s)
    {
        Unload(s);
        var bounds = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var m in s.Members)
        {
            var b = m.WorldBounds;
            bounds.Encapsulate(b.Min); bounds.Encapsulate(b.Max);
            var def = ModelLibrary.Get(m.Kind);
            var w = GpuConvert.World(m.Transform);
            if (def.ScalesWithSize) w = Matrix4x4.CreateScale(m.Size) * w;
            var colors = ModelColors.For(def, m);
            for (int p = 0; p < def.Parts.Length; p++)
            {
                var part = def.Parts[p];
                var g = meshes.Outward(part.Shape, false);
                if (g == null) continue;
                if (buffer.Vertices + g.Positions.Length > ushort.MaxValue) Flush(s);
                var local = def.Locals[p] * w;
                var place = local * GpuConvert.Mirror;
                var normals = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
                // a mirrored placement is turned back over; the mirror into GPU space is what every model is drawn through
                buffer.Add(g, place, normals, GpuConvert.ToRaylib(colors.Of(part)), flip: local.GetDeterminant() < 0f);
            }
        }
        Flush(s);
        s.Bounds = bounds;
        s.BuiltPrint = s.Print;
        s.Built = true;
        Builds++;
    }

    void Flush(Square s)
    {
        if (buffer.IsEmpty) { buffer.Clear(); return; }
        s.Meshes.Add(buffer.Upload());
    }

    static void Unload(Square s)
    {
        foreach (var m in s.Meshes) Raylib.UnloadMesh(m);
        s.Meshes.Clear();
        s.Built = false;
    }

    /// <summary>Lets go of every square and forgets every model: they are gathered afresh from the next frame.</summary>
    public void Clear()
    {
        foreach (var s in squares.Values) Unload(s);
        squares.Clear();
        watched.Clear();
    }

    public void Dispose() => Clear();
}
