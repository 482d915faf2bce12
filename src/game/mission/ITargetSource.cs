using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// What decides where a <see cref="TargetPointer"/> points. The pointer asks it as it places its arrow, after every
/// update of the frame, so a target that goes in this frame is never pointed at.
/// </summary>
public interface ITargetSource
{
    GameObject NextTarget();
}
