using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Holds a figure at the first of its points (an empty list leaves it where it stands).</summary>
public class moving_bad_guy : Behaviour
{
    public GameObject[] points;

    protected override void Update()
    {
        if (points != null && points.Length > 0) Transform.Position = points[0].Transform.Position;
    }
}
