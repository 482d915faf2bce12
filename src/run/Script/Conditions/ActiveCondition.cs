/*
 * Tests whether a named object is active or inactive; a name that matches no object at all
 * satisfies neither form, so a missing object does not pass as inactive.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class ActiveCondition : Condition
{
    public required string Name { get; init; }
    public bool Active { get; init; }

    public override string Describe() => $"'{Name}' {(Active ? "active" : "inactive")}";

    public override bool Holds(World world)
    {
        if (world.Find(Name) != null) return Active;
        // Reached only when the search for an active object found nothing.
        return !Active && ScriptLookup.FindAny(world, Name) != null;
    }

    public override string Found(World world)
    {
        if (ScriptLookup.FindAny(world, Name) == null) return $"there is no object named '{Name}'";
        return world.Find(Name) != null ? "it is active" : "it is inactive";
    }
}
