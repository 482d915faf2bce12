using System.Numerics;

namespace PackTrail.Desktop.Render;

/// <summary>
/// A water model's surface cut to its basin: the model's square, in cells, keeps only the cells where the ground
/// lies below the surface and that join the water at the model's middle. So a lake stops at its banks, and a piece
/// of stream does not spread over low ground on the far side of a bank. Positions are the model's own unit square
/// (x and z -0.5..0.5, engine space), the way the plain water plane is drawn.
/// </summary>
public static class WaterMesh
{
    /// <summary>Water cells are about this wide (metres), fewer on very big water.</summary>
    public const float Cell = 1.5f;
    public const int MaxCells = 40;

    /// <summary>The kept cells' triangles (three vertices each), or an empty array when no ground lies under the water.</summary>
    /// <param name="toWorld">The model's unit square to the world (its size, then its placement).</param>
    /// <param name="ground">Ground height under a world point.</param>
    public static Vector3[] Build(in Matrix4x4 toWorld, Vector2 size, Func<Vector3, float> ground)
    {
        int nx = Math.Clamp((int)MathF.Ceiling(size.X / Cell), 2, MaxCells), nz = Math.Clamp((int)MathF.Ceiling(size.Y / Cell), 2, MaxCells);
        // how far the ground lies below the surface at each corner of the cells
        var depth = new float[(nx + 1) * (nz + 1)];
        for (int z = 0; z <= nz; z++)
            for (int x = 0; x <= nx; x++)
            {
                var p = Vector3.Transform(Local(x, z, nx, nz), toWorld);
                depth[z * (nx + 1) + x] = p.Y - ground(p);
            }
        bool Wet(int x, int z) =>
            MathF.Max(MathF.Max(depth[z * (nx + 1) + x], depth[z * (nx + 1) + x + 1]),
                MathF.Max(depth[(z + 1) * (nx + 1) + x], depth[(z + 1) * (nx + 1) + x + 1])) > 0f;

        // the wet cells joined to the middle one; with a dry middle, every wet cell
        var kept = new bool[nx * nz];
        var open = new Stack<(int x, int z)>();
        int mx = nx / 2, mz = nz / 2;
        if (Wet(mx, mz)) open.Push((mx, mz));
        else
            for (int z = 0; z < nz; z++)
                for (int x = 0; x < nx; x++) if (Wet(x, z)) open.Push((x, z));
        while (open.Count > 0)
        {
            var (x, z) = open.Pop();
            if (x < 0 || z < 0 || x >= nx || z >= nz || kept[z * nx + x] || !Wet(x, z)) continue;
            kept[z * nx + x] = true;
            open.Push((x + 1, z)); open.Push((x - 1, z)); open.Push((x, z + 1)); open.Push((x, z - 1));
        }

        var tris = new List<Vector3>();
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                if (!kept[z * nx + x]) continue;
                var a = Local(x, z, nx, nz); var b = Local(x + 1, z, nx, nz); var c = Local(x, z + 1, nx, nz); var d = Local(x + 1, z + 1, nx, nz);
                tris.Add(a); tris.Add(c); tris.Add(b);
                tris.Add(b); tris.Add(c); tris.Add(d);
            }
        return tris.ToArray();
    }

    static Vector3 Local(int x, int z, int nx, int nz) => new(x / (float)nx - 0.5f, 0f, z / (float)nz - 0.5f);
}
