using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// What an object looks like: a model kind, a material (a skin name), a tint and how it moves and shines when nothing
/// else drives it. Drawing only reads it.
/// </summary>
public sealed class Model : Component
{
    /// <summary>Which model to draw, as the layer above numbers its kinds; the engine only passes it on.</summary>
    public int KindId;
    /// <summary>Material or skin name, as the layer above names its skins.</summary>
    public string Material = "";
    public Color Tint = Color.White;
    /// <summary>Size of the model's box in local units (for culling and for plain shapes).</summary>
    public Vector3 Size { get => size; set { size = value; Moved(); } }
    Vector3 size = Vector3.One;
    public bool CastShadows = true;
    /// <summary>What the model does while no clip or animator drives it.</summary>
    public IdleMotion Idle;
    /// <summary>How brightly its glowing parts shine; 0 for not at all.</summary>
    public float Glow = DefaultGlow;
    /// <summary>Its glow wavers like a flame.</summary>
    public bool Flicker;
    /// <summary>Drawn as a see-through water surface with a gentle swell, not as shaded parts.</summary>
    public bool Water;
    /// <summary>Which of its colour slots <see cref="Tint"/> colours; the main one always.</summary>
    public ColorSlots Tinted = ColorSlots.Main;
    /// <summary>
    /// How strongly it shines through a muted world (<see cref="VisibilitySystem.Muted"/>), seen through whatever
    /// stands in front of it: 0 not at all, 1 fully.
    /// </summary>
    public float Scent;
    /// <summary>The colour it shines in then.</summary>
    public Color ScentColor = Color.White;
    /// <summary>How opaque it is drawn, from 1 (solid) down to 0 (unseen); less than 1 draws every part see-through.</summary>
    public float Fade = 1f;

    public const float DefaultGlow = 0.9f;

    public bool IsVisible { get; internal set; }

    /// <summary>
    /// Goes up when its object (or a parent) moves or its size is set, so drawing that keeps something worked out from
    /// where the model stands (a merged batch of models that never move) knows when to work it out again.
    /// </summary>
    public uint Moves { get; private set; }

    public Bounds WorldBounds
    {
        get
        {
            var t = Transform;
            if (boundsValid && boundsVersion == t.Version && boundsSize == Size) return bounds;
            boundsVersion = t.Version;
            boundsSize = Size;
            var s = Size * Vector3.Abs(t.LossyScale);
            float r = s.Length() * 0.5f;
            var c = t.Position + new Vector3(0, s.Y * 0.5f, 0);
            bounds = new Bounds(c - new Vector3(r), c + new Vector3(r));
            cullCenter = bounds.Center;
            cullRadius = bounds.Size.Length() * 0.5f;
            boundsValid = true;
            return bounds;
        }
    }

    /// <summary>The sphere around <see cref="WorldBounds"/> that cameras test.</summary>
    internal void CullSphere(out Vector3 center, out float radius)
    {
        _ = WorldBounds;
        center = cullCenter;
        radius = cullRadius;
    }

    // The bounds as last worked out, kept while the transform and size stay as they were.
    Bounds bounds;
    Vector3 boundsSize, cullCenter;
    float cullRadius;
    uint boundsVersion;
    bool boundsValid;

    internal int visibilityIndex = -1;   // place in the visibility's list while registered
    internal bool sphereStale;           // waiting for the visibility to work its culling sphere out again

    /// <summary>Its object moved or its size changed: the visibility works its culling sphere out again.</summary>
    internal void Moved()
    {
        Moves++;
        if (visibilityIndex >= 0) World.Visibility.MarkMoved(this);
    }

    internal protected override void OnLive() => World.Visibility.Add(this);
    internal protected override void OnUnlive() { World.Visibility.Remove(this); }
    internal protected override void OnRemoved() => World.Visibility.Remove(this);
    internal protected override void OnCloned()
    {
        IsVisible = false;   // a copy is seen (and told so) on its own
        boundsValid = false;
        visibilityIndex = -1;
        sphereStale = false;
    }
}
