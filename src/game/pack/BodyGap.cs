using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>How far apart two animals' solid bodies are: room between their skins, not between their centres.</summary>
public static class BodyGap
{
    /// <summary>The first solid (not trigger) collider on the object, a character's controller among them.</summary>
    public static Collider SolidOf(GameObject go)
    {
        if (go == null) return null;
        foreach (var c in go.GetComponentsInChildren<Collider>(includeInactive: true))
            if (!c.IsTrigger && c.GameObject == go) return c;
        return null;
    }

    /// <summary>
    /// The gap between the two bodies (0 where they touch or overlap), found by stepping between their nearest
    /// points; without a body the gap is measured to the other's centre.
    /// </summary>
    public static float Between(Collider a, Vector3 aAt, Collider b, Vector3 bAt)
    {
        var p = a != null ? a.Bounds.Center : aAt;
        var q = b != null ? b.ClosestPoint(p) : bAt;
        for (int i = 0; i < 3; i++)
        {
            if (a != null) p = a.ClosestPoint(q);
            if (b != null) q = b.ClosestPoint(p);
        }
        return Vector3.Distance(p, q);
    }
}
