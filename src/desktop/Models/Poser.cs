using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>Builds the pose of a model from its clip animation (blend of clip weights) or its animator flags.</summary>
public static class Poser
{
    const float Tau = MathF.PI * 2f;

    /// <summary>The gait a clip means when the model is not seen to move: a walk, or a run at its fastest.</summary>
    public static float NominalGait(Motion m, float fastest = Gait.Gallop) => m == Motion.Run ? fastest : Gait.Walk;

    /// <summary>The pose of one motion, <paramref name="time"/> seconds in, <paramref name="normalized"/> through a clip.</summary>
    public static Pose Of(Motion m, float time, float normalized) => Of(m, time, normalized, Stride.Of(NominalGait(m), time));

    /// <summary>The same, walking and running at <paramref name="stride"/>.</summary>
    public static Pose Of(Motion m, float time, float normalized, Stride stride)
    {
        var p = new Pose();
        switch (m)
        {
            case Motion.Idle:
                p.Breath = 0.5f + 0.5f * MathF.Sin(time * 2.2f);
                p.HeadPitch = 4f * MathF.Sin(time * 0.9f);
                p.HeadYaw = 8f * MathF.Sin(time * 0.5f);
                p.Tail = 12f * MathF.Sin(time * 2.5f);
                break;
            case Motion.Walk:
            case Motion.Run:
                Stepping(ref p, stride);
                break;
            case Motion.Leap:
            {
                float t = Mathf.Clamp01(normalized);
                float arc = MathF.Sin(t * MathF.PI);
                p.Lift = 1.1f * arc;
                // only a lean into the spring: the leap's carry is the body's own move (its solid goes with it),
                // a drawn body sent on ahead would pass into the foe or the catch before it
                p.Forward = 0.12f * arc;
                p.Pitch = -18f * MathF.Cos(t * MathF.PI);
                p.LegFL = p.LegFR = -45f * arc;
                p.LegBL = p.LegBR = 40f * arc;
                p.ArmL = p.ArmR = -120f * arc;
                p.HeadPitch = -10f * arc;
                p.Jaw = arc;
                p.TailLift = -30f * arc;
                break;
            }
            case Motion.Lunge:
            {
                float t = Mathf.Clamp01(normalized);
                float hit = MathF.Sin(MathF.Min(t * 1.6f, 1f) * MathF.PI);
                p.Forward = 0.5f * hit;
                p.BodyPitch = 8f * hit;
                p.HeadPitch = 15f * hit;
                p.LegFL = p.LegFR = -35f * hit;
                p.ArmR = -100f * hit; p.ArmL = -40f * hit;
                p.Jaw = hit;
                p.Tail = 20f * MathF.Sin(time * 12f) * hit;
                break;
            }
            case Motion.Fall:
            {
                float t = Mathf.Clamp01(normalized * 2.5f);
                float e = 1f - (1f - t) * (1f - t);
                p.Roll = 88f * e;
                p.Lift = 0.15f * MathF.Sin(t * MathF.PI);
                p.LegFL = p.LegBL = 20f * e; p.LegFR = p.LegBR = -15f * e;
                p.HeadPitch = 10f * e;
                p.ArmL = -20f * e; p.ArmR = 30f * e;
                break;
            }
            case Motion.HeadDown:
                // the muzzle at the catch on the ground, nodding as it tears and chews
                p.Reach = 1f;
                p.Forward = 0.25f;   // leaning in to the catch
                p.HeadPitch = 4f * MathF.Sin(time * 4.5f);
                p.Jaw = 0.5f + 0.5f * MathF.Sin(time * 9f);
                p.HeadYaw = 6f * MathF.Sin(time * 1.7f);
                p.ArmL = p.ArmR = -50f;
                p.Tail = 10f * MathF.Sin(time * 3f);
                break;
            case Motion.Call:
            {
                float pulse = 0.5f + 0.5f * MathF.Sin(time * 6f);
                p.HeadPitch = -38f - 6f * pulse;
                p.Jaw = pulse;
                p.BodyPitch = -5f;
                p.ArmL = -150f + 25f * pulse; p.ArmR = -150f + 25f * (1f - pulse);
                p.Breath = pulse;
                break;
            }
            case Motion.Sit:
                p.Sit = 1f;
                p.Breath = 0.5f + 0.5f * MathF.Sin(time * 2f);
                p.HeadYaw = 10f * MathF.Sin(time * 0.4f);
                p.ArmL = p.ArmR = -25f;
                break;
            case Motion.FightIdle:
            {
                float s = MathF.Sin(time * 5f);
                p.BodyPitch = 8f;
                p.HeadPitch = 14f;
                p.Lift = -0.08f + 0.03f * s;
                p.LegFL = -12f; p.LegFR = 12f; p.LegBL = 10f; p.LegBR = -10f;
                p.Jaw = 0.4f + 0.3f * s;
                p.TailLift = 25f;
                p.ArmL = p.ArmR = -70f;
                break;
            }
            case Motion.Work:
            {
                float s = MathF.Sin(time * 11f);
                p.HeadPitch = 30f;
                p.ArmL = -60f + 12f * s; p.ArmR = -60f - 12f * s;
                p.Breath = 0.5f;
                break;
            }
            case Motion.Rest:
                p.Lift = -0.25f; p.Sit = 0.6f;
                p.LegFL = p.LegFR = -70f;
                p.HeadPitch = 20f;
                p.Breath = 0.5f + 0.5f * MathF.Sin(time * 1.2f);
                break;
        }
        return p;
    }

