/*
 * Holds the clip animations and animators that register on going live, and moves their time on by
 * dt at each Advance.
 */
namespace PackTrail.Platform;

/// <summary>Advances every live clip animation and animator once a frame.</summary>
public sealed class AnimationSystem
{
    readonly List<ClipAnimation> clips = new(128);
    readonly List<Animator> animators = new(32);

    internal AnimationSystem(World world) { }

    /// <summary>
    /// Adding twice has no effect; a second entry would advance the clip twice a frame.
    /// </summary>
    internal void Add(ClipAnimation a) { if (!clips.Contains(a)) clips.Add(a); }
    internal void Remove(ClipAnimation a) => clips.Remove(a);
    internal void Add(Animator a) { if (!animators.Contains(a)) animators.Add(a); }
    internal void Remove(Animator a) => animators.Remove(a);

    internal void Advance(float dt)
    {
        for (int i = 0; i < clips.Count; i++) if (clips[i].Enabled) clips[i].Advance(dt);
        for (int i = 0; i < animators.Count; i++) animators[i].Time += dt;
    }
}
