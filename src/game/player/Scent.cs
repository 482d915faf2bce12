using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Marks an animal or a person whose scent the wolf can pick out: it lays its path down on its <see cref="Trail"/> as
/// it goes (a point each stride, the last few seconds kept) and shines in its colour when the scent view shows it.
/// </summary>
public class Scent : Behaviour
{
    // what each kind of scent shines in: prey warm, the pack cool, people green, a big cat red, and an animal the
    // mission does not want a pale grey, so it is never taken for the one it does
    public static readonly Color Prey = new(1f, 0.72f, 0.25f);
    public static readonly Color Faint = new(0.78f, 0.8f, 0.84f);
    public static readonly Color Pack = new(0.45f, 0.75f, 1f);
    public static readonly Color People = new(0.45f, 1f, 0.5f);
    public static readonly Color Danger = new(1f, 0.35f, 0.3f);

    /// <summary>The colour its models and its trail shine in.</summary>
    public Color color = Prey;
    /// <summary>How far it goes between two points of its trail.</summary>
    public float stride = 0.8f;

    Trail trail;
    List<Model> models;
    float shown;

    /// <summary>How strongly it shows now, 0 to 1.</summary>
    public float Shown => shown;

    protected override void Awake()
    {
        trail = GetComponent<Trail>() ?? GameObject.AddComponent<Trail>();
        trail.Color = color;
        models = GameObject.GetComponentsInChildren<Model>(true);
        for (int i = 0; i < models.Count; i++) models[i].ScentColor = color;
    }

    protected override void OnEnable() => trail.Clear();

    protected override void OnDisable() => Show(0f);

    protected override void LateUpdate()
    {
        var at = Transform.Position;
        if (trail.Count == 0 || Vector3.DistanceSquared(trail.Last, at) >= stride * stride) trail.Add(at, Time.Time);
    }

    /// <summary>Shines this strongly (0 to 1): its models through the muted world, its trail on the ground.</summary>
    public void Show(float strength)
    {
        if (strength == shown) return;
        shown = strength;
        trail.Shine = strength;
        for (int i = 0; i < models.Count; i++) models[i].Scent = strength;
    }
}
