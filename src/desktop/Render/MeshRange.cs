using Raylib_cs;

namespace PackTrail.Desktop.Render;

/// <summary>
/// A run of an uploaded mesh's vertices drawn as a mesh of its own, reading the whole mesh's buffers: only a vertex
/// array of its own is made, so a ground piece and the smaller squares it is drawn in where a light reaches hold
/// their triangles once.
/// </summary>
static unsafe class MeshRange
{
    // raylib's attribute slots and its buffer for each: position, texture coordinates, normal, colour
    const uint Position = 0, TexCoord = 1, Normal = 2, Colour = 3;
    const int Float = 0x1406, UnsignedByte = 0x1401;

    /// <summary>
    /// Vertices <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> of
    /// <paramref name="whole"/> (uploaded, not indexed, with normals and colours). Unload it with raylib's
    /// <c>UnloadMesh</c> before the whole mesh.
    /// </summary>
    public static Mesh Of(Mesh whole, int first, int count)
    {
        var range = new Mesh(count, count / 3)
        {
            VboId = (uint*)Raylib.MemAlloc(GpuUpload.BufferSlots * sizeof(uint)),   // all empty: unloading a range deletes none of them
            VaoId = Rlgl.LoadVertexArray(),
        };
        Rlgl.EnableVertexArray(range.VaoId);
        Attribute(whole.VboId[Position], Position, 3, Float, false, first * 3 * sizeof(float));
        Attribute(whole.VboId[TexCoord], TexCoord, 2, Float, false, first * 2 * sizeof(float));
        Attribute(whole.VboId[Normal], Normal, 3, Float, false, first * 3 * sizeof(float));
        Attribute(whole.VboId[Colour], Colour, 4, UnsignedByte, true, first * 4);
        Rlgl.DisableVertexArray();
        return range;
    }

    static void Attribute(uint buffer, uint slot, int size, int type, bool normalized, int offset)
    {
        if (buffer == 0) return;
        Rlgl.EnableVertexBuffer(buffer);
        Rlgl.SetVertexAttribute(slot, size, type, normalized, 0, offset);
        Rlgl.EnableVertexAttribute(slot);
    }
}
