using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A marker behaviour of the play area: no fields, no actions.</summary>
public class CubeMovement : Behaviour { }
