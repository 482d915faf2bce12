namespace PackTrail.Game;

/// <summary>The kinds of movement a clip or animator flag stands for.</summary>
public enum Motion { Idle, Walk, Run, Leap, Lunge, Fall, HeadDown, Call, Sit, FightIdle, Work, Rest }

/// <summary>Reads what a clip or flag name means for the body. Names are the scenes' own ("Attack Jump", "IDleRun").</summary>
public static class MotionNames
{
    static readonly Dictionary<string, Motion> known = new(StringComparer.Ordinal);

    /// <summary>The motion of a name, remembered: clip names are few and asked for every frame.</summary>
    public static Motion Classify(string name)
    {
        if (string.IsNullOrEmpty(name)) return Motion.Idle;
        if (known.TryGetValue(name, out var m)) return m;
        if (known.Count > 4096) known.Clear();
        return known[name] = Read(name.ToLowerInvariant());
    }

    static Motion Read(string n)
    {
        if (n.Contains("jump") || n.Contains("hit up")) return Motion.Leap;
        if (n.Contains("die") || n.Contains("death") || n.Contains("dead")) return Motion.Fall;
        if (n.Contains("sit")) return Motion.Sit;
        if (n.Contains("fight")) return Motion.FightIdle;
        if (n.Contains("attack") || n.Contains("tusk") || n.Contains("trap") || n.Contains("bite")) return Motion.Lunge;
        if (n.Contains("eat") || n.Contains("smell") || n.Contains("sniff") || n.Contains("drink")) return Motion.HeadDown;
        if (n.Contains("bark") || n.Contains("roar") || n.Contains("howl") || n.Contains("help") || n.Contains("call")) return Motion.Call;
        if (n.Contains("typing") || n.Contains("fixing") || n.Contains("bomb")) return Motion.Work;
        if (n.Contains("stop")) return Motion.Idle;
        if (n.Contains("run")) return Motion.Run;
        if (n.Contains("walk") || n.Contains("move")) return Motion.Walk;
        if (n.Contains("rest") || n.Contains("sleep") || n.Contains("lie")) return Motion.Rest;
        return Motion.Idle;
    }
}
