namespace PackTrail.Platform;

/// <summary>What a model does while no clip or animator drives it.</summary>
public enum IdleMotion
{
    /// <summary>Stands as built.</summary>
    Still,
    /// <summary>A living body at rest: it breathes and shifts a little.</summary>
    Breathe,
    /// <summary>Turns round and bobs up and down, like a pick-up or a place marker.</summary>
    SpinAndBob,
    /// <summary>Bobs up and down, like a pointer.</summary>
    Bob,
}
