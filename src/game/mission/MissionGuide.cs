using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps the level's pointer on what the mission needs next, as the level decides it (the lion, then the elephants;
/// each hiker, then the portal, ...), and the arrow over the wolf, where the level has one, on the same thing.
/// </summary>
public class MissionGuide : Behaviour, ITargetSource
{
    public TargetPointer pointer;
    /// <summary>What the mission needs next, asked every frame; it must not allocate.</summary>
    public System.Func<GameObject> next;
    /// <summary>The arrow over the wolf, if the level has one: it turns to the same target.</summary>
    public PlayerArrowLookAt overWolf;

    protected override void Start()
    {
        if (pointer != null) pointer.source = this;
    }

    public GameObject NextTarget()
    {
        var target = next?.Invoke();
        if (overWolf != null) overWolf.target = target;
        return target;
    }
}
