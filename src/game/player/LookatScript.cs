using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// Keeps its object (a camera, mostly) looking at one of up to 20 targets: the current one while it is active,
/// else the first active one of entries 1 to 19, else entry 0.
/// </summary>
public class LookatScript : Behaviour
{
    public Transform[] target;
    public int index;

    const int Used = 20;

    protected override void Update()
    {
        Look(index);
        int used = System.Math.Min(Used, target.Length);
        for (int k = 1; k < used; k++)
        {
            if (Active(index)) break;
            index = k;
            Look(k);
        }
        if (!Active(index))
        {
            index = 0;
            Look(0);
        }
    }

    // An empty entry counts as a target that is switched off.
    bool Active(int i) => i < target.Length && target[i] != null && target[i].GameObject.ActiveInHierarchy;

    void Look(int i)
    {
        if (i < target.Length && target[i] != null) Transform.LookAt(target[i].Position);
    }
}
