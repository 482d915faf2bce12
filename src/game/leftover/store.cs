using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>An empty marker behaviour of the shop screen: no fields, no actions.</summary>
public class store : Behaviour { }
