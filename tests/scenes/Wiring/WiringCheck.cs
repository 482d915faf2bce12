using System.Reflection;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Scenes.Tests.Wiring;

/// <summary>Walks a loaded scene and lists every field of <see cref="SceneWiredFields"/> that the scene left empty.</summary>
public static class WiringCheck
{
    static readonly Assembly GameAssembly = typeof(GuiController).Assembly;

    /// <summary>One line per gap: "Class.field on 'path' in scene X", with what is wrong when it is not plain null.</summary>
    public static List<string> Gaps(Scene scene)
    {
        var gaps = new List<string>();
        foreach (var b in scene.All<Behaviour>(includeInactive: true))
        {
            var type = b.GetType();
            if (type.Assembly != GameAssembly) continue;
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                if (!SceneWiredFields.ByClass.TryGetValue(t, out var fields)) continue;
                foreach (var name in fields)
                {
                    var value = t.GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(b);
                    var why = Emptiness(value) ?? TooShort(value!, t, name);
                    if (why != null) gaps.Add($"{t.Name}.{name} on '{PathOf(b.GameObject)}' in scene {scene.Name}{why}");
                }
            }
        }
        return gaps;
    }

    /// <summary>Null when the value is wired; otherwise what is missing ("" for plain null).</summary>
    public static string? Emptiness(object? value)
    {
        switch (value)
        {
            case null: return "";
            case GameObject go when go.IsDestroyed: return " (destroyed)";
            case Component c when c.IsDestroyed: return " (destroyed)";
            case Array { Length: 0 }: return " (empty)";
            case Array a:
                var holes = new List<int>();
                for (int i = 0; i < a.Length; i++)
                    if (Emptiness(a.GetValue(i)) != null) holes.Add(i);
                return holes.Count == 0 ? null : $" (no element at {string.Join(", ", holes)})";
            default: return null;
        }
    }

    static string TooShort(object value, Type type, string field) =>
        value is Array a && SceneWiredFields.MinLength.TryGetValue((type, field), out var min) && a.Length < min
            ? $" ({a.Length} elements, needs {min})"
            : null!;

    static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var p = go.Transform.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}
