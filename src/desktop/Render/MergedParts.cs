using System.Numerics;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>
/// A model's parts merged by the joint they hang from: every part on one joint moves with it, so they are drawn as one
/// mesh with their colours in its vertices, and a posed wolf takes a draw a joint instead of one a part. A software
/// rasteriser pays a large fixed cost for every draw (its uniforms, its state, setting up its vertices), far more than
/// for the few extra vertices. Glowing parts keep a mesh of their own (their shine is set per draw), and so does a
/// shape with no triangles on this side (the torus). Each set is built once for a kind in its colours (its skin and
/// tint) and kept; a model whose colours have no set yet, once <see cref="MaxSets"/> are built, is drawn part by part.
/// </summary>
sealed class MergedParts : IDisposable
{
    /// <summary>At most this many kinds in their colours are kept merged.</summary>
    public const int MaxSets = 512;

    /// <summary>
    /// One joint's parts (all glowing or none) as one mesh; of the coarse shapes for a model small on screen, and without
    /// the tiny parts as well for one smaller still. Each part's triangles face out, so the back faces need no drawing.
    /// </summary>
    public sealed class Group
    {
        public Joint Joint;
        public bool Glow;
        public Mesh Full, Small, Coarse;
    }

    /// <summary>A kind's merged groups in one set of colours, and the parts left to draw one by one.</summary>
    public sealed class Set
    {
        public Group[] Groups = Array.Empty<Group>();
        public int[] Single = Array.Empty<int>();
    }

    readonly record struct Key(ModelKind Kind, Platform.Color Main, Platform.Color Light, Platform.Color Dark, Platform.Color Accent, Platform.Color Glow, Platform.Color Scent);

    readonly Dictionary<Key, Set> sets = new();
    readonly Meshes meshes;
    readonly MeshBuffer buffer = new();

    public MergedParts(Meshes meshes) => this.meshes = meshes;

    /// <summary>Whether merging by joint saves draws for this kind at all (a one-part shape gains nothing).</summary>
    public static bool Worth(ModelDef def) => def.Parts.Length > 1 && !def.ScalesWithSize;

    /// <summary>
    /// The merged set for this kind in these colours, or in the colours they shine in through a scent of
    /// <paramref name="scent"/> (see <see cref="ScentPass.Shine"/>; none when its alpha is 0); null once the cache is
    /// full and this one is new.
    /// </summary>
    public Set? For(ModelKind kind, ModelDef def, in ModelColors colors, Platform.Color scent = default)
    {
        var key = new Key(kind, colors.Main, colors.Light, colors.Dark, colors.Accent, colors.Glow, scent);
        if (sets.TryGetValue(key, out var set)) return set;
        if (sets.Count >= MaxSets) return null;
        sets.Add(key, set = Build(def, colors, scent));
        return set;
    }

    /// <summary>How many sets are built (a kind in one set of colours each).</summary>
    public int Count => sets.Count;

    Set Build(ModelDef def, in ModelColors colors, Platform.Color scent)
    {
        var groups = new List<Group>();
        var single = new List<int>();
        var done = new bool[def.Parts.Length];
        for (int i = 0; i < def.Parts.Length; i++)
        {
            if (done[i]) continue;
            var part = def.Parts[i];
            if (meshes.Geometry(part.Shape, false) == null) { single.Add(i); done[i] = true; continue; }
            bool glow = part.Slot == Slot.Glow;
            var g = new Group { Joint = part.Joint, Glow = glow };
            // the parts of this joint and glow, in their own order
            // the parts of this joint and glow, in their own order; past what 16-bit indices reach, the rest start another
            var members = new List<int>();
            int vertices = 0;
            for (int k = i; k < def.Parts.Length; k++)
            {
                var p = def.Parts[k];
                var shape = meshes.Geometry(p.Shape, false);
                if (done[k] || p.Joint != part.Joint || (p.Slot == Slot.Glow) != glow || shape == null) continue;
                if (vertices + shape.Positions.Length > ushort.MaxValue) break;
                vertices += shape.Positions.Length;
                members.Add(k);
                done[k] = true;
            }
            g.Full = Merge(def, colors, scent, members, small: false, coarse: false);
            g.Coarse = Merge(def, colors, scent, members, small: false, coarse: true);
            bool tiny = false;
            foreach (int k in members) tiny |= def.Tiny[k];
            g.Small = tiny ? Merge(def, colors, scent, members, small: true, coarse: true) : g.Coarse;
            groups.Add(g);
        }
        return new Set { Groups = groups.ToArray(), Single = single.ToArray() };
    }

    // The parts placed on their joint (each part's own placement baked in) and coloured from their slots.
    Mesh Merge(ModelDef def, in ModelColors colors, Platform.Color scent, List<int> members, bool small, bool coarse)
    {
        foreach (int k in members)
        {
            if (small && def.Tiny[k]) continue;
            var part = def.Parts[k];
            var local = def.Locals[k];
            // normals go by the inverse transpose, as the shader does for a part drawn on its own
            var normals = Matrix4x4.Invert(local, out var inverse) ? Matrix4x4.Transpose(inverse) : local;
            // a mirrored part is turned back over, so every part faces out as an unmirrored sphere does
            var shape = meshes.Outward(part.Shape, coarse) ?? meshes.Outward(part.Shape, false)!;
            var color = scent.A > 0f ? ScentPass.Shine(colors.Of(part), scent) : colors.Of(part);
            buffer.Add(shape, local, normals, GpuConvert.ToRaylib(color), flip: local.GetDeterminant() < 0f);
        }
        return buffer.Upload();
    }

    public void Dispose()
    {
        foreach (var set in sets.Values)
            foreach (var g in set.Groups)
            {
                if (g.Full.VaoId != 0) Raylib.UnloadMesh(g.Full);
                if (g.Coarse.VaoId != 0) Raylib.UnloadMesh(g.Coarse);
                if (g.Small.VaoId != 0 && g.Small.VaoId != g.Coarse.VaoId) Raylib.UnloadMesh(g.Small);
            }
        sets.Clear();
    }
}
