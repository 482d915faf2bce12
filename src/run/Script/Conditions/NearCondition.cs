/*
 * Holds while the wolf, the active object tagged "Player", is within a ground distance of the
 * target; both are resolved again on each call, since either may appear or vanish.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class NearCondition : Condition
{
    public required ScriptTarget Target { get; init; }
    public float Radius { get; init; }

    public override string Describe() => $"the wolf within {Dist(Radius)} of {Target}";

    /// <summary>
    /// A null distance fails the pattern, so a missing wolf or target gives false; d equal to
    /// Radius counts as inside.
    /// </summary>
    public override bool Holds(World world) => Distance(world) is float d && d <= Radius;

    float? Distance(World world)
    {
        var player = ScriptTarget.Player(world);
        var target = Target.Resolve(world);
        if (player == null || target == null) return null;
        return ScriptTarget.GroundDistance(player.Transform.Position, target.Transform.Position);
    }

    public override string Found(World world)
    {
        if (ScriptTarget.Player(world) == null) return "there is no active object tagged \"Player\"";
        if (Target.Resolve(world) == null) return $"there is no active {Target}";
        return $"it is {Dist(Distance(world) ?? 0)} away";
    }
}
