using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Lets every pointer pass through the element it sits on.</summary>
public class GraphicIgnoreRaycast : Behaviour, IHitFilter
{
    public bool IsRaycastLocationValid(Vector2 guiPoint) => false;
}
