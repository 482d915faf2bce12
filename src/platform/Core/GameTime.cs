namespace PackTrail.Platform;

/// <summary>Game time. Every speed, wait and delayed call uses the scaled values, so they stand still at scale 0.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;
    public const float MaxFrame = 0.1f;

    double time, realTime, fixedTime;
    float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; the fixed step inside a physics step.</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;
    /// <summary>Scaled seconds since the world began.</summary>
    public float Time => (float)time;
    public double TimeExact => time;
    public float RealTimeSinceStart => (float)realTime;
    public float FixedTime => (float)fixedTime;
    public long FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float realDt, float scaledDt)
    {
        UnscaledDeltaTime = realDt;
        DeltaTime = scaledDt;
        realTime += realDt;
        time += scaledDt;
    }

    internal void AdvanceFixed() => fixedTime += FixedStep;
}
