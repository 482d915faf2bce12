using System.Numerics;
using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;
using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>Gathers the static scenery of a frame (trees, rocks, bushes) and draws each part of each kind in one call.</summary>
sealed class InstanceBatch
{
    readonly bool far;

    /// <summary>A batch of <paramref name="farAway"/> scenery leaves out the small parts (trunks, tips).</summary>
    public InstanceBatch(bool farAway = false) => far = farAway;

    readonly Matrix4x4[][][] byKind = new Matrix4x4[Enum.GetValues<ModelKind>().Length][][];
    readonly int[] counts = new int[Enum.GetValues<ModelKind>().Length];
    readonly ModelDef[] defs = new ModelDef[Enum.GetValues<ModelKind>().Length];

    public void Add(ModelKind kind, ModelDef def, in Matrix4x4 world)
    {
        int k = (int)kind;
        var parts = byKind[k] ??= NewParts(def.Parts.Length, 64);
        defs[k] = def;
        int n = counts[k];
        if (n == parts[0].Length)
            for (int p = 0; p < parts.Length; p++) Array.Resize(ref parts[p], n * 2);
        counts[k] = n + 1;
        // Part offsets go in now; the GPU only multiplies by the camera.
        var gpuWorld = world * Gpu.Mirror;
        for (int p = 0; p < parts.Length; p++) parts[p][n] = Matrix4x4.Transpose(def.Locals[p] * gpuWorld);
    }

    static Matrix4x4[][] NewParts(int parts, int size)
    {
        var a = new Matrix4x4[parts][];
        for (int i = 0; i < parts; i++) a[i] = new Matrix4x4[size];
        return a;
    }

    public void Draw(LitProgram program, Meshes meshes)
    {
        for (int k = 0; k < counts.Length; k++)
        {
            int n = counts[k];
            if (n == 0) continue;
            var def = defs[k];
            for (int p = 0; p < def.Parts.Length; p++)
            {
                if (far && def.Detail[p]) continue;
                var part = def.Parts[p];
                program.SetColor(part.Slot switch
                {
                    Slot.Main => def.Main, Slot.Light => def.Light, Slot.Dark => def.Dark, Slot.Accent => def.Accent, Slot.Glow => def.Glow, _ => part.Color,
                });
                Raylib.DrawMeshInstanced(meshes[part.Shape], program.Material, byKind[k][p], n);
            }
            counts[k] = 0;
        }
    }
}
