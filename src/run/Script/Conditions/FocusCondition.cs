using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>The keyboard and pad focus is on the button of that name.</summary>
public sealed class FocusCondition : Condition
{
    public required string Name { get; init; }

    public override string Describe() => $"the focus on '{Name}'";

    public override bool Holds(World world) => world.Ui.Focus.Target is { } b && b.GameObject.Name == Name;

    public override string Found(World world)
        => world.Ui.Focus.Target is { } b ? $"it is on '{b.GameObject.Name}'" : "nothing has the focus";
}
