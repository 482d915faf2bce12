using System.Numerics;

namespace PackTrail.Desktop.Models;

/// <summary>A model kind's shapes, joint pivots and palette.</summary>
public sealed class ModelDef
{
    public Part[] Parts = Array.Empty<Part>();
    /// <summary>Each part's own placement, worked out once (the unit shape's offset included).</summary>
    public Matrix4x4[] Locals = Array.Empty<Matrix4x4>();
    /// <summary>Small parts (a trunk, a tip) that far-off scenery does without.</summary>
    public bool[] Detail = Array.Empty<bool>();
    /// <summary>Parts a fiftieth the size of the biggest or less (eyes, claws, buckles), left out when the model is small on screen.</summary>
    public bool[] Tiny = Array.Empty<bool>();
    /// <summary>Parts half the size of the biggest or more, or standing on the ground: all that distant scenery keeps.</summary>
    public bool[] Bulk = Array.Empty<bool>();
    public readonly Vector3[] Pivots = new Vector3[(int)Joint.Count];
    public Platform.Color Main, Light, Dark, Accent, Glow;
    /// <summary>Uses <see cref="Platform.Model.Size"/> as its own scale (plain shapes, water).</summary>
    public bool ScalesWithSize;
    /// <summary>Has parts that glow (their shine is set as they are drawn).</summary>
    public bool Glows;
    /// <summary>Static scenery, merged with its neighbours into a few big meshes (trees, rocks, bushes).</summary>
    public bool Instanced;
    /// <summary>How high its hips are, in model units: what its stride and gait are scaled by.</summary>
    public float Hip = 0.6f;
    /// <summary>The tip of its muzzle at rest, in model units: what eating brings down to the ground.</summary>
    public Vector3 Nose;
    /// <summary>The fastest gait its legs take (see <see cref="Gait"/>): an elephant only walks, a person runs as a trot.</summary>
    public float FastestGait = Gait.Gallop;
    /// <summary>Stands on two legs (a person): it sits by bending at the hips, its body upright, not by folding its
    /// back legs under a raised chest.</summary>
    public bool Upright;
    /// <summary>Casts a soft round shadow on the ground; radius in model units (0 for none).</summary>
    public float Shadow;
}