    /// <summary>
    /// Legs in the order of the gait, the body rising with each footfall (once a stride at a gallop, rocking), the
    /// head nodding with the fore feet, the tail swaying from side to side and lifting as the pace quickens; a
    /// person's arms swing against the legs.
    /// </summary>
    static void Stepping(ref Pose p, Stride stride)
    {
        float g = Math.Clamp(stride.Gait, Gait.Walk, Gait.Gallop), phase = stride.Phase;
        float duty = Gait.Duty(g), amp = 22f + 8f * g;
        p.LegFL = Gait.Swing(phase, Gait.Offset(0, g), duty, amp);
        p.LegFR = Gait.Swing(phase, Gait.Offset(1, g), duty, amp);
        p.LegBL = Gait.Swing(phase, Gait.Offset(2, g), duty, amp);
        p.LegBR = Gait.Swing(phase, Gait.Offset(3, g), duty, amp);
        p.ArmL = 0.9f * p.LegBR; p.ArmR = 0.9f * p.LegBL;
        float gallop = Math.Clamp(g - Gait.Trot, 0f, 1f);
        float once = MathF.Cos(phase * Tau), twice = MathF.Cos(2f * phase * Tau);
        p.Lift = (1f - gallop) * (0.025f + 0.035f * MathF.Min(g, 1f)) * (0.5f - 0.5f * twice) + gallop * 0.13f * (0.5f - 0.5f * once);
        p.BodyPitch = gallop * 6f * MathF.Sin(phase * Tau);
        p.HeadPitch = (1f - gallop) * (4f - 1.5f * g) * twice + gallop * (-4f + 6f * once);
        p.HeadYaw = (1f - MathF.Min(g, 1f)) * 3f * MathF.Sin(phase * Tau);
        p.Tail = (14f - 4f * g) * MathF.Sin(phase * Tau);
        p.TailLift = -10f * g;
    }

    /// <summary>The blend of every playing clip, each by its weight; an idle breath when nothing plays.</summary>
    public static Pose FromClips(ClipAnimation clips, float fallbackTime) => FromClips(clips, fallbackTime, null);

    /// <summary>
    /// The same, walking and running at <paramref name="stride"/> when one is given. Each layer blends its own clips;
    /// a layer above covers what lies below by its weight (a leap over the run shows the leap).
    /// </summary>
    public static Pose FromClips(ClipAnimation clips, float fallbackTime, Stride? stride)
    {
        var states = clips.States;
        int low = int.MaxValue, high = int.MinValue;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled || s.Weight <= 0f) continue;
            low = Math.Min(low, s.Layer); high = Math.Max(high, s.Layer);
        }
        if (low > high) return Of(Motion.Idle, fallbackTime, 0f);
        var pose = new Pose();
        bool any = false;
        for (int layer = low; layer <= high; layer++)
        {
            var sum = new Pose();
            float total = 0f;
            for (int i = 0; i < states.Count; i++)
            {
                var s = states[i];
                if (!s.Enabled || s.Weight <= 0f || s.Layer != layer) continue;
                var m = MotionNames.Classify(s.Name);
                sum += (stride is { } at ? Of(m, s.Time, s.NormalizedTime, at) : Of(m, s.Time, s.NormalizedTime)) * s.Weight;
                total += s.Weight;
            }
            if (total <= 0f) continue;
            var own = total == 1f ? sum : sum * (1f / total);
            if (!any) { pose = own; any = true; continue; }
            float cover = MathF.Min(total, 1f);
            pose = pose * (1f - cover) + own * cover;
        }
        return pose;
    }

    /// <summary>The motion of the clip with the most weight, as much of it as the layers above leave showing; idle when none plays.</summary>
    public static Motion Lead(ClipAnimation clips)
    {
        Motion lead = Motion.Idle;
        float most = 0f;
        var states = clips.States;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled || s.Weight <= 0f) continue;
            float above = 0f;
            for (int j = 0; j < states.Count; j++)
            {
                var o = states[j];
                if (o.Enabled && o.Layer > s.Layer) above += o.Weight;
            }
            float shown = s.Weight * (1f - MathF.Min(above, 1f));
            if (shown > most) { most = shown; lead = MotionNames.Classify(s.Name); }
        }
        return lead;
    }

    /// <summary>The strongest motion among the animator's flags that are set; idle when none is.</summary>
    public static Motion StrongestFlag(Animator animator)
    {
        Motion best = Motion.Idle;
        int rank = -1;
        if (animator.Flags is not Dictionary<string, bool> flags) return best;
        foreach (var kv in flags)
        {
            if (!kv.Value) continue;
            var m = MotionNames.Classify(kv.Key);
            int r = Rank(m);
            if (r > rank) { rank = r; best = m; }
        }
        return best;
    }

    /// <summary>An animator's pose: its strongest flag, <paramref name="since"/> seconds after that flag took over.</summary>
    public static Pose FromAnimator(Animator animator, float since, Stride? stride = null)
    {
        var m = StrongestFlag(animator);
        return stride is { } at ? Of(m, animator.Time, since / 1.2f, at) : Of(m, animator.Time, since / 1.2f);
    }

    // A dying person is dying whatever else is still set.
    static int Rank(Motion m) => m switch
    {
        Motion.Fall => 10,
        Motion.Lunge => 8,
        Motion.Leap => 8,
        Motion.Run => 6,
        Motion.Walk => 5,
        Motion.Call => 4,
        Motion.Work => 3,
        Motion.Sit => 3,
        Motion.HeadDown => 3,
        Motion.FightIdle => 2,
        Motion.Rest => 1,
        _ => 0,
    };
}
