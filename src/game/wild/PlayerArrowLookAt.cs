using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The arrow over the wolf: turns to face the survivor still waiting (tagged "servivor"), looked up ten times a second,
/// or, when <see cref="guided"/>, whatever the level's guide sets as its target.
/// </summary>
public class PlayerArrowLookAt : Behaviour
{
    public GameObject target;
    public float rotation = 3f;
    /// <summary>The level's guide sets the target: no lookups.</summary>
    public bool guided;

    public const float LookupInterval = 0.1f;

    protected override void Start()
    {
        if (!guided) InvokeRepeating(nameof(FindServivor), 0f, LookupInterval);
    }

    void FindServivor()
    {
        var found = FindWithTag("servivor");
        if (found != null) target = found;
        // Every tenth of a second once no survivor is left: a debug line, so it stays out of an ordinary log.
        else Log.Debug("no object tagged servivor; the arrow keeps its last target");
    }

    protected override void Update()
    {
        if (!GameObject.Alive(target)) return;
        var here = Transform;
        var look = Rotation.LookRotation(target.Transform.Position - here.Position);
        here.Rotation = Rotation.Slerp(here.Rotation, look, rotation * Time.DeltaTime);
    }
}
