namespace PackTrail.Platform;

/// <summary>One clip's playback state: time, speed and blend weight.</summary>
public sealed class AnimationState
{
    public string Name { get; internal set; } = "";
    public float Length { get; internal set; } = 1f;
    public WrapMode Wrap { get; internal set; } = WrapMode.Loop;
    /// <summary>Clips fade and stop only against clips of their own layer; a higher layer's pose covers the lower ones by its weight.</summary>
    public int Layer { get; internal set; }
    public float Time;
    public float Speed = 1f;
    public float Weight { get; internal set; }
    internal float TargetWeight;
    internal float FadeRate; // weight per second
    public bool Enabled { get; internal set; }
    public float NormalizedTime => Length > 0 ? Time / Length : 0f;
}
