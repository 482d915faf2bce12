using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps its object hovering over the wolf, so a level's pointer arrow can ride above it without being part of the
/// wolf in every level. Its models show only while the wolf is out in play.
/// </summary>
public class KeepOverWolf : Behaviour
{
    /// <summary>The wolf; looked up by its tag while empty.</summary>
    public GameObject wolf;
    public float height = 2.4f;

    readonly List<Model> models = new();

    protected override void Start() => models.AddRange(GameObject.GetComponentsInChildren<Model>(includeInactive: true));

    protected override void LateUpdate()
    {
        if (!GameObject.Alive(wolf)) wolf = FindWithTag("Player");
        bool shown = wolf != null && wolf.ActiveInHierarchy;
        for (int i = 0; i < models.Count; i++) models[i].Enabled = shown;
        if (shown) Transform.Position = wolf.Transform.Position + new Vector3(0, height * wolf.Transform.LossyScale.Y, 0);
    }
}
