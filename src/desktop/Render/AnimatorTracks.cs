using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>Remembers when each animator's strongest flag last changed, so a flag's motion plays from its start.</summary>
sealed class AnimatorTracks
{
    readonly Dictionary<Animator, (Motion motion, float since, int seen)> tracks = new();
    readonly List<Animator> gone = new();
    int frame;

    public float Since(Animator a)
    {
        var m = Poser.StrongestFlag(a);
        if (!tracks.TryGetValue(a, out var t) || t.motion != m) t = (m, a.Time, frame);
        tracks[a] = (t.motion, t.since, frame);
        return a.Time - t.since;
    }

    /// <summary>Forgets animators that were not drawn for a while.</summary>
    public void Sweep()
    {
        frame++;
        if ((frame & 255) != 0) return;
        gone.Clear();
        foreach (var kv in tracks) if (frame - kv.Value.seen > 300) gone.Add(kv.Key);
        foreach (var a in gone) tracks.Remove(a);
    }
}
