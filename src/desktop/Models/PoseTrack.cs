using System.Numerics;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Desktop.Models;

/// <summary>
/// One clip- or animator-driven model's pose from frame to frame: how fast it is seen to move (which picks its gait),
/// where it is in its stride, a cross-fade whenever its leading motion changes, so no clip change snaps a limb, and how
/// fast it is seen to turn: an animal turning leads with its head, leans in and swings its tail out, so a short turn
/// reads on the body from the moment it starts to the moment it ends, whatever the camera behind it does.
/// </summary>
public sealed class PoseTrack
{
    /// <summary>How long a change of motion takes to blend in, in seconds.</summary>
    public const float FadeTime = 0.2f;
    /// <summary>Slower than this (metres a second) a model counts as standing, and its clip alone sets the gait.</summary>
    public const float Standing = 0.3f;

    Pose from, last;
    float fade = FadeTime, leadSince, phase;
    bool started, placed;
    Vector3 at;
    float yaw;

    public Motion Lead { get; private set; }
    /// <summary>Ground speed, smoothed over a few frames, in metres a second.</summary>
    public float Speed { get; private set; }
    /// <summary>Turning speed, smoothed over a few frames, degrees a second (to the right above 0).</summary>
    public float Turn { get; private set; }
    /// <summary>How far the head leads into a turn, degrees per degree a second of turning, and the most it leads.</summary>
    public const float HeadLead = 0.28f, MostLead = 32f;
    /// <summary>The gait of the last pose.</summary>
    public float Gait { get; private set; }
    /// <summary>The frame this track was last used, for forgetting models no longer drawn.</summary>
    public int Seen;

    /// <summary>This frame's pose of <paramref name="m"/>, <paramref name="dt"/> seconds of game time after the last.</summary>
    public Pose Next(Model m, ModelDef def, float time, float dt) =>
        Next(m, def, m.GetComponent<ClipAnimation>(), m.GetComponent<Animator>(), time, dt);

    /// <summary>The same with the clips and the animator that drive it already found (the renderer has them).</summary>
    public Pose Next(Model m, ModelDef def, ClipAnimation? clips, Animator? animator, float time, float dt)
    {
        float scale = MathF.Abs(m.Transform.LossyScale.X);
        float hip = MathF.Max(0.05f, def.Hip * scale);
        Track(m.Transform, dt);
        float offset = (m.GetHashCode() & 1023) * 0.01f;
        Motion lead;
        Pose target;
        if (clips != null && clips.Enabled)
        {
            lead = Poser.Lead(clips);
            var stride = Step(lead, def, hip, dt);
            target = Poser.FromClips(clips, time + offset, stride);
        }
        else if (animator != null)
        {
            lead = Poser.StrongestFlag(animator);
            if (!started || lead != Lead) leadSince = animator.Time;
            var stride = Step(lead, def, hip, dt);
            target = Poser.FromAnimator(animator, animator.Time - leadSince, stride);
        }
        else
        {
            // nothing drives it: it breathes
            lead = Motion.Idle;
            target = Poser.Of(Motion.Idle, time + offset, 0f);
        }
        var pose = Blend(lead, target, dt);
        return lead == Motion.Fall ? pose : IntoTurn(pose);
    }

    /// <summary>The head turned into the turn, the body leaning in, the tail swung out.</summary>
    Pose IntoTurn(Pose p)
    {
        float lead = Math.Clamp(Turn * HeadLead, -MostLead, MostLead);
        p.HeadYaw += lead;
        p.Roll += lead * 0.18f;
        p.Tail -= lead * 0.8f;
        return p;
    }

    /// <summary>
    /// Follows <paramref name="target"/>, the pose of <paramref name="lead"/>; when the lead changes, fades from the
    /// last pose shown to the new one over <see cref="FadeTime"/>.
    /// </summary>
    public Pose Blend(Motion lead, in Pose target, float dt)
    {
        if (!started) { started = true; Lead = lead; last = target; return last; }
        if (lead != Lead) { from = last; fade = 0f; Lead = lead; }
        if (fade < FadeTime)
        {
            fade = MathF.Min(FadeTime, fade + dt);
            float t = fade / FadeTime, w = t * t * (3f - 2f * t);
            last = from * (1f - w) + target * w;
        }
        else last = target;
        return last;
    }

    void Track(Transform t, float dt)
    {
        var position = t.Position;
        var fwd = t.Forward;
        float heading = fwd.X * fwd.X + fwd.Z * fwd.Z > 1e-8f ? MathF.Atan2(fwd.X, fwd.Z) * Mathf.Rad2Deg : yaw;
        if (!placed) { placed = true; at = position; yaw = heading; return; }
        if (dt <= 0f) return;
        float turned = Mathf.DeltaAngle(yaw, heading) / dt;
        yaw = heading;
        // a turn of many degrees in one frame is a placing by hand, not a turn
        if (MathF.Abs(turned) < 720f) Turn += (turned - Turn) * MathF.Min(1f, dt * 15f);
        var d = position - at;
        at = position;
        float now = MathF.Sqrt(d.X * d.X + d.Z * d.Z) / dt;
        // a jump of many metres in one frame is a move by hand (a respawn, a cut), not a pace
        if (now > 40f) return;
        Speed += (now - Speed) * MathF.Min(1f, dt * 6f);
    }

    Stride Step(Motion lead, ModelDef def, float hip, float dt)
    {
        float nominal = Poser.NominalGait(lead, def.FastestGait);
        Gait = Speed > Standing && (lead is Motion.Walk or Motion.Run) ? Models.Gait.FromSpeed(Speed, hip, def.FastestGait) : nominal;
        phase += Models.Gait.Frequency(Gait, hip) * dt;
        phase -= MathF.Floor(phase);
        return new Stride(phase, Gait);
    }
}
