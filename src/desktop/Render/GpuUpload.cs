using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>
/// Puts a mesh's vertex data on the GPU as raylib's own upload does, with one buffer less: raylib makes a texture
/// coordinate buffer for every mesh, one with no coordinates too, and no model of ours is textured. The software
/// rasteriser keeps every buffer in main memory, so that was 8 bytes a vertex of nothing.
/// </summary>
static unsafe class GpuUpload
{
    // raylib's attribute slots (and the buffer it keeps for each), and where it keeps the index buffer
    const uint Position = 0, Normal = 2, Colour = 3;
    const int Indices = 6;
    const int Float = 0x1406, UnsignedByte = 0x1401;
    const int AttribVec3 = 2, AttribVec4 = 3;
    /// <summary>At least raylib's count of buffers a mesh names; unloading deletes the ones made and skips the empty.</summary>
    public const int BufferSlots = 16;

    /// <summary>Uploads what <paramref name="mesh"/> holds (positions, and normals, colours and indices where it has
    /// them); a <paramref name="dynamic"/> one is written over later with raylib's <c>UpdateMeshBuffer</c>.</summary>
    public static void Mesh(ref Mesh mesh, bool dynamic)
    {
        if (mesh.VaoId != 0) return;
        mesh.VboId = (uint*)Raylib.MemAlloc(BufferSlots * sizeof(uint));
        mesh.VaoId = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(mesh.VaoId);
        mesh.VboId[Position] = Buffer(mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), dynamic, Position, 3, Float, false);
        if (mesh.Normals != null) mesh.VboId[Normal] = Buffer(mesh.Normals, mesh.VertexCount * 3 * sizeof(float), dynamic, Normal, 3, Float, false);
        else Default(Normal, [1f, 1f, 1f], AttribVec3);
        if (mesh.Colors != null) mesh.VboId[Colour] = Buffer(mesh.Colors, mesh.VertexCount * 4, dynamic, Colour, 4, UnsignedByte, true);
        else Default(Colour, [1f, 1f, 1f, 1f], AttribVec4);
        if (mesh.Indices != null) mesh.VboId[Indices] = Rlgl.LoadVertexBufferElement(mesh.Indices, mesh.TriangleCount * 3 * sizeof(ushort), dynamic);
        Rlgl.DisableVertexArray();
    }

    static uint Buffer(void* data, int bytes, bool dynamic, uint slot, int size, int type, bool normalized)
    {
        uint id = Rlgl.LoadVertexBuffer(data, bytes, dynamic);
        Rlgl.SetVertexAttribute(slot, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return id;
    }

    // what the shaders read where a mesh has no such buffer, as raylib sets it
    static void Default(uint slot, ReadOnlySpan<float> value, int kind)
    {
        fixed (float* v = value) Rlgl.SetVertexAttributeDefault((int)slot, v, kind, value.Length);
        Rlgl.DisableVertexAttribute(slot);
    }
}
