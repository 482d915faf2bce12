namespace PackTrail.Platform;

/// <summary>Named boolean (and float) flags; the renderer poses the model from them.</summary>
public sealed class Animator : Component
{
    Dictionary<string, bool> flags = new(StringComparer.Ordinal);
    Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => flags[name] = value;
    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public IReadOnlyDictionary<string, bool> Flags => flags;
    /// <summary>Seconds since this animator came alive; the renderer drives looping poses with it.</summary>
    public float Time { get; internal set; }

    internal protected override void OnLive() => World.Animations.Add(this);
    internal protected override void OnUnlive() => World.Animations.Remove(this);
    internal protected override void OnRemoved() => World.Animations.Remove(this);
    internal protected override void OnCloned()
    {
        flags = new Dictionary<string, bool>(flags, StringComparer.Ordinal);
        floats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
    }
}
