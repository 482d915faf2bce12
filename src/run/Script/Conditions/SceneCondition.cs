/*
 * Compares the running scene's name with the wanted one, case included; with no scene running it
 * does not hold.
 */
using PackTrail.Platform;

namespace PackTrail.Run;

public sealed class SceneCondition : Condition
{
    public required string Name { get; init; }

    public override string Describe() => $"scene '{Name}'";
    public override bool Holds(World world) => world.Scene?.Name == Name;
    public override string Found(World world) => world.Scene == null ? "no scene is running" : $"the scene is '{world.Scene.Name}'";
}
