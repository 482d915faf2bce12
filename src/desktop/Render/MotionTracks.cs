using PackTrail.Desktop.Models;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>Keeps a <see cref="PoseTrack"/> for each clip- or animator-driven model drawn, and forgets the ones gone.</summary>
sealed class MotionTracks
{
    readonly Dictionary<Model, PoseTrack> tracks = new();
    readonly List<Model> gone = new();
    int frame;

    public Pose PoseOf(Model m, ModelDef def, ClipAnimation? clips, Animator? animator, float time, float dt)
    {
        if (!tracks.TryGetValue(m, out var t)) tracks[m] = t = new PoseTrack();
        t.Seen = frame;
        return t.Next(m, def, clips, animator, time, dt);
    }

    /// <summary>Forgets models that were not drawn for a while.</summary>
    public void Sweep()
    {
        frame++;
        if ((frame & 255) != 0) return;
        gone.Clear();
        foreach (var kv in tracks) if (frame - kv.Value.Seen > 300) gone.Add(kv.Key);
        foreach (var m in gone) tracks.Remove(m);
    }
}
