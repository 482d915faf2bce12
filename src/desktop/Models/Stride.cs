namespace PackTrail.Desktop.Models;

/// <summary>Where a walking or running model is in its stride (0..1) and in which gait (see <see cref="Models.Gait"/>).</summary>
public readonly record struct Stride(float Phase, float Gait)
{
    /// <summary>The stride a clip alone gives, <paramref name="time"/> seconds in, for legs <paramref name="hip"/> long.</summary>
    public static Stride Of(float gait, float time, float hip = 0.6f)
    {
        float phase = time * Models.Gait.Frequency(gait, hip);
        return new Stride(phase - MathF.Floor(phase), gait);
    }
}
