using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>Where the wolf should go: an active object by name, or "@Class", the first active object with that behaviour.</summary>
public sealed class ScriptTarget
{
    public string Name { get; init; }
    public Type Behaviour { get; init; }

    public override string ToString() => Behaviour != null ? "@" + Behaviour.Name : $"'{Name}'";

    public static bool TryParse(ScriptToken t, out ScriptTarget target, out string error)
    {
        target = null; error = null;
        if (!t.Quoted && t.Text.StartsWith('@'))
        {
            var type = GameTypes.FindBehaviour(t.Text.Substring(1));
            if (type == null) { error = $"no behaviour class '{t.Text.Substring(1)}' in the game"; return false; }
            target = new ScriptTarget { Behaviour = type };
            return true;
        }
        if (t.Text.Length == 0) { error = "the target has no name"; return false; }
        target = new ScriptTarget { Name = t.Text };
        return true;
    }

    public GameObject Resolve(World world) => Behaviour != null ? GameTypes.FirstLive(world, Behaviour)?.GameObject : world.Find(Name);

    /// <summary>The wolf: the active object tagged "Player".</summary>
    public static GameObject Player(World world) => world.FindWithTag("Player");

    /// <summary>Distance on the ground plane: the wolf cannot change its height to get closer.</summary>
    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
