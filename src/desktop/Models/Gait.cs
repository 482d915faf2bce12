namespace PackTrail.Desktop.Models;

/// <summary>
/// How four legs share a stride. A gait number runs smoothly from 0 (walk) through 1 (trot) to 2 (gallop); each leg
/// sets its foot down when the stride's phase passes that leg's offset, and the offsets slide from one gait's to the
/// next, so a change of speed never makes a leg jump.
/// </summary>
public static class Gait
{
    public const float Walk = 0f, Trot = 1f, Gallop = 2f;

    // Footfalls through one stride (0..1), in the order hind left, fore left, hind right, fore right for the walk
    // (the lateral sequence), diagonal pairs for the trot, the hind pair then the fore pair for the gallop.
    static readonly float[] walk = { 0.25f, 0.75f, 0f, 0.5f };      // FL, FR, BL, BR
    static readonly float[] trot = { 0.5f, 1f, 0f, 0.5f };
    static readonly float[] gallop = { 0.5f, 0.62f, 0f, 0.12f };

    /// <summary>Where in the stride leg <paramref name="leg"/> (0 FL, 1 FR, 2 BL, 3 BR) sets its foot down.</summary>
    public static float Offset(int leg, float gait)
    {
        gait = Math.Clamp(gait, Walk, Gallop);
        return gait <= Trot ? Lerp(walk[leg], trot[leg], gait) : Lerp(trot[leg], gallop[leg], gait - Trot);
    }

    /// <summary>The share of the stride a foot is on the ground: long at a walk, short at a gallop.</summary>
    public static float Duty(float gait) => 0.68f - 0.1f * Math.Clamp(gait, Walk, Gallop);

    /// <summary>
    /// A leg's swing in degrees (foot back +) at <paramref name="phase"/> of the stride: on the ground it sweeps
    /// back evenly from front to back, in the air it swings forward again, easing in and out.
    /// </summary>
    public static float Swing(float phase, float offset, float duty, float amplitude)
    {
        float u = phase - offset;
        u -= MathF.Floor(u);
        if (u < duty) return amplitude * (2f * u / duty - 1f);
        float s = (u - duty) / (1f - duty);
        return amplitude * MathF.Cos(s * MathF.PI);
    }

    /// <summary>
    /// The gait an animal with hips <paramref name="hip"/> high moves in at <paramref name="speed"/> (both in
    /// metres): by the ratio of speed squared to hip height, as animals of every size change gait at about the same
    /// ratio (a walk below a half, a gallop above two and a half), capped at <paramref name="fastest"/>.
    /// </summary>
    public static float FromSpeed(float speed, float hip, float fastest = Gallop)
    {
        float froude = speed * speed / (9.81f * MathF.Max(0.05f, hip));
        float gait = froude < 0.3f ? 0f : froude < 0.9f ? (froude - 0.3f) / 0.6f : froude < 2f ? 1f : 1f + (froude - 2f) / 1.2f;
        return Math.Clamp(gait, Walk, MathF.Min(fastest, Gallop));
    }

    /// <summary>Strides a second: slower for long legs, quicker at a faster gait.</summary>
    public static float Frequency(float gait, float hip) => MathF.Sqrt(9.81f / MathF.Max(0.05f, hip)) * (0.3f + 0.12f * Math.Clamp(gait, Walk, Gallop));

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
