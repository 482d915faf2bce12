using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The menu camera's place in front of the wolves on show.</summary>
public static class MenuCamera
{
    // Five metres off and a little above the wolf on its stone, looking down at its middle, so the wolf fills the gap
    // between the paging arrows and the den lies behind it.
    public static readonly Vector3 ShowPosition = new(3.7f, 16.2f, 49.5f);
    public static readonly Vector3 ShowAngles = new(10f, 180f, 0f);

    /// <summary>Moves the object named "MainCamera" there, if the scene has one.</summary>
    public static void MoveToShow(World world)
    {
        var cam = world.Find("MainCamera");
        if (cam == null) return;
        cam.Transform.Position = ShowPosition;
        cam.Transform.EulerAngles = ShowAngles;
    }
}
