using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Render;

/// <summary>What the graphics driver can take, asked of OpenGL once the window's context is current.</summary>
static class GpuLimits
{
    const int MaxViewportDims = 0x0D3A, MaxRenderbufferSize = 0x84E8;

    /// <summary>The largest width and height of a frame; 0 when the driver cannot be asked.</summary>
    public static unsafe int MaxFrameSize()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return 0;
        try
        {
            if (!NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var address)) return 0;
            var get = (delegate* unmanaged<int, int*, void>)address;
            int* dims = stackalloc int[2];
            int renderbuffer = 0;
            dims[0] = dims[1] = 0;
            get(MaxViewportDims, dims);
            get(MaxRenderbufferSize, &renderbuffer);
            int limit = Math.Min(dims[0], dims[1]);
            if (renderbuffer > 0) limit = limit > 0 ? Math.Min(limit, renderbuffer) : renderbuffer;
            return Math.Max(0, limit);
        }
        finally { NativeLibrary.Free(gl); }
    }
}
