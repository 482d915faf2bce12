namespace PackTrail.Platform;

public enum WrapMode { Loop, Once, ClampForever }

/// <summary>
/// Named clips with cross-fades. The renderer poses the model from the playing clips and their weights. Each clip
/// has a layer: playing or cross-fading a clip stops or fades only the clips of its own layer, so a clip on a layer
/// above (a leap over the run) plays out whole while the layer below keeps changing, and covers it by its weight.
/// </summary>
public sealed class ClipAnimation : Component
{
    List<AnimationState> states = new();
    public string? DefaultClip;
    public bool PlayAutomatically = true;

    public IReadOnlyList<AnimationState> States => states;

    public ClipAnimation AddClip(string name, float length = 1f, WrapMode wrap = WrapMode.Loop, int layer = 0)
    {
        var s = Find(name);
        if (s == null) { s = new AnimationState { Name = name }; states.Add(s); }
        s.Length = length; s.Wrap = wrap; s.Layer = layer;
        DefaultClip ??= name;
        return this;
    }

    public AnimationState? this[string name] => Find(name);
    public bool Has(string name) => Find(name) != null;

    AnimationState? Find(string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Name == name) return states[i];
        return null;
    }

    AnimationState? Require(string name)
    {
        var s = Find(name);
        if (s == null && GameObject != null && GameObject.Scene.IsRunning)
            World.Log.Warning($"'{GameObject.Name}' has no clip '{name}'");
        return s;
    }

    /// <summary>Plays the clip at full weight and stops the others of its layer.</summary>
    public bool Play(string name)
    {
        var s = Require(name);
        if (s == null) return false;
        bool keep = s.Enabled && s.Weight >= 1f;
        foreach (var o in states) if (o != s && o.Layer == s.Layer) StopState(o);
        if (!keep) s.Time = 0f;
        s.Enabled = true; s.Weight = 1f; s.TargetWeight = 1f; s.FadeRate = 0f;
        return true;
    }

    public bool Play() => DefaultClip != null && Play(DefaultClip);

    /// <summary>Fades the clip in and every other clip of its layer out over <paramref name="fade"/> seconds.</summary>
    public void CrossFade(string name, float fade = 0.3f)
    {
        var s = Require(name);
        if (s == null) return;
        if (s.Enabled && s.TargetWeight >= 1f) return; // already fading in or playing
        float rate = fade > 0f ? 1f / fade : float.PositiveInfinity;
        if (!s.Enabled) { s.Enabled = true; s.Time = 0f; s.Weight = 0f; }
        s.TargetWeight = 1f; s.FadeRate = rate;
        foreach (var o in states)
            if (o != s && o.Enabled && o.Layer == s.Layer) { o.TargetWeight = 0f; o.FadeRate = rate; }
        if (float.IsPositiveInfinity(rate)) Settle();
    }

    /// <summary>Fades the clip out over <paramref name="fade"/> seconds, the rest of its layer left as it is (a leap
    /// cut short comes down instead of vanishing); a clip not playing, or fading out already, is left alone.</summary>
    public void FadeOut(string name, float fade = 0.2f)
    {
        var s = Find(name);
        if (s == null || !s.Enabled || s.TargetWeight <= 0f) return;
        s.TargetWeight = 0f;
        s.FadeRate = fade > 0f ? 1f / fade : float.PositiveInfinity;
        if (float.IsPositiveInfinity(s.FadeRate)) Settle();
    }

    public bool IsPlaying(string name)
    {
        var s = Find(name);
        return s != null && s.Enabled;
    }

    public bool IsPlayingAny
    {
        get { foreach (var s in states) if (s.Enabled) return true; return false; }
    }

    public void Stop() { foreach (var s in states) StopState(s); }
    public void Stop(string name) { var s = Find(name); if (s != null) StopState(s); }

    static void StopState(AnimationState s) { s.Enabled = false; s.Weight = 0f; s.TargetWeight = 0f; s.Time = 0f; }

    void Settle()
    {
        foreach (var s in states)
            if (s.Enabled && s.Weight != s.TargetWeight && float.IsPositiveInfinity(s.FadeRate))
            {
                s.Weight = s.TargetWeight;
                if (s.Weight <= 0f) StopState(s);
            }
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            s.Time += dt * s.Speed;
            if (s.Weight != s.TargetWeight)
            {
                s.Weight = Mathf.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * dt);
                if (s.Weight <= 0f && s.TargetWeight <= 0f) { StopState(s); continue; }
            }
            if (s.Time >= s.Length)
            {
                if (s.Wrap == WrapMode.Loop) s.Time = s.Length > 0 ? s.Time % s.Length : 0f;
                else if (s.Wrap == WrapMode.Once) StopState(s);
                else s.Time = s.Length;
            }
        }
    }

    internal protected override void OnLive()
    {
        World.Animations.Add(this);
        if (PlayAutomatically && DefaultClip != null && !IsPlayingAny) Play(DefaultClip);
    }
    internal protected override void OnUnlive() => World.Animations.Remove(this);
    internal protected override void OnRemoved() => World.Animations.Remove(this);

    internal protected override void OnCloned()
    {
        var copy = new List<AnimationState>(states.Count);
        foreach (var s in states) copy.Add(new AnimationState { Name = s.Name, Length = s.Length, Wrap = s.Wrap, Speed = s.Speed, Layer = s.Layer });
        states = copy;
    }
}
