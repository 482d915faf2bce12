using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>World axes as the scenes name them ("x", "y", "z") and the coordinate of a point along one.</summary>
public static class WorldAxis
{
    /// <summary>The axis named by exactly "x", "y" or "z"; false for any other name.</summary>
    public static bool TryParse(string name, out TweenAxis axis)
    {
        switch (name)
        {
            case "x": axis = TweenAxis.X; return true;
            case "y": axis = TweenAxis.Y; return true;
            case "z": axis = TweenAxis.Z; return true;
            default: axis = TweenAxis.X; return false;
        }
    }

    public static float Along(Vector3 v, TweenAxis axis) => axis == TweenAxis.X ? v.X : axis == TweenAxis.Y ? v.Y : v.Z;
}
