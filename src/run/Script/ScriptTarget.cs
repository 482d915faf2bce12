using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>
/// What a command points at: an active object by name, "@Class" (the first active object with that behaviour
/// enabled) or "#Tag" (the first active object with that tag).
/// </summary>
public sealed class ScriptTarget
{
    public string? Name { get; init; }
    public Type? Behaviour { get; init; }
    public string? Tag { get; init; }

    public override string ToString() => Behaviour != null ? "@" + Behaviour.Name : Tag != null ? "#" + Tag : $"'{Name}'";

    public static bool TryParse(ScriptToken t, [NotNullWhen(true)] out ScriptTarget? target, [NotNullWhen(false)] out string? error)
    {
        target = null; error = null;
        if (!t.Quoted && t.Text.StartsWith('@'))
        {
            var type = ScriptLookup.FindBehaviour(t.Text.Substring(1));
            if (type == null) { error = $"no behaviour class '{t.Text.Substring(1)}' in the game"; return false; }
            target = new ScriptTarget { Behaviour = type };
            return true;
        }
        if (!t.Quoted && t.Text.StartsWith('#'))
        {
            if (t.Text.Length == 1) { error = "the tag has no name"; return false; }
            target = new ScriptTarget { Tag = t.Text.Substring(1) };
            return true;
        }
        if (t.Text.Length == 0) { error = "the target has no name"; return false; }
        target = new ScriptTarget { Name = t.Text };
        return true;
    }

    public GameObject? Resolve(World world)
        => Behaviour != null ? ScriptLookup.FirstLive(world, Behaviour)?.GameObject
         : Tag != null ? world.FindWithTag(Tag)
         : world.Find(Name!);

    /// <summary>How many active objects match: the current scene's and the kept ones.</summary>
    public int Count(World world) => Count(world.Scene) + Count(world.Persistent);

    int Count(Scene? scene)
    {
        if (scene == null) return 0;
        int n = 0;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (Behaviour != null ? ScriptLookup.HasLive(o, Behaviour) : Tag != null ? o.Tag == Tag : o.Name == Name) n++;
        }
        return n;
    }

    /// <summary>The wolf: the active object tagged "Player".</summary>
    public static GameObject? Player(World world) => world.FindWithTag("Player");

    /// <summary>Distance on the ground plane: the wolf cannot change its height to get closer.</summary>
    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
