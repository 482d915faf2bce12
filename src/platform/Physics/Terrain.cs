using System.Numerics;

namespace PackTrail.Platform;

/// <summary>A height field: Resolution x Resolution samples over SizeX x SizeZ units, starting at the object's position.</summary>
public sealed class Terrain : Component
{
    public int Resolution = 129;
    public float SizeX = 600f, SizeZ = 600f;
    public float[]? Heights;   // row-major: z * Resolution + x, in world units above the object
    /// <summary>Half the side of the square about the field's middle that is played on (0: all of it). The ground past
    /// it is the world's backdrop, drawn as far hills under grass and woods rather than in the earth and rock of the
    /// ground underfoot.</summary>
    public float PlayedHalf;
    /// <summary>Stretches with a grass of their own (a forest floor, dry hills, a rocky rise); where two overlap the
    /// one that reaches further in wins.</summary>
    public GroundPatch[] Patches = Array.Empty<GroundPatch>();

    public void Generate(Func<float, float, float> heightAt)
    {
        Heights = new float[Resolution * Resolution];
        var o = Transform.Position;
        for (int z = 0; z < Resolution; z++)
            for (int x = 0; x < Resolution; x++)
                Heights[z * Resolution + x] = heightAt(o.X + x * SizeX / (Resolution - 1), o.Z + z * SizeZ / (Resolution - 1));
    }

    /// <summary>Height of the ground (world y) under a world point; the edge height outside the field.</summary>
    public float SampleHeight(Vector3 world)
    {
        var o = Transform.Position;
        if (Heights == null) return o.Y;
        float fx = Mathf.Clamp((world.X - o.X) / SizeX * (Resolution - 1), 0, Resolution - 1);
        float fz = Mathf.Clamp((world.Z - o.Z) / SizeZ * (Resolution - 1), 0, Resolution - 1);
        // The last cell takes the far edge itself.
        int x0 = Math.Min((int)fx, Resolution - 2), z0 = Math.Min((int)fz, Resolution - 2);
        float tx = fx - x0, tz = fz - z0;
        float h00 = Heights[z0 * Resolution + x0], h10 = Heights[z0 * Resolution + x0 + 1];
        float h01 = Heights[(z0 + 1) * Resolution + x0], h11 = Heights[(z0 + 1) * Resolution + x0 + 1];
        float h = (h00 * (1 - tx) + h10 * tx) * (1 - tz) + (h01 * (1 - tx) + h11 * tx) * tz;
        return o.Y + h;
    }

    float[]? boundsOf;
    float minHeight, maxHeight;

    /// <summary>World box around the field; the height range is worked out again only when the heights are replaced.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (!ReferenceEquals(boundsOf, Heights))
            {
                boundsOf = Heights;
                minHeight = maxHeight = 0f;
                if (Heights != null) foreach (var h in Heights) { if (h > maxHeight) maxHeight = h; if (h < minHeight) minHeight = h; }
            }
            var o = Transform.Position;
            return new Bounds(new Vector3(o.X, o.Y + minHeight - 1f, o.Z), new Vector3(o.X + SizeX, o.Y + maxHeight, o.Z + SizeZ));
        }
    }

    /// <summary>Call after changing single heights in place, so the bounds follow.</summary>
    public void HeightsChanged() => boundsOf = null;

    /// <summary>Surface normal under a world point.</summary>
    public Vector3 SampleNormal(Vector3 world)
    {
        float e = SizeX / (Resolution - 1);
        float hl = SampleHeight(world - new Vector3(e, 0, 0)), hr = SampleHeight(world + new Vector3(e, 0, 0));
        float hd = SampleHeight(world - new Vector3(0, 0, e)), hu = SampleHeight(world + new Vector3(0, 0, e));
        return Vector3.Normalize(new Vector3(hl - hr, 2 * e, hd - hu));
    }

    internal protected override void OnLive() => World.Terrain = this;
    internal protected override void OnUnlive() { if (World.Terrain == this) World.Terrain = null; }
    internal protected override void OnCloned() { Heights = (float[]?)Heights?.Clone(); boundsOf = null; }
}
